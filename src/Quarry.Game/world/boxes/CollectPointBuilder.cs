using System.Numerics;
using Quarry.Engine.Core;

/// <summary>
/// Builds the trolley collect point: the work space "CollectPoint" whose pad carries both the box-set point (boxes
/// leave the character onto the trolley) and the collect point (the miners take them while someone stands here),
/// the trolley behind the pad and the money pile the miners pay into. The pad is a destination of the automatic
/// workers. The miners' collection stop belongs beside the trolley; a miner finds this point as the object
/// "CollectPoint" below its great-grandparent.
/// </summary>
public static class CollectPointBuilder
{
    /// <summary>The pad's ground size (x, z).</summary>
    public static readonly Vector2 PadSize = new(1.6f, 1.6f);

    /// <summary>Where the trolley stands, relative to the pad's centre.</summary>
    public static readonly Vector3 TrolleyOffset = new(0f, 0f, 1.6f);

    /// <summary>Where the money pile sits, relative to the pad's centre.</summary>
    public static readonly Vector3 MoneysOffset = new(-2f, 0f, 0f);

    /// <summary>The collect point with its pad centred at <paramref name="position"/>; its first upgrade fixes an automatic worker there.</summary>
    public static CollectPoint Build(Transform? parent, Vector3 position)
    {
        var workSpace = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.COLLECT_POINT_NAME, parent, position, PadSize);
        AutoWorkerBuilder.FixAt(workSpace);
        WorkPointBuilder.TaskPoint(workSpace);
        var boxSet = WorkPointBuilder.Area<BoxSetPoint>(workSpace, PadSize);
        boxSet._preafab = ItemModels.Find(ItemModels.BOX)!;
        boxSet._boxSpawnTransform = TrolleyModel.Build(workSpace.Transform, TrolleyOffset);

        var collect = workSpace.GameObject.AddComponent<CollectPoint>();
        collect._workSpace = workSpace;
        collect._isExistSpaceUI = true;
        collect._boxSetPoint = boxSet;
        collect._moneys = MoneyPileBuilder.Build(parent, position + MoneysOffset);
        return collect;
    }
}
