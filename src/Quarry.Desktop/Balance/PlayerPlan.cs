namespace Quarry.Desktop.Balance;

/// <summary>
/// How one player's minutes are played: split at seeded random points into back-to-back sessions, with a seeded time
/// away (up to the given minutes) before each session after the first, and an engine seed per session.
/// </summary>
public sealed record PlayerPlan(int Seed, IReadOnlyList<double> SessionMinutes, IReadOnlyList<double> AwayMinutes, IReadOnlyList<int> SessionSeeds)
{
    public static PlayerPlan Make(int seed, double minutes, int sessions, double awayMinutes)
    {
        var random = new Random(seed);
        var cuts = Enumerable.Range(0, sessions - 1).Select(_ => random.NextDouble() * minutes).Order().ToList();
        var lengths = new List<double>();
        var start = 0.0;
        foreach (var cut in cuts.Append(minutes))
        {
            lengths.Add(cut - start);
            start = cut;
        }

        var away = Enumerable.Range(0, sessions - 1).Select(_ => random.NextDouble() * awayMinutes).ToList();
        var seeds = Enumerable.Range(0, sessions).Select(_ => random.Next()).ToList();
        return new PlayerPlan(seed, lengths, away, seeds);
    }
}
