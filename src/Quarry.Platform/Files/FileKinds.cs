using System.Runtime.InteropServices;

namespace Quarry.Platform.Files;

/// <summary>
/// What a path names once its links are followed, read without opening it: opening a FIFO waits for a writer
/// and a device never ends, so a loader asks this first. <see cref="Of"/> reads the type with <c>statx</c>, whose
/// buffer has one layout on every architecture; where that call is missing, an existing path that is no folder
/// counts as a regular file.
/// </summary>
public static partial class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x0001;
    private const int StatxBufferSize = 256;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;

    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux())
        {
            var buffer = new byte[StatxBufferSize];
            try
            {
                if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
                {
                    return Directory.Exists(path) || File.Exists(path) ? FileKind.Other : FileKind.Missing;
                }
            }
            catch (EntryPointNotFoundException)
            {
                return Fallback(path);
            }

            return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeBits) switch
            {
                0x8000 => FileKind.Regular,
                0x4000 => FileKind.Folder,
                0x1000 => FileKind.Fifo,
                0x2000 => FileKind.CharacterDevice,
                0x6000 => FileKind.BlockDevice,
                0xC000 => FileKind.Socket,
                _ => FileKind.Other,
            };
        }

        return Fallback(path);
    }

    /// <summary>How a message names a path of this kind: "a folder", "a FIFO (named pipe)", ...</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.Fifo => "a FIFO (named pipe)",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        _ => "not a regular file",
    };

    private static FileKind Fallback(string path) =>
        Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] buffer);
}
