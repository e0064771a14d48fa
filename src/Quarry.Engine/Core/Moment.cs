namespace Quarry.Engine.Core;

/// <summary>The engine moments a behaviour can receive; names are used in error lines.</summary>
internal enum Moment
{
    Awake,
    OnEnable,
    Start,
    FixedStep,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    OnApplicationPause,
    OnApplicationReturn,
}
