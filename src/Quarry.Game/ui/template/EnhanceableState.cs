namespace UITemplate.Parts.Scripts.Title.Enhance;

/// <summary>How an enhance button's upgrade can be bought now.</summary>
public enum EnhanceableState
{
    Undefined = 0,
    EnhanceByUseResource = 1,
    EnhanceByAd = 2,
    NotEnhance = 3,
}
