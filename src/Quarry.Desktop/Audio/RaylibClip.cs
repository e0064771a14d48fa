using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quarry.Desktop.Audio;

/// <summary>
/// What the Raylib device holds for one clip. A short clip is decoded once into a sound (its wave is kept so a
/// voice can start part-way in); a long one is streamed as music from a native copy of its file, so only one
/// voice of it plays at a time.
/// </summary>
internal sealed unsafe class RaylibClip : IDisposable
{
    /// <summary>Decoded clips longer than this are streamed instead of held in memory.</summary>
    public const float LongClipSeconds = 10f;

    private Wave _wave;
    private Music _music;
    private byte* _fileCopy;

    private RaylibClip(float length)
    {
        Length = length;
    }

    public float Length { get; }

    public bool IsStream => _fileCopy is not null;

    public Sound Sound { get; private set; }

    /// <summary>The stream of a long clip (its looping flag is read while it plays).</summary>
    public ref Music Music => ref _music;

    public static bool TryDecode(string extension, byte[] fileData, out RaylibClip? clip, out string error)
    {
        clip = null;
        var wave = Raylib.LoadWaveFromMemory(extension, fileData);
        if (!Raylib.IsWaveValid(wave))
        {
            error = $"the {extension} data could not be decoded";
            return false;
        }

        var length = wave.SampleCount / (float)wave.SampleRate;
        if (length <= LongClipSeconds)
        {
            clip = new RaylibClip(length) { _wave = wave, Sound = Raylib.LoadSoundFromWave(wave) };
            error = string.Empty;
            return true;
        }

        Raylib.UnloadWave(wave);
        return TryStream(extension, fileData, length, out clip, out error);
    }

    /// <summary>A clip of interleaved float samples from -1 to 1.</summary>
    public static RaylibClip FromSamples(float[] samples, int sampleRate, int channels)
    {
        var bytes = (uint)(samples.Length * sizeof(float));
        var data = Raylib.MemAlloc(Math.Max(bytes, 1u));
        samples.AsSpan().CopyTo(new Span<float>(data, samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)(samples.Length / channels),
            SampleRate = (uint)sampleRate,
            SampleSize = 32,
            Channels = (uint)channels,
            Data = data,
        };
        return new RaylibClip(wave.SampleCount / (float)sampleRate) { _wave = wave, Sound = Raylib.LoadSoundFromWave(wave) };
    }

    /// <summary>A sound for one voice: an alias of the clip's sound, or a copy cut to start <paramref name="startTime"/> seconds in.</summary>
    public Sound VoiceSound(float startTime, out bool isCopy)
    {
        var startFrame = (int)(startTime * _wave.SampleRate);
        isCopy = startFrame > 0 && startFrame < _wave.SampleCount;
        if (!isCopy)
        {
            return Raylib.LoadSoundAlias(Sound);
        }

        var part = Raylib.WaveCopy(_wave);
        Raylib.WaveCrop(ref part, startFrame, (int)_wave.SampleCount);
        var sound = Raylib.LoadSoundFromWave(part);
        Raylib.UnloadWave(part);
        return sound;
    }

    public static void ReleaseVoiceSound(Sound sound, bool isCopy)
    {
        Raylib.StopSound(sound);
        if (isCopy)
        {
            Raylib.UnloadSound(sound);
        }
        else
        {
            Raylib.UnloadSoundAlias(sound);
        }
    }

    public void Dispose()
    {
        if (IsStream)
        {
            Raylib.UnloadMusicStream(_music);
            NativeMemory.Free(_fileCopy);
            _fileCopy = null;
            return;
        }

        Raylib.UnloadSound(Sound);
        Raylib.UnloadWave(_wave);
    }

    private static bool TryStream(string extension, byte[] fileData, float length, out RaylibClip? clip, out string error)
    {
        // The stream decodes from the file's bytes while it plays, so they live in native memory until unloaded.
        var copy = (byte*)NativeMemory.Alloc((nuint)fileData.Length);
        fileData.AsSpan().CopyTo(new Span<byte>(copy, fileData.Length));
        using var type = new Utf8Buffer(extension);
        var music = Raylib.LoadMusicStreamFromMemory(type.AsPointer(), copy, fileData.Length);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(copy);
            clip = null;
            error = $"the {extension} data could not be streamed";
            return false;
        }

        music.Looping = false;
        clip = new RaylibClip(length) { _fileCopy = copy, _music = music };
        error = string.Empty;
        return true;
    }
}
