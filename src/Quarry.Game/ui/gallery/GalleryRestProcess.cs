/// <summary>The gallery's "Rest" process: no fixed steps.</summary>
public sealed class GalleryRestProcess : GalleryProcess
{
    public override string Caption => "Rest";

    public override int FixedUpdateInterval => -1;
}
