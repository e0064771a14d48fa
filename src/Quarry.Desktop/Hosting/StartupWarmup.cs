using System.Xml.Serialization;
using Microsoft.Data.Sqlite;
using Quarry.Platform.Notifications;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// What the hub's first frame would otherwise wait for, done on a spare core while the window opens: the SQLite
/// library the preference store uses is loaded, the XML serializers of the app data record, which the hub reads and
/// writes, and of the world record, which the game scene reads and writes with every save, are generated (the runtime keeps one per record type, and making it emits and compiles code), and the
/// notifications file's JSON reading and writing are built (their generic metadata is compiled on first use).
/// Nothing here touches the engine's state; it only saves time later.
/// </summary>
public static class StartupWarmup
{
    /// <summary>Starts the warm-up in the background; the process does not wait for it.</summary>
    public static void Begin()
    {
        var thread = new Thread(RunQuietly) { IsBackground = true, Name = "Startup warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>A warm-up that fails costs nothing but time: the same work fails again, and is reported, where it is really needed.</summary>
    private static void RunQuietly()
    {
        try
        {
            LoadSqlite();
            GenerateSerializer(new OrvAppData());
            GenerateSerializer(new WorldRecord());
            FileLocalNotifications.PrepareFormat();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Nothing is lost: the warm-up only saves time.
        }
    }

    private static void LoadSqlite()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        command.ExecuteScalar();
    }

    private static void GenerateSerializer<T>(T record)
    {
        var serializer = new XmlSerializer(typeof(T));
        using var buffer = new MemoryStream();
        serializer.Serialize(buffer, record);
        buffer.Position = 0;
        serializer.Deserialize(buffer);
    }
}
