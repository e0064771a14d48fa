using System.Collections;
using OrvUL.Behaviour;
using OrvUL.Utils;
using Quarry.Engine.Loop;

namespace OrvUL.Manager;

/// <summary>
/// The game's own clock: a base Unix time (set from the server's answer, or the device clock) advanced by
/// scaled frame time. Elapsed time adds up in double precision and times stay 64-bit. While the app is in the
/// background no frames run, so the clock stands still until the next <see cref="SetCurrentTimeUnix"/>.
/// </summary>
public class TimeManager : SingletonBehaviour<TimeManager>
{
    /// <summary>Scaled seconds since the last set.</summary>
    private double _elapsedTimeSecond;
    private long _currentTimeUnix;
    private long _startTimeUnix;

    /// <summary>A start time has been set.</summary>
    public bool Initialized { get; set; }

    /// <summary>Reads the start time plus the elapsed seconds; writing sets only the base of <see cref="GetCurrentTimeUnix"/>.</summary>
    public long CurrentTimeUnix
    {
        get => _startTimeUnix + (long)_elapsedTimeSecond;
        set => _currentTimeUnix = value;
    }

    /// <summary>A frame-stepped routine that waits until a time manager is registered and initialised.</summary>
    public static IEnumerator InitWaitAsync()
    {
        while (Inst is null || !Inst.Initialized)
        {
            yield return null;
        }
    }

    /// <summary>A routine that runs <see cref="InitWaitAsync"/> and ends.</summary>
    public static IEnumerator Init()
    {
        yield return InitWaitAsync();
    }

    public void SetStartTimeUnix(long unixTime)
    {
        SetCurrentTimeUnix(unixTime);
        Initialized = true;
    }

    /// <summary>Restarts the clock at <paramref name="unixTime"/> (after a return from the background); <see cref="Initialized"/> is unchanged.</summary>
    public void SetCurrentTimeUnix(long unixTime)
    {
        _currentTimeUnix = _startTimeUnix = unixTime;
        _elapsedTimeSecond = 0;
    }

    public long GetCurrentTimeUnix() => _currentTimeUnix + (long)_elapsedTimeSecond;

    public long GetElapsedTimeSeconds(long unixTime) => GetCurrentTimeUnix() - unixTime;

    /// <summary>The UTC date-time of <see cref="GetCurrentTimeUnix"/>.</summary>
    public DateTime GetDateTime() => NTP.GetDateTimeFromUnixTime(GetCurrentTimeUnix());

    /// <summary>Whole calendar days from <paramref name="time"/>'s date (in its own kind) to the UTC date of <see cref="GetDateTime"/>.</summary>
    public int GetPassDays(DateTime time) => (GetDateTime().Date - time.Date).Days;

    /// <summary>Whole UTC calendar days from the date of <paramref name="unixTime"/> to the date of <see cref="GetDateTime"/>.</summary>
    public int GetPassDays(long unixTime) => GetPassDays(NTP.GetDateTimeFromUnixTime(unixTime));

    protected override void Start()
    {
        _startTimeUnix = 0;
        _elapsedTimeSecond = 0;
    }

    protected override void Update() => _elapsedTimeSecond += GameTime.DeltaTime;
}
