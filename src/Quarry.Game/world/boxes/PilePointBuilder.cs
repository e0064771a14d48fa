using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds a pile-and-box site: the stone pad "PileStackPoint" where characters drop stones, the standing spot
/// "PilePoint" beside the row of boxes, the row itself on its pallet, and the pad "BoxedPoint" where the filled
/// boxes are lifted. The pile stack point works on the pile point's work space, so the pile point's upgrades
/// shorten the piling; build the pile point's upgrade area after this site, so that a restore applies the bought
/// levels after the piling time is set. All three pads are destinations of the automatic workers.
/// </summary>
public static class PilePointBuilder
{
    /// <summary>The ground size (x, z) of each of the three pads.</summary>
    public static readonly Vector2 PadSize = new(1.4f, 1.4f);

    /// <summary>Stones the pile stack point can hold.</summary>
    public const int StoneCapacity = 20;

    /// <summary>Box slots in the row.</summary>
    public const int BoxSlots = 4;

    /// <summary>Gap between two slots along the row.</summary>
    public const float SlotGap = 0.6f;

    /// <summary>Where the stone pad sits, relative to the pile point's pad.</summary>
    public static readonly Vector3 PileStackOffset = new(-1.7f, 0f, 0f);

    /// <summary>Where the carry pad sits, relative to the pile point's pad.</summary>
    public static readonly Vector3 CarryOffset = new(1.7f, 0f, 0f);

    /// <summary>Where the first slot of the row sits, relative to the pile point's pad; the others follow along +x.</summary>
    public static readonly Vector3 FirstSlotOffset = new(-0.2f, 0f, 1.3f);

    private static readonly Color _pallet = Color.FromHex("#7F5539");
    private static readonly Color _palletTop = Color.FromHex("#B08150");

    /// <summary>The site with the pile point's pad centred at <paramref name="position"/>; the pile point's first upgrade fixes an automatic worker there.</summary>
    public static PileAndBoxPoints Build(Transform? parent, Vector3 position)
    {
        var pileSpace = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.PILE_POINT_NAME, parent, position, PadSize);
        AutoWorkerBuilder.FixAt(pileSpace);
        WorkPointBuilder.TaskPoint(pileSpace);
        var pilePoint = WorkPointBuilder.Area<PilePoint>(pileSpace, PadSize);
        var boxes = BuildRow(pileSpace.Transform);
        pilePoint.boxesPoint = boxes;

        var stack = BuildPileStack(parent, position + PileStackOffset, pilePoint);
        var carry = BuildCarryPoint(parent, position + CarryOffset, boxes);
        return new PileAndBoxPoints(stack, pilePoint, boxes, carry);
    }

    private static PileStackPoint BuildPileStack(Transform? parent, Vector3 position, PilePoint pilePoint)
    {
        var stackSpace = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.PILE_STACK_POINT_NAME, parent, position, PadSize);
        WorkPointBuilder.TaskPoint(stackSpace);
        var stack = WorkPointBuilder.Area<PileStackPoint>(stackSpace, PadSize);
        stack._workSpace = pilePoint.WorkSpace;
        stack._pilePoint = pilePoint;
        var storage = stackSpace.GameObject.AddComponent<ItemStorage>();
        storage._itemStock = WorkPointBuilder.Stock(stackSpace.GameObject, WorkPointBuilder.BehindPad(PadSize), StoneCapacity, ItemType.Stone);
        stack._itemStorage = storage;
        return stack;
    }

    private static CarryPoint BuildCarryPoint(Transform? parent, Vector3 position, BoxesPoint boxes)
    {
        var boxedSpace = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.BOXED_POINT_NAME, parent, position, PadSize);
        WorkPointBuilder.TaskPoint(boxedSpace);
        var carry = WorkPointBuilder.Area<CarryPoint>(boxedSpace, PadSize);
        carry.boxesPoint = boxes;
        return carry;
    }

    /// <summary>The row of slots on its pallet, each slot holding one box whose rocks are child 0 of child 0.</summary>
    private static BoxesPoint BuildRow(Transform pileSpace)
    {
        var row = ModelParts.Group(pileSpace, "Boxes", FirstSlotOffset);
        var length = (BoxSlots - 1) * SlotGap;
        var centre = new Vector3(length * 0.5f, 0f, 0f);
        ModelParts.Mesh(row.Transform, "Pallet", PrimitiveShape.Cube, _pallet, centre + new Vector3(0f, 0.04f, 0f), new Vector3(length + 0.7f, 0.08f, 0.7f));
        ModelParts.Mesh(row.Transform, "Pallet Top", PrimitiveShape.Cube, _palletTop, centre + new Vector3(0f, 0.09f, 0f), new Vector3(length + 0.6f, 0.02f, 0.6f));

        var boxes = row.AddComponent<BoxesPoint>();
        var template = ItemModels.Find(ItemModels.BOX)!;
        for (var i = 0; i < BoxSlots; i++)
        {
            var slot = ModelParts.Group(row.Transform, "Slot " + (i + 1), new Vector3(i * SlotGap, 0.1f, 0f)).Transform;
            var model = template.Instantiate(slot);
            var box = model.AddComponent<PileBox>();
            box._rocks = model.Transform.GetChild(0).GetChild(0).GameObject;
            boxes._points.Add(slot);
        }

        return boxes;
    }
}
