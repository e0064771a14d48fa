using EngineLog = Quarry.Engine.Logging.Log;
using System.Collections;
using OrvUL.Behaviour;
using Quarry.Engine.Loop;
using Timer = OrvUL.Utils.Timer;

namespace OrvUL.Manager;

/// <summary>
/// Advances the started timers once per frame, after all frame updates, with the frame's scaled delta time.
/// Every timer present when a pass begins is advanced exactly once in it, whatever the end events add or
/// remove; a removed timer is not advanced from the next frame on.
/// </summary>
public class TimerManager : SingletonBehaviour<TimerManager>
{
    private readonly List<Timer> _timers = [];
    private Timer[] _pass = new Timer[16];
    private float _deltaTime;

    /// <summary>A frame-stepped routine that waits until a timer manager is registered.</summary>
    public static IEnumerator InitWaitAsync()
    {
        while (Inst is null)
        {
            yield return null;
        }
    }

    public void AddTimer(Timer timer) => _timers.Add(timer);

    public void RemoveTimer(Timer timer) => _timers.Remove(timer);

    public bool ContainsTimer(Timer timer) => _timers.Contains(timer);

    protected override void LateUpdate()
    {
        _deltaTime = GameTime.DeltaTime;
        var count = _timers.Count;
        if (_pass.Length < count)
        {
            _pass = new Timer[Math.Max(count, _pass.Length * 2)];
        }

        _timers.CopyTo(_pass);
        for (var i = 0; i < count; i++)
        {
            var timer = _pass[i];
            _pass[i] = null!;
            try
            {
                timer.Update(_deltaTime);
            }
            catch (Exception ex)
            {
                EngineLog.Error($"TimerManager: a timer's end event threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            }
        }
    }
}
