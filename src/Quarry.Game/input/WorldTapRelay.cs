using Quarry.Engine.Rendering;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Hands a touch that begins on a world object to that object: on the frame a touch begins, while the world takes
/// touches (<see cref="GameManager.IsAcceptInGameTouch"/>), the tappable object under the pointer, seen through the
/// main camera (<see cref="ClientTap.GetHittedTappableObj"/>), is tapped. One relay serves the whole scene.
/// </summary>
public sealed class WorldTapRelay : EngineBehaviour
{
    protected override void Update()
    {
        if (ClientTap.IsTapDown() && GameManager.IsAcceptInGameTouch && Camera.Main is { } camera)
        {
            ClientTap.GetHittedTappableObj(camera)?.Tapped();
        }
    }
}
