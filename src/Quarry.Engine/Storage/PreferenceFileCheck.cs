using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quarry.Engine.Storage;

/// <summary>
/// Checks, before play, that the store file in a data folder can be read and saved this run: it is a regular file
/// (or not there yet), reached through no broken or looping link; no other process holds it locked once the wait is
/// over; no newer build wrote it; and a write can make its journal. An empty or missing store gets its empty table
/// and is read back (a missing one is removed again), which also finds a file that swallows what is written (a link
/// to /dev/null). A damaged store passes: the store moves it aside when it starts.
/// </summary>
internal static class PreferenceFileCheck
{
    /// <summary>The longest path SQLite opens, in bytes; the longest of the store's files is its journal: the store's path and "-journal".</summary>
    private const int MaxSqlitePathBytes = 512;
    private const string Journal = "-journal";
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    /// <summary>The longest data-folder path the store's files fit under.</summary>
    public static int MaxFolderPathBytes => MaxSqlitePathBytes - Encoding.UTF8.GetByteCount(Path.DirectorySeparatorChar + PrefsSystem.FileName + Journal);

    /// <summary>None when the store in <paramref name="dataDirectory"/> (an existing, writable folder) can keep progress; else why not.</summary>
    public static PreferenceFileProblem? Check(string dataDirectory, int lockWaitSeconds)
    {
        var folder = Path.GetFullPath(dataDirectory);
        var folderBytes = Encoding.UTF8.GetByteCount(folder);
        if (folderBytes > MaxFolderPathBytes)
        {
            return new(PreferenceFileProblem.Cause.FolderPathTooLong, string.Create(
                CultureInfo.InvariantCulture,
                $"its path is {folderBytes} bytes long and the preference store's files need one of at most {MaxFolderPathBytes}"));
        }

        var path = Path.Combine(folder, PrefsSystem.FileName);
        return EntryProblem(path) ?? Probe(path, lockWaitSeconds);
    }

    /// <summary>What is at the store's path, when it is not a regular file or nothing.</summary>
    private static PreferenceFileProblem? EntryProblem(string path)
    {
        var entry = new FileInfo(path);
        var target = path;
        if (entry.LinkTarget is { } link)
        {
            try
            {
                target = entry.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
            }
            catch (IOException ex)
            {
                return NotKept($"it is a symbolic link to \"{link}\" that cannot be followed ({ex.Message.TrimEnd('.')})");
            }

            if (!File.Exists(target) && !Directory.Exists(target))
            {
                return NotKept($"it is a symbolic link to \"{link}\", which does not exist");
            }
        }

        return Directory.Exists(target) ? NotKept(target == path ? "it is a folder, not a file" : $"it is a symbolic link to the folder \"{target}\"") : null;
    }

    private static PreferenceFileProblem? Probe(string path, int lockWaitSeconds)
    {
        var existed = File.Exists(path);
        try
        {
            using var connection = PreferenceFile.Open(path, SqliteOpenMode.ReadWriteCreate, lockWaitSeconds);
            using (var transaction = connection.BeginTransaction())
            {
                var version = PreferenceFile.Version(connection);
                if (version > PreferenceFile.SchemaVersion)
                {
                    return new(PreferenceFileProblem.Cause.NewerBuild, new PreferenceFileNewerException(version, PreferenceFile.SchemaVersion).Message);
                }

                if (version != 0 || PreferenceFile.HasStoreTable(connection))
                {
                    // A write that is rolled back: the journal is made, the store is as it was.
                    PreferenceFile.Execute(connection, "CREATE TABLE quarry_write_check (x)");
                    transaction.Rollback();
                    return null;
                }

                PreferenceFile.CreateSchema(connection);
                transaction.Commit();
            }

            var kept = PreferenceFile.HasStoreTable(connection);
            connection.Close();
            if (!existed)
            {
                // The store's first save makes the file; a start that is refused later leaves none behind.
                File.Delete(path);
            }

            return kept ? null : NotKept("what is written to it is not kept (it is not a regular file)");
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            return new(PreferenceFileProblem.Cause.Locked, string.Create(
                CultureInfo.InvariantCulture,
                $"another process has held it locked for {lockWaitSeconds} s ({ex.Message.TrimEnd('.')})"));
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is PreferenceFile.SqliteCorrupt or PreferenceFile.SqliteNotADatabase)
        {
            return null;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            if (!existed)
            {
                RemoveEmpty(path);
            }

            return NotKept($"it can be neither read nor saved ({ex.Message.TrimEnd('.')})");
        }
    }

    private static PreferenceFileProblem NotKept(string reason) => new(PreferenceFileProblem.Cause.NotKept, reason);

    /// <summary>Removes an empty file the probe itself made, so a refused start leaves nothing behind.</summary>
    private static void RemoveEmpty(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length == 0)
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The probe's own empty file: harmless when it stays.
        }
    }
}
