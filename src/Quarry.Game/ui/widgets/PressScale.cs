using System.Numerics;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Shrinks its button a little while it is pressed, the press feedback of buttons made of several pieces.</summary>
public sealed class PressScale : EngineBehaviour
{
    private const float PressedScale = 0.94f;

    private Button? _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
        {
            _button.OnPress += Press;
            _button.OnRelease += Release;
        }
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.OnPress -= Press;
            _button.OnRelease -= Release;
        }
    }

    private void Press() => Transform.LocalScale = new Vector3(PressedScale, PressedScale, 1f);

    private void Release() => Transform.LocalScale = Vector3.One;
}
