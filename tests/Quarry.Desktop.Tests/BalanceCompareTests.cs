using Quarry.Desktop.Balance;

namespace Quarry.Desktop.Tests;

/// <summary>The balance report's table of area opening times under two tuning files, read from players' records.</summary>
public sealed class BalanceCompareTests
{
    [Fact]
    public void Each_areas_opening_is_given_per_file_with_median_range_players_and_how_much_later_the_second_file_opens_it()
    {
        // The dig site opens at 1, 2 and 5 minutes under a.json and at 2, 4 and 7.5 under b.json; the service site
        // opens for two players of a.json and for none of b.json; a later level bought does not count as an opening.
        var a = new TuningRun("/t/a.json",
        [
            Player(1, ("DigSiteGate", 0, 2), ("ServiceSiteGate", 0, 9), ("DigSiteGate", 1, 0.5)),
            Player(2, ("DigSiteGate", 0, 1), ("ServiceSiteGate", 0, 12)),
            Player(3, ("DigSiteGate", 0, 5)),
        ]);
        var b = new TuningRun("/t/b.json",
        [
            Player(1, ("DigSiteGate", 0, 7.5)),
            Player(2, ("DigSiteGate", 0, 2), ("DigSiteGate", 1, 3)),
            Player(3, ("DigSiteGate", 0, 4)),
        ]);

        var lines = BalanceSummary.Text(new BalanceOptions { Players = 3 }, [a, b], 1).Split('\n').Select(l => l.TrimEnd('\r')).ToList();

        var title = lines.IndexOf("## Area opening times");
        Assert.True(title >= 0);
        Assert.Equal("| area | A: a.json median | A: a.json range | A: a.json players | B: b.json median | B: b.json range | B: b.json players | later by |", lines[title + 4]);
        Assert.Contains("| DigSiteGate | 2 | 1-5 | 3/3 | 4 | 2-7.5 | 3/3 | +2 |", lines);
        Assert.Contains("| ServiceSiteGate | 10.5 | 9-12 | 2/3 | - | - | 0/3 | - |", lines);
        Assert.Contains("| TrolleyCollectGate | - | - | 0/3 | - | - | 0/3 | - |", lines);
    }

    private static PlayerRecord Player(int seed, params (string Area, int Level, double Minute)[] unlocks) => new()
    {
        Seed = seed,
        SessionMinutes = [60],
        AwayMinutes = [],
        Unlocks = [.. unlocks.Select(u => new UnlockEvent(u.Area, u.Level, u.Minute))],
    };
}
