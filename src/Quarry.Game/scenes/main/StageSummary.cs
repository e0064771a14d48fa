using System.Globalization;
using Quarry.Engine.Core;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// Where a run of the game stands, in one line: game time, coins, level, areas open and automatic workers, then what
/// the chain did in this run (<see cref="ItemLedger"/>): stones made, stones smashed, minerals crafted and boxes collected.
/// </summary>
public static class StageSummary
{
    /// <summary>The line for a run that has played <paramref name="gameSeconds"/> seconds of game time.</summary>
    public static string Line(double gameSeconds) => string.Create(
        CultureInfo.InvariantCulture,
        $"game time {gameSeconds:0.0} s, coins {User.Data.Coins}, level {User.Data.Level}, areas open {AreasOpen()}, workers {GameObject.FindGameObjectsWithTag(WorldTags.WORKER).Length}; this run: stones made {ItemLedger.Count(ItemMove.StoneMade)}, smashed {ItemLedger.Count(ItemMove.StoneSmashed)}, minerals crafted {ItemLedger.Count(ItemMove.MineralCrafted)}, boxes collected {ItemLedger.Count(ItemMove.BoxCollected)}");

    /// <summary>The gates of the loaded stage that have been opened (an opened gate hides itself, so hidden ones count too).</summary>
    public static int AreasOpen()
    {
        var open = 0;
        foreach (var gate in GameObject.FindObjectsOfType<OpenEnforceArea>(includeInactive: true))
        {
            if (gate.IsOpened)
            {
                open++;
            }
        }

        return open;
    }
}
