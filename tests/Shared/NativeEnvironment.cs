using System.Runtime.InteropServices;

namespace Quarry.Tests.Shared;

/// <summary>Sets and reads a variable in the process's native environment, where the windowing library reads it.</summary>
public static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (SetEnv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"setenv({name}) failed");
        }
    }

    /// <summary>Sets <paramref name="name"/> to <paramref name="value"/>, or removes it when the value is none.</summary>
    public static void Restore(string name, string? value)
    {
        if (value is not null)
        {
            Set(name, value);
            return;
        }

        Environment.SetEnvironmentVariable(name, null);
        if (UnsetEnv(name) != 0)
        {
            throw new InvalidOperationException($"unsetenv({name}) failed");
        }
    }

    /// <summary>The variable as the native libraries see it, or none.</summary>
    public static string? Get(string name) => Marshal.PtrToStringUTF8(GetEnv(name));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
