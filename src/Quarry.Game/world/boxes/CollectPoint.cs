using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Physics;

/// <summary>
/// Where a character must stand for the miners to collect: while someone uses it and boxes are on the trolley
/// stack, a miner waiting here may take one (<see cref="RemoveBox"/>) and pay for it into the money pile
/// (<see cref="RewardMoney"/>). A collection takes the whole seconds of its work space's work time, which starts as
/// <see cref="TrolleyCollectPointParams.SailWorkTime"/>. Miners find it on the object named "CollectPoint".
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CollectPoint : WorkArea, IMinerCollectPoint, IWorkOffer
{
    /// <summary>Design time: the point that stacks the boxes on the trolley.</summary>
    public BoxSetPoint _boxSetPoint = null!;

    /// <summary>Design time: the money pile the miners pay into.</summary>
    public Moneys _moneys = null!;

    /// <summary>A character uses the point and at least one box is on the trolley stack.</summary>
    public bool IsEnableCollect() => GetUsedWorker() is not null && _boxSetPoint.SettedBoxes > 0;

    /// <summary>No standing work for a visitor: a stay shorter than a collection lets no miner collect; the point's fixed worker stands here.</summary>
    public bool HasWorkFor(Worker worker) => false;

    /// <summary>Takes the top box off the trolley stack (nothing when it is empty).</summary>
    public void RemoveBox() => _boxSetPoint.RemoveBox();

    /// <summary>Pays one collected box: <see cref="MinerParams.RewardCoins"/> into the money pile.</summary>
    public void RewardMoney() => _moneys.AddMoneys(LevelDesign.Entity.InGameSetting.MinerParams.RewardCoins);

    protected override void Start() => WorkSpace.WorkerStayTime = LevelDesign.Entity.InGameSetting.TrolleyCollectPointParams.SailWorkTime;

    protected override void OnTriggerStay(Collider other) => TryOccupy(other);

    protected override void OnTriggerExit(Collider other) => ReleaseIfUser(other);
}
