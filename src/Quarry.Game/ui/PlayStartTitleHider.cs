using System.Diagnostics.CodeAnalysis;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Hides the title panel once play has started on the first touch of a stage.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class PlayStartTitleHider : EngineBehaviour
{
    /// <summary>Design time: the UI root whose title is hidden.</summary>
    public MainUIsManager? _uisManager;

    protected override void Update()
    {
        if (InGame.IsPlaying && _uisManager!._uiTitle!.ActiveSelf)
        {
            _uisManager.HideUITitle();
        }
    }
}
