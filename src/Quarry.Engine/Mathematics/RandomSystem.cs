namespace Quarry.Engine.Mathematics;

/// <summary>
/// The runtime's one source of chance, seeded from the host's options: the same seed gives the same draws,
/// so a headless run repeats exactly. Game code draws through <see cref="GameRandom"/>.
/// </summary>
public sealed class RandomSystem(int seed) : Random(seed)
{
    public int Seed { get; } = seed;
}
