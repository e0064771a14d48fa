/// <summary>The animation states of a character; the animator driver's bool parameters follow this order.</summary>
public enum WorkerAnimIndex
{
    RUN = 0,
    WORKING = 1,
    HOLDIDLE = 2,
    HOLDRUN = 3,
    IDLE = 4,
}
