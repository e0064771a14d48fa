/// <summary>The task kinds of automatic workers.</summary>
public enum WorkerTask
{
    IDLE = 0,
    DIG = 1,
    SMASH = 2,
    MINERAL = 3,
    PILE = 4,
    CUSTOMER = 5,
    COLLECT = 6,
    TRASH = 7,
}
