namespace Quarry.Desktop.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder this one uses: an exclusive lock on <see cref="FileName"/>
/// in the folder, held for the life of the process. The system drops it however the process ends, so a lock
/// file left by a killed process does not block the next start; the file itself stays (removing it would let
/// two starts race for different files).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quarry.lock";

    /// <summary>The error a held lock gives: EWOULDBLOCK on Linux and on macOS, a sharing violation on Windows.</summary>
    private static readonly int[] s_heldCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>The lock, or none with a one-line message naming the folder and whether another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder, out string problem, out bool heldElsewhere)
    {
        heldElsewhere = false;
        try
        {
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = string.Empty;
            return new DataFolderLock(file);
        }
        catch (IOException ex) when (s_heldCodes.Contains(ex.HResult))
        {
            heldElsewhere = true;
            problem = $"The data folder \"{folder}\" is in use by another running Quarry; close that one first, or give this one another --data-dir";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"The data folder \"{folder}\" cannot be locked for this run: {ex.Message}";
        }

        return null;
    }

    public void Dispose() => _file.Dispose();
}
