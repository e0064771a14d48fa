/*
 * Follows SingletonAsset through creation, lookup, release and destruction, using two private
 * asset types. Tuning adds nothing and shows the base behaviour and its debug lines; Reentrant
 * calls Create again from OnEnable when its flag is set. The instance and the flags are reached
 * through static members, so tests switch the flags back after use, and Create has to come before
 * Instance is read.
 */
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

public sealed class SingletonAssetTests : WorldTest
{
    [Fact]
    public void Instance_before_create_and_a_second_create_raise_their_messages()
    {
        var missing = Assert.Throws<NotSupportedException>(() => Tuning.Instance);
        Assert.Equal("インスタンスが存在しません。Create()メソッドを先に呼び出す必要があります。", missing.Message);

        Tuning.Create();
        Assert.True(Tuning.HasInstance());
        var twice = Assert.Throws<NotSupportedException>(Tuning.Create);
        Assert.Equal("既にインスタンスが存在します。", twice.Message);

        Tuning.Release();
        Assert.False(Tuning.HasInstance());
    }

    [Fact]
    public void Creating_again_from_the_activation_moment_raises_a_closed_loop_and_a_later_create_still_works()
    {
        // Create activates the asset, and OnEnable then calls Create once more before the first
        // call has finished; that nesting ends in the ClosedLoopException.
        Reentrant.ReenterOnEnable = true;
        var error = Assert.Throws<ClosedLoopException>(Reentrant.Create);
        Assert.StartsWith("回帰的に初期化処理が実行されました。", error.Message);
        Assert.False(Reentrant.HasInstance());

        // The flag must be off here, or this Create would loop back again; its success shows that
        // the failed attempt left nothing that blocks a new one.
        Reentrant.ReenterOnEnable = false;
        Reentrant.Create();
        Assert.True(Reentrant.HasInstance());
    }

    [Fact]
    public void Debug_logging_writes_each_moment_with_the_full_type_name()
    {
        Tuning.IsDebugLog = true;
        try
        {
            Tuning.Create();
            DesignAsset.Destroy(Tuning.Instance);
        }
        finally
        {
            // The switch is static and would otherwise stay on for later tests, including the one
            // that expects no lines.
            Tuning.IsDebugLog = false;
        }

        var name = typeof(Tuning).FullName;
        // Compares the whole list, so order and count both matter; the disable and destroy lines
        // appear without stepping a frame.
        Assert.Equal(
            [name + "::OnEnable()", name + "::OnCreate()", name + "::OnDisable()", name + "::OnDestroy()"],
            Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Debug));
    }

    [Fact]
    public void With_debug_logging_off_no_moment_writes_a_line()
    {
        Tuning.Create();
        DesignAsset.Destroy(Tuning.Instance);

        Assert.DoesNotContain(Host.Logs.Lines, line => line.Message.Contains(typeof(Tuning).FullName!, StringComparison.Ordinal));
    }

    private sealed class Tuning : SingletonAsset<Tuning>
    {
    }

    private sealed class Reentrant : SingletonAsset<Reentrant>
    {
        public static bool ReenterOnEnable { get; set; }

        protected override void OnEnable()
        {
            if (ReenterOnEnable)
            {
                Create();
            }
        }
    }
}
