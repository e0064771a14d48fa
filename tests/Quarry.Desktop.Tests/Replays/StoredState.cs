using Microsoft.Data.Sqlite;

namespace Quarry.Desktop.Tests.Replays;

/// <summary>
/// What a data folder keeps, read straight from its files, with the parts a replay may not repeat blanked: the
/// install's UUID, and (where asked) the time stamps, which follow the real calendar.
/// </summary>
public static class StoredState
{
    /// <summary>Keys whose values are moments of the calendar.</summary>
    private static readonly string[] s_timeStampKeys = ["EL_AwakeTime", "OfflineLastSeen"];

    /// <summary>Every stored key with its kind and value, one line each in key order.</summary>
    public static string Store(string dataDirectory, bool timeStampsAside = false)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataDirectory, "prefs.sqlite"), Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs ORDER BY key";
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var value = Convert.ToString(reader.GetValue(2), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
            value = System.Text.RegularExpressions.Regex.Replace(value, "<UUID>[^<]*</UUID>", "<UUID/>");
            if (timeStampsAside)
            {
                value = s_timeStampKeys.Contains(key) ? "(time)" : System.Text.RegularExpressions.Regex.Replace(value, "<(\\w*Time\\w*)>[^<]*</\\1>", "<$1/>");
            }

            lines.Add($"{key} {reader.GetValue(1)} {value}");
        }

        return string.Join('\n', lines);
    }

    /// <summary>The analytics events in order, each without its time stamp.</summary>
    public static string Events(string dataDirectory) =>
        string.Join('\n', File.ReadAllLines(Path.Combine(dataDirectory, "analytics", "events.jsonl"))
            .Select(line => System.Text.RegularExpressions.Regex.Replace(line, "^\\{\"time\":\"[^\"]*\",", "{")));
}
