namespace Quarry.Engine.Audio;

/// <summary>The device that really makes sound; hosts without one use a silent backend.</summary>
public interface IAudioBackend
{
}
