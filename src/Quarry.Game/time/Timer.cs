using System.Diagnostics.CodeAnalysis;
using EngineLog = Quarry.Engine.Logging.Log;
using OrvUL.Manager;
using OrvUL.Utils.Interface;
using Quarry.Engine;
using Quarry.Engine.App;
using Quarry.Engine.Core;

namespace OrvUL.Utils;

/// <summary>
/// A countdown in seconds, advanced by the <see cref="TimerManager"/> once started. Reaching zero raises the end
/// event once: the timer's own <see cref="Stop"/> runs first (it leaves the manager), then the owner's handlers in
/// the order they were added. <see cref="UpdateTimeStamp"/> catches up with the time manager's clock after the
/// app was away, from the Unix time stamp kept with the time.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class Timer : Operator, IUpdate<float>
{
    private readonly List<Action> _timerEndEvent = [];
    private _Params _params;

    public Timer()
    {
        _timerEndEvent.Add(Stop);
    }

    /// <summary>Seconds left.</summary>
    public float Time => _params.Time;

    /// <summary>Seconds left at the last set or catch-up.</summary>
    public float OriginTime => _params.OriginTime;

    /// <summary>Unix seconds of the last set or catch-up, as the caller gave them.</summary>
    public long TimeStamp => _params.TimeStamp;

    public bool IsActive => Time > 0;

    /// <summary>A snapshot of the timer's state.</summary>
    public _Params Params => _params;

    /// <summary>Joins the registered timer manager, unless there is none or it holds this timer already.</summary>
    public void Start()
    {
        if (TimerManager.Inst is { } manager && manager.IsAlive() && !manager.ContainsTimer(this))
        {
            manager.AddTimer(this);
        }
    }

    /// <summary>Leaves the registered timer manager. Main thread only: called from another thread it leaves the timer list alone and logs an error.</summary>
    public void Stop()
    {
        if (EngineRuntime.HasCurrent && !Application.IsMainThread)
        {
            EngineLog.Error($"Timer.Stop was called off the main thread (thread {Environment.CurrentManagedThreadId}); the timer stays where it is");
            return;
        }

        TimerManager.Inst?.RemoveTimer(this);
    }

    /// <summary>Sets the time and the stamp; never raises the end event, even for 0.</summary>
    public void SetTime(float time, long timeStamp)
    {
        _params.Time = _params.OriginTime = time;
        _params.TimeStamp = timeStamp;
    }

    public void AddTime(float time, long timeStamp) => Change(Time + time, timeStamp);

    public void SubTime(float time, long timeStamp) => Change(Time - time, timeStamp);

    /// <summary>Takes off the seconds the time manager's clock moved since the old stamp, and keeps <paramref name="timeStamp"/>.</summary>
    public void UpdateTimeStamp(long timeStamp)
    {
        var timeManager = TimeManager.Inst;
        if (timeManager is null)
        {
            return;
        }

        var passed = timeManager.GetCurrentTimeUnix() - _params.TimeStamp;
        Change(OriginTime - passed, timeStamp);
    }

    /// <summary>False while time is left; otherwise raises the end event and returns true.</summary>
    public bool CheckEndEvent()
    {
        if (Time > 0)
        {
            return false;
        }

        RaiseEnd();
        return true;
    }

    public void AddTimerEndEvent(Action handler) => _timerEndEvent.Add(handler);

    public void RemoveTimerEndEvent(Action handler) => _timerEndEvent.Remove(handler);

    /// <summary>One frame: counts <paramref name="value"/> seconds down and raises the end event when that reaches zero.</summary>
    public void Update(float value)
    {
        if (Time <= 0)
        {
            return;
        }

        _params.Time -= value;
        if (_params.Time <= 0)
        {
            RaiseEnd();
        }
    }

    private void Change(float time, long timeStamp)
    {
        _params.TimeStamp = timeStamp;
        var left = time > 0 ? time : 0;
        _params.Time = _params.OriginTime = left;
        if (left == 0)
        {
            RaiseEnd();
        }
    }

    /// <summary>Runs a snapshot of the handlers, so one may add or remove handlers while it runs.</summary>
    private void RaiseEnd()
    {
        foreach (var handler in _timerEndEvent.ToArray())
        {
            handler();
        }
    }

    /// <summary>The state of a timer: seconds left, seconds at the last set, and the Unix stamp of that moment.</summary>
    public struct _Params
    {
        public float Time;
        public float OriginTime;
        public long TimeStamp;
    }
}
