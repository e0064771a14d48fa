using Quarry.Engine.Physics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The end of the miners' route: a miner driving into its volume is removed.</summary>
public sealed class MinersLastStop : EngineBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.MINER))
        {
            Destroy(other.GameObject);
        }
    }
}
