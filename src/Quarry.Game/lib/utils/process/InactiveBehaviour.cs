using System.Diagnostics.CodeAnalysis;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Brindle.BRUL.Utils;

/// <summary>Keeps its object active only in the scene named at design time; anywhere else it hides it when created.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class InactiveBehaviour : EngineBehaviour
{
    internal string _currentSceneName = string.Empty;

    protected override void Awake()
    {
        var active = Runtime.Scenes.ActiveScene?.Name;
        if (string.IsNullOrEmpty(_currentSceneName) || _currentSceneName != active)
        {
            GameObject.SetActive(false);
        }
    }
}
