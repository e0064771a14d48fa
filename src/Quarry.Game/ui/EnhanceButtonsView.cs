using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Logging;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Parts.Scripts.Title.Enhance;

/// <summary>The title's row of enhance buttons, each paired by index with one controller of the game.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class EnhanceButtonsView : EngineBehaviour
{
    /// <summary>Design time: the buttons, in screen order.</summary>
    internal EnhanceButton[] _enhanceButtons = [];

    public void Construct()
    {
        foreach (var button in _enhanceButtons)
        {
            button.Construct(RefreshView);
        }
    }

    /// <summary>Pairs controllers with buttons by index; a shorter array ends with an out-of-range error at the first missing controller.</summary>
    public void RegisterEnhanceControllers(IEnhanceController[] controllers)
    {
        ArgumentNullException.ThrowIfNull(controllers);
        if (controllers.Length != _enhanceButtons.Length)
        {
            Log.Warning("EnhanceControllerの数が実際のボタンの数と一致していません。");
        }

        for (var i = 0; i < _enhanceButtons.Length; i++)
        {
            var controller = controllers[i];
            _enhanceButtons[i].RegisterController(controller);
            controller.OnStatusChanged += RefreshView;
        }

        RefreshView();
    }

    public void RefreshView()
    {
        foreach (var button in _enhanceButtons)
        {
            button.RefreshView();
        }
    }
}
