using OrvUL.Behaviour;

/// <summary>The framework's plain component base.</summary>
public abstract class OrvBehaviour : BehaviourBase
{
}
