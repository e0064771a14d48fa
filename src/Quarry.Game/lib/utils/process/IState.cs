namespace Brindle.BRUL.Utils;

/// <summary>One state of a <see cref="StateMachine{T}"/> owned by an entity of type <typeparamref name="T"/>.</summary>
public interface IState<in T>
{
    void Enter(T entity);

    void Execute(T entity);

    void Exit(T entity);

    /// <summary>Whether this state handled <paramref name="telegram"/>.</summary>
    bool OnMessage(T entity, Telegram telegram);
}
