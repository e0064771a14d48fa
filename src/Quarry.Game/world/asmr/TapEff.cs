using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The tap effect's object; the end of its animation calls <see cref="ProcessEndAnim"/>, which has no work to do.</summary>
public sealed class TapEff : EngineBehaviour
{
    /// <summary>The effect's animation ended: nothing follows.</summary>
    public void ProcessEndAnim()
    {
    }
}
