namespace Quarry.Engine.Audio;

/// <summary>Audio sources of the loaded scenes and the backend they play through.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioBackend? backend)
    {
        Backend = backend;
    }

    public IAudioBackend? Backend { get; }
}
