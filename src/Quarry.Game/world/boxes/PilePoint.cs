using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Physics;

/// <summary>
/// The standing spot beside the box row: it hands the pile stack point the next empty box. While a character
/// holding items stands here, the box handed out is reserved at once.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class PilePoint : WorkArea, IWorkOffer
{
    /// <summary>Design time: the row of boxes.</summary>
    public BoxesPoint boxesPoint = null!;

    /// <summary>The next empty box, reserved when the character standing here holds items; none when every box is taken.</summary>
    public PileBox? EnablePileOn()
    {
        var box = boxesPoint.GetEmptyBox();
        if (box is not null && GetUsedWorker() is { IsHoldItem: true })
        {
            box.Reserve();
        }

        return box;
    }

    /// <summary>No work for a visitor: the piling goes on whoever stands here.</summary>
    public bool HasWorkFor(Worker worker) => false;

    /// <summary>Fills <paramref name="box"/> at once.</summary>
    public bool PileOnBox(PileBox box)
    {
        box.Fill();
        return true;
    }

    protected override void OnTriggerEnter(Collider other) => TryOccupy(other);

    protected override void OnTriggerExit(Collider other) => ReleaseIfUser(other);
}
