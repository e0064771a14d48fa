using System.Numerics;
using Quarry.Engine.Core;

/// <summary>Builds money piles: an empty pile object whose children are only its bundles, with a trigger to walk into.</summary>
public static class MoneysBuilder
{
    /// <summary>The ground size (x, z) of a pile's trigger: both bundle columns and a margin.</summary>
    public static readonly Vector2 PileSize = new(1.6f, 1.6f);

    /// <summary>An empty money pile named "Moneys" under <paramref name="parent"/> at a world position.</summary>
    public static Moneys Build(Transform? parent, Vector3 position)
    {
        var pile = new GameObject("Moneys", parent);
        pile.Transform.Position = position;
        WorkPointBuilder.Trigger(pile, PileSize);
        var moneys = pile.AddComponent<Moneys>();
        moneys._template = ItemModels.Find(ItemModels.MONEY)!;
        return moneys;
    }
}
