using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;

/// <summary>
/// The miner template: a cart tagged "Miner" (<see cref="MinerCartModel"/>) with a body collider other miners'
/// safety colliders and the last stop see, and its own safety collider, the child "MinerSafetyCollider", a
/// trigger just in front of the cart.
/// </summary>
public static class MinerBuilder
{
    /// <summary>The body collider's size; its centre is half its height above the ground.</summary>
    public static readonly Vector3 BodySize = new(0.9f, 1.1f, 1.3f);

    /// <summary>The safety collider's size.</summary>
    public static readonly Vector3 SafetySize = new(0.6f, 0.6f, 0.7f);

    /// <summary>The safety collider's centre: ahead of the cart's front, so a follower stops short of the cart it would touch.</summary>
    public static readonly Vector3 SafetyCentre = new(0f, 0.55f, (BodySize.Z + SafetySize.Z) * 0.5f + 0.05f);

    /// <summary>The one template the spawners create miners from.</summary>
    public static Template Template { get; } = new("Miner", Compose);

    private static void Compose(GameObject root)
    {
        root.Tag = WorldTags.MINER;
        var load = MinerCartModel.Build(root);

        var body = root.AddComponent<BoxCollider>();
        body.Size = BodySize;
        body.Center = new Vector3(0f, BodySize.Y * 0.5f, 0f);
        var miner = root.AddComponent<Miner>();
        miner._rock = load;

        var safety = new GameObject(MinerSafetySensor.OBJECT_NAME, root.Transform);
        safety.Transform.LocalPosition = SafetyCentre;
        var zone = safety.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = SafetySize;
        safety.AddComponent<MinerSafetySensor>()._miner = miner;
    }
}
