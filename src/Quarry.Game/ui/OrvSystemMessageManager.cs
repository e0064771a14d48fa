using System.Diagnostics.CodeAnalysis;
using OrvUL.Behaviour;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

/// <summary>
/// The older system message: each message is a new copy of a template (whose animation removes it at its end,
/// through <see cref="OrvSystemMessage.OnAnimationEnd"/>), created under a parent of the scene.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class OrvSystemMessageManager : BehaviourBase
{
    private static OrvSystemMessageManager? _inst;

    /// <summary>The template of one message (design time).</summary>
    internal Template? _template;

    /// <summary>Where messages are created (design time).</summary>
    internal Transform? _parent;

    static OrvSystemMessageManager()
    {
        StaticResets.Register(static () => _inst = null);
    }

    /// <summary>The manager of the loaded scenes, found on first use; an error when there is none.</summary>
    public static OrvSystemMessageManager Inst
    {
        get
        {
            if (!_inst.IsAlive())
            {
                _inst = GameObject.FindObjectOfType<OrvSystemMessageManager>();
            }

            return _inst ?? throw new InvalidOperationException("OrvSystemMessageManager is not exists!!");
        }
    }

    /// <summary>True once the manager is live in its scene.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Creates a message from the template under the parent and puts <paramref name="message"/> in its first text label.</summary>
    public void Show(string message)
    {
        var template = _template ?? throw new InvalidOperationException($"OrvSystemMessageManager on '{Name}' has no message template");
        var copy = template.Instantiate(_parent ?? Transform);
        if (copy.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.Content = message;
        }
    }

    protected override void Awake() => Initialized = true;
}
