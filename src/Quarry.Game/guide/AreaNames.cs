namespace Quarry.Game.Guide;

/// <summary>What the guide calls the areas a gate opens, by the opened object's name.</summary>
public static class AreaNames
{
    public static string Of(OpenEnforceArea gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        return gate._openArea.GameObject.Name switch
        {
            OpenEnforceArea.DiggerName => "Dig site",
            OpenEnforceArea.ServiceSpaceName => "Counter",
            OpenEnforceArea.CraftSpaceName => "Craft space",
            OpenEnforceArea.PileAndBoxSpaceName => "Box packing",
            OpenEnforceArea.TrolleyCollectSpaceName => "Trolley",
            var other => other,
        };
    }
}
