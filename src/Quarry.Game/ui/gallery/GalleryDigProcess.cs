/// <summary>The gallery's "Dig" process: every fixed step.</summary>
public sealed class GalleryDigProcess : GalleryProcess
{
    public override string Caption => "Dig";

    public override int FixedUpdateInterval => 0;
}
