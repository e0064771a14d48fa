using Microsoft.Data.Sqlite;
using Quarry.Engine.Logging;

namespace Quarry.Engine.Storage;

/// <summary>Reads the store file when the store starts, and decides what to do when it cannot be used.</summary>
internal static class PreferenceStartup
{
    private const string MemoryOnly = "preferences are kept in memory only this run and the file is left untouched";

    /// <summary>
    /// The saved entries. A corrupt file is moved aside and the store starts empty. When the file can be
    /// neither read nor moved aside, the store starts empty and <paramref name="leaveFileAlone"/> is set,
    /// so no save overwrites what may still be the player's data; so it is for a store of a newer build. Each row
    /// set aside is one warning naming its key.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Load(string path, Func<DateTime> utcNow, out bool leaveFileAlone)
    {
        leaveFileAlone = false;
        try
        {
            var values = PreferenceFile.Read(path, utcNow(), out var setAside);
            foreach (var row in setAside)
            {
                Log.Warning($"Preference store {path}: the entry {row.Key} ({row.Reason}) was set aside in its table {PreferenceFile.SetAsideTable}; the other entries loaded");
            }

            return values;
        }
        catch (PreferenceFileNewerException newer)
        {
            Log.Error($"Preference store {path} cannot be used: {newer.Message}; {MemoryOnly}");
            leaveFileAlone = true;
        }
        catch (PreferenceFileCorruptException corrupt)
        {
            try
            {
                var aside = CorruptFileMover.MoveAside(path, utcNow());
                Log.Error($"Preference store {path} is corrupt ({corrupt.Message}); it was moved aside to {aside} and a fresh store was started");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preference store {path} is corrupt ({corrupt.Message}) and could not be moved aside ({ex.Message}); {MemoryOnly}");
                leaveFileAlone = true;
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preference store {path} could not be read ({ex.Message}); {MemoryOnly}");
            leaveFileAlone = true;
        }

        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }
}
