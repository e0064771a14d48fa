using System.Globalization;
using Quarry.Game.Autoplay;

/// <summary>
/// The debugging overlay's corner panel: the coins gained per minute over the last minute, and the next area's price
/// (what is left of it) with the time to afford it at that rate from the purse now.
/// </summary>
public sealed class OverlayPanel
{
    private readonly CoinRate _rate = new();
    private readonly StageSurvey _survey = new(screens: false);

    /// <summary>The panel's lines as of the last <see cref="Refresh"/>.</summary>
    public string[] Lines { get; } = [string.Empty, string.Empty];

    /// <summary>Takes the purse once a frame, shown or not, so the rate covers the last minute when the panel is shown.</summary>
    public void Sample(double gameTime) => _rate.Sample(gameTime, Math.Max(0, InGame.ObtainedCoins));

    /// <summary>Writes the lines from the rate and the next area on sale.</summary>
    public void Refresh()
    {
        var perMinute = _rate.PerMinute;
        Lines[0] = "coins/min (last min): " + perMinute.ToString("0", CultureInfo.InvariantCulture);
        _survey.Refresh(force: true);
        if (GoalPlanner.NextGate(_survey) is not { } gate || AreaPrice.Of(gate) is not { } price)
        {
            Lines[1] = "next: every area open";
            return;
        }

        var name = PadCaptions.SiteTitle(gate._openArea.GameObject.Name);
        Lines[1] = $"next: {name} {price} coins, {Afford(price - Math.Max(0, InGame.ObtainedCoins), perMinute)}";
    }

    /// <summary>When <paramref name="missing"/> coins come in at <paramref name="perMinute"/>.</summary>
    public static string Afford(long missing, double perMinute)
    {
        if (missing <= 0)
        {
            return "affordable now";
        }

        if (perMinute <= 0)
        {
            return "never at this rate";
        }

        var minutes = missing / perMinute;
        return minutes < 1
            ? $"in {Math.Ceiling(minutes * 60).ToString(CultureInfo.InvariantCulture)} s"
            : $"in {minutes.ToString("0.0", CultureInfo.InvariantCulture)} min";
    }
}
