using OrvUL.Behaviour;

/// <summary>The framework's singleton component base.</summary>
public abstract class OrvSingletonBehaviour<T> : SingletonBehaviour<T>
    where T : OrvSingletonBehaviour<T>
{
}
