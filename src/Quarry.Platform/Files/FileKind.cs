namespace Quarry.Platform.Files;

/// <summary>What a path names once its links are followed (<see cref="FileKinds.Of"/>).</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,
    Other,
}
