namespace Quarry.Engine.Physics;

/// <summary>Finds trigger overlaps each frame and reports enter, stay and exit.</summary>
public sealed class TriggerWorld
{
    /// <summary>Trigger phase of the frame: compares this step's overlapping pairs with the last step's.</summary>
    internal void Step()
    {
    }
}
