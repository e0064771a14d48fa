using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Physics;

namespace Quarry.Engine.Tests.Physics;

/// <summary>Writes every trigger moment it receives as "frame kind self&lt;-other" into a shared log.</summary>
public sealed class TriggerRecorder : Behaviour
{
    public List<string> Log { get; set; } = [];

    /// <summary>Destroys the other object when it enters.</summary>
    public bool DestroysEntering { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Write("enter", other);
        if (DestroysEntering)
        {
            Destroy(other.GameObject);
        }
    }

    protected internal override void OnTriggerStay(Collider other) => Write("stay", other);

    protected internal override void OnTriggerExit(Collider other) => Write("exit", other);

    private void Write(string kind, Collider other) => Log.Add($"{GameTime.FrameCount} {kind} {Name}<-{other.GameObject.Tag}");
}
