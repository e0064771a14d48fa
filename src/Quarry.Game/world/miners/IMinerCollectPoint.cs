/// <summary>
/// What a miner needs of the point where it collects boxes: whether it may take one now, the work space whose stay
/// time the collection takes, taking the box off the trolley stack and paying for it. The collect point of the box
/// branch implements it; a miner finds it on the object named "CollectPoint".
/// </summary>
public interface IMinerCollectPoint
{
    /// <summary>The collect point's work space; its <see cref="WorkSpace.WorkerStayTime"/> is how long a collection takes.</summary>
    WorkSpace WorkSpace { get; }

    /// <summary>A character stands at the point and at least one box is on the trolley stack.</summary>
    bool IsEnableCollect();

    /// <summary>Takes one box off the trolley stack.</summary>
    void RemoveBox();

    /// <summary>Pays one collected box's coins into the point's money pile.</summary>
    void RewardMoney();
}
