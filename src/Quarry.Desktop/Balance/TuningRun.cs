namespace Quarry.Desktop.Balance;

/// <summary>The players of one tuning file, in seed order.</summary>
public sealed record TuningRun(string Tuning, IReadOnlyList<PlayerRecord> Players)
{
    /// <summary>The file's name, as plots and tables show it.</summary>
    public string Name => Path.GetFileName(Tuning);
}
