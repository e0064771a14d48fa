/*
 * Holds one asset per closed type T, with an explicit lifetime. Create must run before Instance is
 * read, and again after Release or a static reset; a second Create while one is held throws.
 * HasInstance tests for the asset without throwing.
 */
using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;

namespace Brindle.BRUL.Utils;

/// <summary>A design-time asset created on demand with <see cref="Create"/> and held until <see cref="Release"/>.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public abstract class SingletonAsset<T> : DesignAsset
    where T : SingletonAsset<T>, new()
{
    /// <summary>
    /// Separate for each T, and left as it is by the static reset.
    /// </summary>
    public static bool IsDebugLog = false;
    protected static bool _isLock = false;
    protected static T? _instance;

    static SingletonAsset()
    {
        StaticResets.Register(static () =>
        {
            _instance = null;
            _isLock = false;
        });
    }

    public static T Instance =>
        _instance ?? throw new NotSupportedException("インスタンスが存在しません。Create()メソッドを先に呼び出す必要があります。");

    public static bool HasInstance() => _instance is not null;

    public static void Create()
    {
        if (_instance is not null)
        {
            throw new NotSupportedException("既にインスタンスが存在します。");
        }

        // Catches a Create call made while an outer one is still building the asset, before
        // _instance is set.
        if (_isLock)
        {
            throw new ClosedLoopException("回帰的に初期化処理が実行されました。OnEnable()メソッド内で自身のInstanceプロパティを参照しようとした可能性があります。");
        }

        _isLock = true;
        try
        {
            var instance = Create<T>();
            // Assigned before OnCreate so that an override can already read Instance; if OnCreate
            // throws, the asset stays held.
            _instance = instance;
            instance.OnCreate();
        }
        finally
        {
            _isLock = false;
        }
    }

    /// <summary>
    /// Only drops the reference; the asset is not destroyed here.
    /// </summary>
    public static void Release() => _instance = null;

    protected override void OnEnable() => DebugLog("::OnEnable()");

    protected override void OnDisable() => DebugLog("::OnDisable()");

    protected virtual void OnCreate() => DebugLog("::OnCreate()");

    protected override void OnDestroy() => DebugLog("::OnDestroy()");

    private static void DebugLog(string moment)
    {
        if (IsDebugLog)
        {
            Log.Debug(typeof(T).FullName + moment);
        }
    }
}
