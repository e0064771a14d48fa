namespace Quarry.Engine.Audio;

/// <summary>
/// A sound that audio sources play: decoded from a file (<see cref="LoadAsync"/>) or made of generated
/// samples (<see cref="Create"/>). The backend holds the decoded data.
/// </summary>
public sealed class AudioClip
{
    internal AudioClip(string name, string? path, float length, float[]? samples, int sampleRate, int channels)
    {
        Name = name;
        Path = path;
        Length = length;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length { get; internal set; }

    /// <summary>The sound file it was read from; none for generated clips.</summary>
    public string? Path { get; }

    /// <summary>Interleaved samples from -1 to 1 of a generated clip; none for file clips.</summary>
    public float[]? Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>
    /// Loads a sound file by content path (see <see cref="Resources.ContentPaths"/>; "Sounds/click" finds
    /// "Sounds/click.wav"). The file is read off the main thread and the result is handed back on the frame
    /// loop; a bad path or a missing or unreadable file gives none and an error line naming the path.
    /// </summary>
    public static Task<AudioClip?> LoadAsync(string path) => Audio.LoadClipAsync(path);

    /// <summary>A clip of generated samples (interleaved when there are several channels).</summary>
    public static AudioClip Create(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0 || channels <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"The audio clip \"{name}\" needs a positive sample rate and channel count");
        }

        var clip = new AudioClip(name, null, samples.Length / (float)(sampleRate * channels), samples, sampleRate, channels);
        Audio.Backend.LoadSamples(clip);
        return clip;
    }

    /// <summary>Releases the decoded data; sources playing it stop.</summary>
    public void Unload() => Audio.Backend.Unload(this);

    private static AudioSystem Audio => EngineRuntime.Current.Audio;

    public override string ToString() => Name;
}
