using Quarry.Engine.Loop;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Quarry.Game.Scenes;

/// <summary>
/// Fades the graphics under its object (through their <see cref="CoverFader"/>) in from fully transparent over
/// <see cref="SECONDS"/> of real time, easing out; the first frame draws none of them.
/// </summary>
public sealed class TitleFadeIn : EngineBehaviour
{
    public const float SECONDS = 0.25f;

    private CoverFader? _fader;
    private float _elapsed;

    protected override void Awake()
    {
        _fader = GameObject.GetComponent<CoverFader>() ?? GameObject.AddComponent<CoverFader>();
        _fader.SetOpacity(0f);
    }

    protected override void Update()
    {
        // This frame shows the time reached before it, so the first frame is still fully transparent.
        var t = Math.Min(_elapsed / SECONDS, 1f);
        _fader!.SetOpacity(1f - ((1f - t) * (1f - t)));
        if (t >= 1f)
        {
            Enabled = false;
            return;
        }

        _elapsed += GameTime.UnscaledDeltaTime;
    }
}
