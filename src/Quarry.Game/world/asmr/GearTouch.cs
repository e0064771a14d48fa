using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Particles;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A gear's answer to a touch: an idle gear starts turning at its own speed (and so sets its chain turning), and
/// every touch spins it with a whirr and a burst of the tap effect.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class GearTouch : EngineBehaviour, ITappable
{
    /// <summary>Design time: the gear touched.</summary>
    public Gear _gear = null!;

    /// <summary>Design time: the burst shown at the touch.</summary>
    public ParticleEffect _tapEff = null!;

    public void Tapped()
    {
        if (!_gear.IsActivate)
        {
            _gear.IsActivate = true;
            AudioManager.PlaySE(AudioSEIndex.GEAR_CLICK);
        }

        AudioManager.PlaySEOnSeq(AudioSEIndex.GEAR_WHIRR);
        _tapEff.Play();
    }
}
