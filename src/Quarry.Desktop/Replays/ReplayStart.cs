using Quarry.Desktop.Cli;

namespace Quarry.Desktop.Replays;

/// <summary>What a run's <c>--replay</c> and <c>--record</c> ask for, each problem one line for the caller to show.</summary>
public static class ReplayStart
{
    /// <summary>Reads the <c>--replay</c> file when one is given; a replay of another build or tuning gives <paramref name="warning"/>.</summary>
    public static bool TryRead(DesktopOptions options, string contentDirectory, out ReplayRecording? recording, out string? warning, out string problem)
    {
        ArgumentNullException.ThrowIfNull(options);
        recording = null;
        warning = null;
        problem = string.Empty;
        if (options.ReplayPath is not { } path)
        {
            return true;
        }

        try
        {
            recording = ReplayFile.Read(path);
        }
        catch (ReplayFormatException ex)
        {
            problem = ex.Message;
            return false;
        }

        warning = BuildIdentity.Mismatch(recording.Header, BuildIdentity.TuningHash(contentDirectory));
        return true;
    }

    /// <summary>The session of the run: playing <paramref name="recording"/>, or live and recorded into the <c>--record</c> file (made now).</summary>
    public static bool TryOpen(DesktopOptions options, ReplayRecording? recording, bool keepTape, out ReplaySession? session, out string problem)
    {
        ArgumentNullException.ThrowIfNull(options);
        problem = string.Empty;
        if (recording is not null)
        {
            session = ReplaySession.Playing(recording);
            return true;
        }

        Stream? file = null;
        if (options.RecordPath is { } path)
        {
            if (!Quarry.Platform.Files.RegularFile.CanWrite(path, out var refused))
            {
                session = null;
                problem = $"The replay \"{path}\" cannot be written: {refused}";
                return false;
            }

            try
            {
                file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                session = null;
                problem = $"The replay \"{path}\" cannot be written: {ex.Message}";
                return false;
            }
        }

        session = ReplaySession.Live(file, keepTape);
        return true;
    }
}
