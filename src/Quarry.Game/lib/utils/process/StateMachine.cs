using System.Diagnostics.CodeAnalysis;

namespace Brindle.BRUL.Utils;

/// <summary>
/// A state machine for one entity: a current state with the one before it, and a global state that runs every
/// update alongside it. The owner calls <see cref="Update"/>, typically once per frame.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class StateMachine<T>
{
    public readonly T gameEntity;

    public StateMachine(T entity) => gameEntity = entity;

    public IState<T>? CurrentState { get; set; }

    public IState<T>? PreviousState { get; set; }

    public IState<T>? GlobalState { get; set; }

    /// <summary>Runs the global state, then the current state.</summary>
    public void Update()
    {
        GlobalState?.Execute(gameEntity);
        CurrentState?.Execute(gameEntity);
    }

    /// <summary>Offers <paramref name="telegram"/> to the current state, or to the global state when there is none.</summary>
    public bool HandleMessage(Telegram telegram)
    {
        var state = CurrentState ?? GlobalState;
        return state is not null && state.OnMessage(gameEntity, telegram);
    }

    /// <summary>Leaves the current state (which becomes the previous one) and enters <paramref name="newState"/>.</summary>
    public void ChangeState(IState<T>? newState)
    {
        PreviousState = CurrentState;
        CurrentState?.Exit(gameEntity);
        CurrentState = newState;
        CurrentState?.Enter(gameEntity);
    }

    public void RevertToPreviousState() => ChangeState(PreviousState);

    /// <summary>Whether the current state is of the same run-time type as <paramref name="state"/>.</summary>
    public bool IsInState(IState<T> state) => CurrentState is not null && CurrentState.GetType() == state.GetType();
}
