namespace Quarry.Engine.Routines;

/// <summary>Something a routine can yield: it resumes in the first frame where <see cref="KeepWaiting"/> is false.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}
