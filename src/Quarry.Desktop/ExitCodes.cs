namespace Quarry.Desktop;

/// <summary>What the executable's exit code tells a script that started it.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>No window could be opened (no display).</summary>
    public const int NoDisplay = 1;

    /// <summary>The command line cannot be run: a bad option or value, or an unknown scene.</summary>
    public const int UsageError = 2;

    /// <summary>The build settings or the game's tuning in the content folder cannot be used.</summary>
    public const int BadSettings = 3;

    /// <summary>The data folder or the screenshot's folder cannot be made or written to.</summary>
    public const int UnusableFolder = 4;

    /// <summary>Another running copy of the game uses the data folder.</summary>
    public const int DataFolderInUse = 5;

    /// <summary>The player's progress cannot be kept (found before play), or the run ended and it or the asked-for screenshot could not be written.</summary>
    public const int NotSaved = 6;

    /// <summary>The preference store was written by a newer build; it is left as it is.</summary>
    public const int NewerStore = 7;

    /// <summary>A player of <c>quarry balance</c> failed in its own process; the report was not written.</summary>
    public const int BalancePlayerFailed = 8;

    /// <summary>The <c>--replay</c> file is missing, unreadable or not a replay, or the <c>--record</c> file cannot be made.</summary>
    public const int BadReplay = 9;
}
