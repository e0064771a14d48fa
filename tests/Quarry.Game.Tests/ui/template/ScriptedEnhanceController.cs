/*
 * Stands in for a real enhance controller in the title tests, returning whatever state, level and
 * price a test has set.
 */
using UITemplate.Parts.Scripts.Title.Enhance;

namespace Quarry.Game.Tests.Ui;

/// <summary>An enhance controller whose answers a test sets, counting the purchases asked for.</summary>
public sealed class ScriptedEnhanceController : IEnhanceController
{
    public int NowLevel { get; set; } = 1;

    public int NeedResourceToLevelUp { get; set; } = 100;

    public EnhanceableState State { get; set; } = EnhanceableState.EnhanceByUseResource;

    public bool AtMax { get; set; }

    public int Purchases { get; private set; }

    public Action? OnStatusChanged { get; set; }

    public EnhanceableState ReadEnhanceableState() => State;

    public bool IsLevelMax() => AtMax;

    /// <summary>
    /// Raises the level without calling OnStatusChanged, so a refresh after a purchase has to come
    /// from the title's side.
    /// </summary>
    public void TryLevelUp()
    {
        Purchases++;
        NowLevel++;
    }
}
