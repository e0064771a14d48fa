using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Quarry.Game.Scenes;

/// <summary>Sets the opacity of a full-screen cover and everything drawn on it, keeping each graphic's own alpha as its full strength.</summary>
public sealed class CoverFader : EngineBehaviour
{
    private Graphic[] _graphics = [];
    private float[] _fullAlpha = [];

    public void SetOpacity(float opacity)
    {
        if (_graphics.Length == 0)
        {
            Gather();
        }

        for (var i = 0; i < _graphics.Length; i++)
        {
            _graphics[i].Color = _graphics[i].Color.WithAlpha(_fullAlpha[i] * opacity);
        }
    }

    private void Gather()
    {
        _graphics = GameObject.GetComponentsInChildren<Graphic>(includeInactive: true);
        _fullAlpha = new float[_graphics.Length];
        for (var i = 0; i < _graphics.Length; i++)
        {
            _fullAlpha[i] = _graphics[i].Color.A;
        }
    }
}
