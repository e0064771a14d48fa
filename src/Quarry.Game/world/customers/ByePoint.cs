using Quarry.Engine.Physics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The exit: a customer walking into it disappears.</summary>
public sealed class ByePoint : EngineBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.CUSTOMER))
        {
            Destroy(other.GameObject);
        }
    }
}
