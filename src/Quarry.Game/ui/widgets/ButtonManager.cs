using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Brindle.BRUL.Utils;

/// <summary>Buttons kept by name, with their click actions.</summary>
public sealed class ButtonManager : UIComponentManager<Button>
{
    /// <summary>Keeps the button at <paramref name="name"/> under <paramref name="trf"/> and adds <paramref name="action"/> to its clicks.</summary>
    public void AddButtonAndAction(Transform trf, string name, Action action)
    {
        Add(trf, name, true);
        AddActionToButton(name, action);
    }

    public void AddActionToButton(string name, Action action) => Map[name]!.OnClick += action;

    public void SetInteractable(string name, bool isInteractable) => Map[name]!.Interactable = isInteractable;

    /// <summary>Removes every click action from every kept button that still exists.</summary>
    public void RemoveActions()
    {
        if (dict is null)
        {
            return;
        }

        foreach (var button in dict.Values)
        {
            if (button.IsAlive())
            {
                button!.RemoveAllClickListeners();
            }
        }
    }

    public override void Release()
    {
        RemoveActions();
        base.Release();
    }
}
