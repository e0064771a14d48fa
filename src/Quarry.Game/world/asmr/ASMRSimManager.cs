using Quarry.Engine.Physics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The ASMR zone: its trigger volume notes the player walking in and starts the zone's simulation
/// (<see cref="StartASMRSim"/>), which has nothing to run; the zone's gears answer touches on their own.
/// </summary>
public sealed class ASMRSimManager : EngineBehaviour
{
    /// <summary>The zone's simulation: nothing runs.</summary>
    public void StartASMRSim()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.PLAYER))
        {
            StartASMRSim();
        }
    }
}
