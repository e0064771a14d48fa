using OrvUL.Utils;
using Quarry.Engine.Services;
using Quarry.Engine.Storage;
using EngineLog = Quarry.Engine.Logging.Log;

namespace OrvUL.Scripts.Log.EventLog;

/// <summary>
/// Which play day this is: the whole calendar days (local dates) from the first launch to today, fixed when
/// the reader is made. The first launch is stamped into "EL_AwakeTime" when it is absent, and also when it
/// holds text that is not a stored date (with a warning), so one damaged value never blocks a launch.
/// </summary>
public sealed class PlayDayReader
{
    public PlayDayReader()
    {
        var stored = GamePrefs.GetString(EventLogPrefsKey.FirstAwakeTime);
        if (stored.Length > 0)
        {
            if (LocalTimeBinary.TryDecodeLocal(stored, WallClock.LocalOffset, out var firstAwake))
            {
                PlayDayCount = (WallClock.LocalNow.Date - firstAwake.Date).Days;
                return;
            }

            EngineLog.Warning($"\"{EventLogPrefsKey.FirstAwakeTime}\" holds \"{stored}\", which is not a stored date; it is taken as absent and today becomes the first play day");
        }

        GamePrefs.SetString(EventLogPrefsKey.FirstAwakeTime, LocalTimeBinary.EncodeLocal(WallClock.UtcNow));
        EndOfFramePrefsSave.Request();
        PlayDayCount = 0;
    }

    /// <summary>0 on the first play day; negative when the clock was set back before the first launch.</summary>
    public int PlayDayCount { get; }
}
