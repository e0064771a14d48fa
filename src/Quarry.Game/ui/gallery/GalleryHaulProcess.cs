/// <summary>The gallery's "Haul" process: every third fixed step.</summary>
public sealed class GalleryHaulProcess : GalleryProcess
{
    public override string Caption => "Haul";

    public override int FixedUpdateInterval => 2;
}
