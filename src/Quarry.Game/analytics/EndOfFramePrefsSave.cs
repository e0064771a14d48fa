using Quarry.Engine;
using Quarry.Engine.App;

namespace OrvUL.Utils;

/// <summary>
/// Saves asked for while a frame runs become one store commit at the end of that frame, so a burst of
/// analytics sends writes the store once; the commit is a background save, so the frame does not wait for the
/// file system.
/// </summary>
internal static class EndOfFramePrefsSave
{
    private static PendingSave? _pending;

    static EndOfFramePrefsSave()
    {
        StaticResets.Register(static () => _pending = null);
    }

    /// <summary>Asks for the store to be saved at the end of the current frame.</summary>
    public static void Request()
    {
        var runtime = EngineRuntime.Current;
        if (_pending is null || !ReferenceEquals(_pending.Runtime, runtime))
        {
            _pending = new PendingSave(runtime);
            runtime.AddEndOfFrameWork(_pending.Commit);
        }

        _pending.IsRequested = true;
    }

    private sealed class PendingSave(EngineRuntime runtime)
    {
        public EngineRuntime Runtime => runtime;

        public bool IsRequested { get; set; }

        public void Commit()
        {
            if (!IsRequested)
            {
                return;
            }

            IsRequested = false;
            runtime.Prefs.SaveInBackground();
        }
    }
}
