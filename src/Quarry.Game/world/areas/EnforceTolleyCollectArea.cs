/// <summary>
/// The collect point's upgrade area: every purchase applies the first level's effect again (its stay-time cut, as
/// level 0), while the prices follow the level list. The work space places its fixed worker only once, so later
/// purchases and a restore of several bought levels add no more workers there.
/// </summary>
public class EnforceTolleyCollectArea : EnforceWorkSpaceArea
{
    /// <summary>Applies the first level's parameters as level 0, whatever <paramref name="level"/> was bought.</summary>
    public override void Enforce(int level) => Apply(enforceParams[0], 0);
}
