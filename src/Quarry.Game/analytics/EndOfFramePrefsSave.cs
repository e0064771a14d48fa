using Quarry.Engine.App;
using Quarry.Engine.Storage;
using EngineServices = Quarry.Engine.Services.Services;

namespace OrvUL.Utils;

/// <summary>
/// Saves asked for while a frame runs become one store commit at the end of that frame, so a burst of
/// analytics sends writes the store once; the commit is a background save, so the frame does not wait for the
/// file system. Each runtime holds its own pending save.
/// </summary>
internal static class EndOfFramePrefsSave
{
    /// <summary>Asks for the store to be saved at the end of the current frame.</summary>
    public static void Request() => EngineServices.GetOrAdd(static () => new PendingSave()).IsRequested = true;

    private sealed class PendingSave
    {
        public PendingSave() => Application.AddEndOfFrameWork(Commit);

        public bool IsRequested { get; set; }

        private void Commit()
        {
            if (!IsRequested)
            {
                return;
            }

            IsRequested = false;
            GamePrefs.SaveInBackground();
        }
    }
}
