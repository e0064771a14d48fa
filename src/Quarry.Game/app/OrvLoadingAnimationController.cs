/*
 * Animates a loading spinner from one accumulated clock. OnEnable looks up the image and both
 * transforms, keeping those already found, and Update turns elapsed time into fill and rotation.
 * Even periods shrink the arc and odd ones grow it; if a lookup found nothing, Update leaves
 * everything still.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The loading indicator's spinner: a radially filled arc that shrinks and grows (growing at double speed)
/// while it steps round, and the whole indicator turning backwards, in unscaled time.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class OrvLoadingAnimationController : EngineBehaviour
{
    /// <summary>Design time: the object holding the radially filled image.</summary>
    public GameObject? ImageObj;

    private Image? _image;
    private RectTransform? _imageRT;
    private RectTransform? _RT;
    private float _elapsedTime;
    private float _boundTime = 1.0f;
    private float _startRatio = 0.05f;
    private float _remainRatio = 0.95f;

    protected override void OnEnable()
    {
        _image ??= ImageObj?.GetComponent<Image>();
        _imageRT ??= ImageObj?.GetComponent<RectTransform>();
        _RT ??= GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (_image is null || _imageRT is null || _RT is null)
        {
            return;
        }

        float b = _boundTime, s = _startRatio, r = _remainRatio, dt = GameTime.UnscaledDeltaTime;
        var e = _elapsedTime + dt;
        _elapsedTime = e;
        var p = e % b / b * (r - s);
        var k = MathF.Floor(e / b);
        if (e % (2 * b) <= b)
        {
            SetZ(_imageRT.Transform, s * (k + 1) * 360f);
            _image.FillAmount = r - p;
        }
        else
        {
            // Adds dt a second time this frame, so a growing period passes in half the real time;
            // fill and angle still use e.
            _elapsedTime += dt;
            _image.FillAmount = s + p;
            // The angle falls by the same fraction of a turn as the fill gains: k = 1 and p = 0.45
            // give -144 degrees.
            SetZ(_imageRT.Transform, ((k * s) - p) * 360f);
        }

        if (k >= 1f / s)
        {
            // Reached at k = 20, where steps of 0.05 complete a turn; keeping the remainder of two
            // periods preserves the phase without a jump.
            _elapsedTime %= 2 * b;
        }

        SetZ(_RT.Transform, _elapsedTime * -180f);
    }

    private static void SetZ(Transform transform, float degrees)
    {
        var euler = transform.LocalEulerAngles;
        transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, degrees);
    }
}
