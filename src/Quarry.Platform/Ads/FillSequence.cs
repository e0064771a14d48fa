namespace Quarry.Platform.Ads;

/// <summary>
/// Whether each ad request in turn succeeds, at a given rate: a seeded sequence, so a run with the same settings
/// fills (or fails) the same requests every time. A rate of 1 always succeeds, 0 never does.
/// </summary>
public sealed class FillSequence(double rate, int seed)
{
    private readonly Random _draws = new(seed);

    public double Rate { get; } = Math.Clamp(rate, 0, 1);

    public bool Next() => _draws.NextDouble() < Rate;
}
