/*
 * Turns engine callbacks into text entries, so a test can compare the order in which they arrived.
 * Each override passes its name to Record, which appends to Journal and then calls OnMoment.
 * Recorders that are given the same list interleave their entries in call order, and Label tells
 * them apart.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Physics;

namespace Quarry.Engine.Tests.Support;

/// <summary>Writes every moment it receives into a shared journal as "label:moment".</summary>
public sealed class MomentRecorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    public Action<MomentRecorder, string>? OnMoment { get; set; }

    protected internal override void Awake() => Record("Awake");

    protected internal override void OnEnable() => Record("OnEnable");

    protected internal override void Start() => Record("Start");

    protected internal override void Update() => Record("Update");

    protected internal override void LateUpdate() => Record("LateUpdate");

    protected internal override void OnDisable() => Record("OnDisable");

    protected internal override void OnDestroy() => Record("OnDestroy");

    protected internal override void OnTriggerEnter(Collider other) => Record("OnTriggerEnter");

    protected internal override void OnApplicationPause(bool paused) => Record(paused ? "Pause" : "Return");

    private void Record(string moment)
    {
        // Written before OnMoment runs, so moments set off by that callback are listed after the
        // one that caused them.
        Journal.Add($"{Label}:{moment}");
        OnMoment?.Invoke(this, moment);
    }
}
