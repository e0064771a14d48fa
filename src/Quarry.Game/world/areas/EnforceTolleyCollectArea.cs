/// <summary>
/// The collect point's upgrade area: every purchase applies the effect of the first level again (its stay-time
/// cut), while the prices follow the level list. Only the first purchase fixes a worker at the collect point, so
/// later purchases and a restore of several bought levels never stack more workers there.
/// </summary>
public class EnforceTolleyCollectArea : EnforceWorkSpaceArea
{
    /// <summary>Applies the first level's parameters; <paramref name="level"/> only decides whether this is the purchase that fixes a worker.</summary>
    public override void Enforce(int level) => Apply(enforceParams[0], level);
}
