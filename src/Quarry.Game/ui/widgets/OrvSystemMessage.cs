using OrvUL.Behaviour;

/// <summary>One message made by <see cref="OrvSystemMessageManager"/>; its animation calls <see cref="OnAnimationEnd"/> when it is over.</summary>
public sealed class OrvSystemMessage : BehaviourBase
{
    /// <summary>Removes the message.</summary>
    public void OnAnimationEnd() => Destroy(GameObject);
}
