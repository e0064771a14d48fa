using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A money pile: the coins work points drop for the player to collect, shown as bundles in two columns 0.7 apart
/// that rise 0.25 per pair.
/// </summary>
public sealed class Moneys : EngineBehaviour
{
    /// <summary>Design time, then run time: the coins in the pile.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public int _coins;

    /// <summary>Design time: one money bundle visual.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public Template _template = null!;

    public int Coins => _coins;

    /// <summary>Adds <paramref name="coins"/> to the pile and one bundle on top of it, whatever the amount.</summary>
    public void AddMoneys(int coins)
    {
        _coins += coins;
        var before = Transform.ChildCount;
        var bundle = _template.Instantiate(Transform);
        bundle.Transform.LocalPosition = default;
        var after = Transform.ChildCount;
        var column = after % 2 == 1 ? default : Transform.Forward * -0.7f;
        bundle.Transform.Position += column + (Transform.Up * 0.25f * (before / 2));
    }
}
