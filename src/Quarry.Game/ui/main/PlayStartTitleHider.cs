using System.Diagnostics.CodeAnalysis;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Hides the title panel once play has started on the first touch of a stage.</summary>
public sealed class PlayStartTitleHider : EngineBehaviour
{
    /// <summary>Design time: the UI root whose title is hidden.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public MainUIsManager? _uisManager;

    protected override void Update()
    {
        if (InGame.IsPlaying && _uisManager!._uiTitle!.ActiveSelf)
        {
            _uisManager.HideUITitle();
        }
    }
}
