using System.Diagnostics.CodeAnalysis;
using OrvUL.Behaviour;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace OrvUL.Utils;

/// <summary>
/// A toast over the whole game: a line of text on a backdrop that stands at full strength for a while, then
/// fades out. One lives in the common scene (built by <see cref="SystemMessageBuilder"/>), so a message can be
/// shown from anywhere, in any scene; <see cref="Start(string, float, float, float)"/> shows one.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class SystemMessage : BehaviourBase
{
    private static float _dispTime = 2.0f;
    private static float _fadeOutTime = 1.0f;
    private static float _bgFadeMaxAlpha = 1.0f;

    /// <summary>The backdrop (design time).</summary>
    internal Image? _bg;

    /// <summary>The message text (design time).</summary>
    internal Text? _text;

    /// <summary>The instances created, in creation order; one leaves when it is destroyed.</summary>
    private static readonly List<SystemMessage> _instances = [];

    private float _elapsedTime;

    static SystemMessage()
    {
        StaticResets.Register(static () =>
        {
            _instances.Clear();
            _dispTime = 2.0f;
            _fadeOutTime = 1.0f;
            _bgFadeMaxAlpha = 1.0f;
        });
    }

    /// <summary>
    /// The live instance created last, or none. A copy that goes (the second of a common scene loaded twice
    /// destroys itself) hands the place back to the one before it.
    /// </summary>
    public static SystemMessage? Inst
    {
        get
        {
            for (var i = _instances.Count - 1; i >= 0; i--)
            {
                if (_instances[i].IsAlive())
                {
                    return _instances[i];
                }
            }

            return null;
        }
    }

    /// <summary>The message panel.</summary>
    public GameObject? Root { get; set; }

    /// <summary>
    /// Shows <paramref name="message"/> on the live instance for <paramref name="dispTime"/> seconds at full
    /// opacity, then fades it out over <paramref name="fadeOutTime"/> seconds with a backdrop of at most
    /// <paramref name="bgFadeMaxAlpha"/> opacity. The timing is kept for every instance. Returns the text label,
    /// or none (the message is dropped) when no instance is alive.
    /// </summary>
    public static Text? Start(string message, float dispTime = 2.0f, float fadeOutTime = 1.0f, float bgFadeMaxAlpha = 0.5f)
    {
        _dispTime = dispTime;
        _fadeOutTime = fadeOutTime;
        _bgFadeMaxAlpha = bgFadeMaxAlpha;
        return Inst.IsAlive() ? Inst!.Set(message) : null;
    }

    /// <summary>y = 1 - (1 - x)^3.</summary>
    public static float CubicOut(float x) => 1f - ((1f - x) * (1f - x) * (1f - x));

    public static Color SetAlphaColor(Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>Shows <paramref name="message"/> at full opacity and restarts the timing.</summary>
    public Text Set(string message)
    {
        var text = Text;
        text.Content = message;
        Root?.SetActive(true);
        UpdateMessageColor(1f);
        _elapsedTime = 0f;
        return text;
    }

    /// <summary>Backdrop alpha = the maximum backdrop alpha x <paramref name="ratio"/>, text alpha = <paramref name="ratio"/>.</summary>
    public void UpdateMessageColor(float ratio)
    {
        if (_bg is not null)
        {
            _bg.Color = SetAlphaColor(_bg.Color, _bgFadeMaxAlpha * ratio);
        }

        Text.Color = SetAlphaColor(Text.Color, ratio);
    }

    protected override void Awake() => _instances.Add(this);

    protected override void Start()
    {
        Root?.SetActive(false);
        UpdateMessageColor(0f);
    }

    protected override void Update()
    {
        if (_elapsedTime >= _dispTime)
        {
            if (_elapsedTime >= _dispTime + _fadeOutTime)
            {
                if (Root is { ActiveSelf: true })
                {
                    Root.SetActive(false);
                }

                return;
            }

            var t = Math.Clamp((_elapsedTime - _dispTime) / _fadeOutTime, 0f, 1f);
            UpdateMessageColor(1f - CubicOut(t));
        }

        _elapsedTime += GameTime.UnscaledDeltaTime;
    }

    protected override void OnDestroy() => _instances.Remove(this);

    private Text Text => _text ?? throw new InvalidOperationException($"SystemMessage on '{Name}' has no text label; build it with SystemMessageBuilder");
}
