namespace Quarry.Engine.Storage;

/// <summary>
/// The storage layer's only reading of the wall clock: it names files after the real moment something
/// happened to them (a corrupt store moved aside). Everything that plays uses the engine clock.
/// </summary>
internal static class SystemWallClock
{
#pragma warning disable RS0030 // The real date is the point here: it goes into a file name for people to read.
    public static DateTime UtcNow() => DateTime.UtcNow;
#pragma warning restore RS0030
}
