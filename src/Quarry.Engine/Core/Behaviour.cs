using System.Collections;
using Quarry.Engine.Physics;
using Quarry.Engine.Routines;

namespace Quarry.Engine.Core;

/// <summary>
/// A scripted component. The engine calls its moments in this order (see also <c>EngineRuntime.RunFrame</c>):
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is created on an active object, or when its object first becomes active;</item>
/// <item><see cref="OnEnable"/> right after Awake and whenever it becomes enabled and active again;</item>
/// <item><see cref="Start"/> once, in the first-frame phase of the next frame, before its first update; a component
/// destroyed during its creation (by itself or with its object) gets no Start;</item>
/// <item><see cref="FixedStep"/> once per fixed step of scaled game time (<see cref="Loop.TimeSystem.FixedDeltaTime"/>,
/// 0.02 s by default): zero, one or several times a frame, before the trigger moments, with a capped catch-up
/// (<see cref="Loop.TimeSystem.MaximumFixedStepsPerFrame"/>) after a long frame; routines yielding
/// <see cref="WaitFixedStep"/> resume right after it;</item>
/// <item>trigger moments (<see cref="OnTriggerEnter"/>, <see cref="OnTriggerStay"/>, <see cref="OnTriggerExit"/>) in the
/// trigger phase, once per frame. Stays are not moved to the fixed step: objects move only in frame moments, so
/// several steps in one frame would report the same pairs again and a frame shorter than the step would report
/// none; what the game does on a stay is guarded by a busy flag, so a stay per frame acts as a stay per step would;</item>
/// <item><see cref="Update"/> every frame, then its routines and async continuations, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed while enabled;</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which destruction was requested (only if Awake ran).</item>
/// </list>
/// <see cref="OnApplicationPause"/> runs when the app goes to the background (true) or returns (false).
/// A routine (<see cref="StartRoutine"/>) and owned async work (<see cref="RunAsync"/>) run at once up to their first
/// wait. An exception thrown from a moment, a routine, owned async work or an <c>async void</c> method started in a
/// moment is logged with the object's name and the component's type; the frame goes on. A cancellation that ends such
/// work after the component's destruction is the normal end and is not logged. Fire-and-forget async work
/// goes through <see cref="RunAsync"/>, since a bare unawaited task keeps its exception to itself.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCancellation;
    private bool _destroyTokenCancelled;
    private BehaviourSynchronizationContext? _synchronizationContext;
    private BehaviourTypeInfo? _typeInfo;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True while the component is enabled on an active object and has been created.</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>Cancelled when the component is destroyed (already cancelled once it was); async routines pass it to their waits.</summary>
    public CancellationToken DestroyCancellationToken =>
        _destroyTokenCancelled ? new CancellationToken(canceled: true) : (_destroyCancellation ??= new CancellationTokenSource()).Token;

    /// <summary>True once the component's destruction cancelled <see cref="DestroyCancellationToken"/>.</summary>
    internal bool IsDestroyTokenCancelled => _destroyTokenCancelled;

    internal bool IsAwake { get; set; }

    /// <summary>True once the behaviour's first-frame call (<c>Start</c>) has run.</summary>
    public bool IsStarted { get; internal set; }

    internal bool IsLive { get; set; }

    /// <summary>Where the registry keeps this behaviour in its moment lists while it is live.</summary>
    internal MomentSlots Slots;

    internal BehaviourTypeInfo TypeInfo => _typeInfo ??= BehaviourTypeInfo.Of(GetType());

    /// <summary>Current while this component's code runs, so its async continuations and errors stay tied to it.</summary>
    internal SynchronizationContext SynchronizationContext
    {
        get
        {
            if (_synchronizationContext is null)
            {
                var runtime = Runtime;
                _synchronizationContext = new BehaviourSynchronizationContext(this, runtime.Continuations, runtime.SynchronizationContext);
            }

            return _synchronizationContext;
        }
    }

    /// <summary>Starts a frame-stepped routine owned by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>
    /// Runs fire-and-forget async work owned by this component: it starts at once (up to its first wait) and gets
    /// <see cref="DestroyCancellationToken"/>. An exception it throws is logged with the object's name and type; a
    /// cancellation caused by the destruction ends it quietly.
    /// </summary>
    public void RunAsync(Func<CancellationToken, Task> work) => OwnedAsyncWork.Run(this, work);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    /// <summary>Runs once per fixed step of scaled game time, before the frame's trigger moments (see the class comment).</summary>
    protected internal virtual void FixedStep()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Engine-side registration of built-in components (renderers, colliders, UI); runs before OnEnable.</summary>
    internal virtual void OnEngineEnable()
    {
    }

    /// <summary>Engine-side deregistration of built-in components; runs after OnDisable.</summary>
    internal virtual void OnEngineDisable()
    {
    }

    internal void CancelDestroyToken()
    {
        _destroyTokenCancelled = true;
        _destroyCancellation?.Cancel();
    }

    internal override void ResetEngineState()
    {
        IsAwake = false;
        IsStarted = false;
        IsLive = false;
        _destroyCancellation = null;
        _destroyTokenCancelled = false;
        _synchronizationContext = null;
    }
}
