namespace OrvUL.Log;

/// <summary>The per-session events sent on any day.</summary>
public enum EvAll
{
    TIME = 0,
    NUM = 1,
    Test = 2,
}
