using System.Collections;
using Quarry.Engine.Physics;
using Quarry.Engine.Routines;

namespace Quarry.Engine.Core;

/// <summary>
/// A scripted component. The engine calls its moments in this order (see also <c>EngineRuntime.RunFrame</c>):
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is created on an active object, or when its object first becomes active;</item>
/// <item><see cref="OnEnable"/> right after Awake and whenever it becomes enabled and active again;</item>
/// <item><see cref="Start"/> once, in the first-frame phase of the next frame, before its first update;</item>
/// <item>trigger moments (<see cref="OnTriggerEnter"/>, <see cref="OnTriggerStay"/>, <see cref="OnTriggerExit"/>) in the trigger phase;</item>
/// <item><see cref="Update"/> every frame, then its routines and async continuations, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed while enabled;</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which destruction was requested (only if Awake ran).</item>
/// </list>
/// <see cref="OnApplicationPause"/> runs when the app goes to the background (true) or returns (false).
/// An exception thrown from a moment is logged with the object's name; the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCancellation;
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

    /// <summary>Cancelled when the component is destroyed; async routines pass it to their waits.</summary>
    public CancellationToken DestroyCancellationToken => (_destroyCancellation ??= new CancellationTokenSource()).Token;

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsLive { get; set; }

    internal int LiveIndex { get; set; } = -1;

    internal BehaviourTypeInfo TypeInfo => _typeInfo ??= BehaviourTypeInfo.Of(GetType());

    /// <summary>Starts a frame-stepped routine owned by this component; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => EngineRuntime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => EngineRuntime.Current.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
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
        _destroyCancellation?.Cancel();
    }

    internal override void ResetEngineState()
    {
        IsAwake = false;
        IsStarted = false;
        IsLive = false;
        LiveIndex = -1;
        _destroyCancellation = null;
    }
}
