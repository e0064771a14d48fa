/*
 * Holds the backend that voices play through and turns a content path into a loaded clip in two
 * stages. Read resolves the path and fetches the bytes on a pool thread; Finish then runs through
 * the context given at construction, where it builds the clip and has the backend decode it. An
 * unresolved path, a failed read or a refused decode is logged and gives a null clip.
 */
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;
using Quarry.Engine.Resources;

namespace Quarry.Engine.Audio;

/// <summary>The backend audio plays through (a silent one when the host gives none) and clip loading.</summary>
public sealed class AudioSystem
{
    private readonly ContentPaths _paths;
    private readonly SynchronizationContext _frameLoop;

    internal AudioSystem(IAudioBackend? backend, TimeSystem clock, ContentPaths paths, SynchronizationContext frameLoop)
    {
        Backend = backend ?? new SilentAudioBackend(clock);
        _paths = paths;
        _frameLoop = frameLoop;
    }

    public IAudioBackend Backend { get; }

    /// <summary>See <see cref="AudioClip.LoadAsync"/>.</summary>
    public Task<AudioClip?> LoadClipAsync(string path)
    {
        var paths = _paths;
        var context = _frameLoop;
        var result = new TaskCompletionSource<AudioClip?>();
        _ = Task.Run(() =>
        {
            var (file, data, reason) = Read(paths, path);
            // Decoding waits for this post because backend calls belong on the main thread; only
            // path and file work may happen inside Task.Run.
            context.Post(_ => result.SetResult(Finish(path, file, data, reason)), null);
        });
        return result.Task;
    }

    private static (string? File, byte[]? Data, string Reason) Read(ContentPaths paths, string path)
    {
        if (!paths.TryResolve(path, out _, out var file, out var error))
        {
            return (null, null, error);
        }

        try
        {
            return (file, File.ReadAllBytes(file), "");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (file, null, ex.Message);
        }
    }

    private AudioClip? Finish(string path, string? file, byte[]? data, string reason)
    {
        // When Read failed, data is null and reason still carries its message; otherwise TryLoad
        // replaces reason with its own.
        if (file is not null && data is not null)
        {
            var clip = new AudioClip(System.IO.Path.GetFileNameWithoutExtension(file), file, 0f, null, 0, 0);
            if (Backend.TryLoad(clip, data, out var length, out reason))
            {
                clip.Length = length;
                return clip;
            }
        }

        Log.Error($"The audio clip \"{path}\" could not be loaded: {reason}");
        return null;
    }
}
