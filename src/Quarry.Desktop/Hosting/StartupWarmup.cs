using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Serialization;
using Microsoft.Data.Sqlite;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// Work done on spare cores while the main thread opens the window, so the first
/// frame comes sooner: the methods of the executable and of the Quarry assemblies it uses are compiled ahead
/// of their first call, the SQLite library the preference store uses is loaded, and the XML serializer of the
/// app data record, which the hub reads and writes in its first frame, is generated (the runtime keeps one per
/// record type, and making it emits and compiles code). Nothing here touches the engine's state; it only saves
/// time later.
/// </summary>
public static class StartupWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts the warm-up in the background; the process does not wait for it.</summary>
    public static void Begin(Assembly executable)
    {
        var thread = new Thread(() => RunQuietly(executable)) { IsBackground = true, Name = "Startup warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>A warm-up that fails costs nothing but time: the same work fails again, and is reported, where it is really needed.</summary>
    private static void RunQuietly(Assembly executable)
    {
        try
        {
            Run(executable);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Nothing is lost: the warm-up only saves time.
        }
    }

    private static void Run(Assembly executable)
    {
        LoadSqlite();
        GenerateAppDataSerializer();
        var assemblies = executable.GetReferencedAssemblies()
            .Where(name => name.Name?.StartsWith("Quarry.", StringComparison.Ordinal) == true)
            .Select(Assembly.Load)
            .Prepend(executable);
        Parallel.ForEach(assemblies.SelectMany(Types), new ParallelOptions { MaxDegreeOfParallelism = 3 }, Compile);
    }

    private static void LoadSqlite()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1";
        command.ExecuteScalar();
    }

    private static void GenerateAppDataSerializer()
    {
        var serializer = new XmlSerializer(typeof(OrvAppData));
        using var buffer = new MemoryStream();
        serializer.Serialize(buffer, new OrvAppData());
        buffer.Position = 0;
        serializer.Deserialize(buffer);
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.OfType<Type>();
        }
    }

    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
            {
                // Methods the runtime cannot compile ahead (such as entry points for native callers) are compiled on first call.
            }
        }
    }
}
