using System.Globalization;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using Quarry.Game.Autoplay;

namespace Quarry.Game.Guide;

/// <summary>
/// The HUD's way to the next area: the next gate's name, the coins in the purse against what is left of its price
/// ("Dig site 40/100"), and a bar filled by that share; "Every area open" once no gate is left. Read every
/// <see cref="GoalPointer.PLAN_FRAMES"/> frames; the label is written only when its numbers change.
/// </summary>
public sealed class NextAreaProgress : Behaviour
{
    public const string ALL_OPEN = "Every area open";

    private readonly StageSurvey _survey = new(screens: false);
    private int _age = GoalPointer.PLAN_FRAMES;
    private OpenEnforceArea? _shownGate;
    private int _shownCoins = -1;
    private int _shownPrice = -1;

    /// <summary>Design time: the caption.</summary>
    public Text Label { get; set; } = null!;

    /// <summary>Design time: the bar, a horizontal fill.</summary>
    public Image Bar { get; set; } = null!;

    /// <summary>The gate the HUD counts toward; none once every area is open.</summary>
    public OpenEnforceArea? Gate => _shownGate;

    protected override void LateUpdate()
    {
        if (++_age < GoalPointer.PLAN_FRAMES)
        {
            return;
        }

        _age = 0;
        _survey.Refresh();
        if (_survey.Player is null)
        {
            return;
        }

        var gate = GoalPlanner.NextGate(_survey);
        var price = gate is null ? 0 : AreaPrice.Of(gate) ?? 0;
        var coins = Math.Max(0, InGame.ObtainedCoins);
        if (ReferenceEquals(gate, _shownGate) && coins == _shownCoins && price == _shownPrice)
        {
            return;
        }

        _shownGate = gate;
        _shownCoins = coins;
        _shownPrice = price;
        if (gate is null)
        {
            Label.Content = ALL_OPEN;
            Bar.FillAmount = 1f;
            return;
        }

        Label.Content = string.Create(CultureInfo.InvariantCulture, $"{AreaNames.Of(gate)} {Math.Min(coins, price)}/{price}");
        Bar.FillAmount = price <= 0 ? 1f : Math.Min(1f, coins / (float)price);
    }
}
