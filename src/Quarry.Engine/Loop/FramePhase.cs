namespace Quarry.Engine.Loop;

/// <summary>Where in the next frame an awaited frame wait resumes.</summary>
public enum FramePhase
{
    /// <summary>At the very start of the frame, before input and the first-frame calls.</summary>
    Initialization,

    /// <summary>After the frame's updates and routines, before the after-update calls.</summary>
    Update,
}
