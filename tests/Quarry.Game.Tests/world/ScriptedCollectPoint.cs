using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Quarry.Game.Tests.World;

/// <summary>
/// A collect point the test sets up directly: the boxes on its trolley, whether a character stands there, and a
/// record of what the miners asked and took. It lives on an object named "CollectPoint" with its work space.
/// </summary>
public sealed class ScriptedCollectPoint : EngineBehaviour, IMinerCollectPoint
{
    public WorkSpace WorkSpace { get; private set; } = null!;

    public int Boxes { get; set; }

    public bool Standing { get; set; }

    public int Polls { get; private set; }

    public int Removed { get; private set; }

    public int Rewards { get; private set; }

    /// <summary>The lowest the box count went; below 0 means a box was taken that was not there.</summary>
    public int LowestBoxes { get; private set; }

    public static ScriptedCollectPoint Build(Transform parent, float stayTime)
    {
        var point = new GameObject(HumanTemplate.COLLECT_POINT_NAME, parent);
        var workSpace = point.AddComponent<WorkSpace>();
        workSpace.WorkerStayTime = stayTime;
        var collect = point.AddComponent<ScriptedCollectPoint>();
        collect.WorkSpace = workSpace;
        return collect;
    }

    public bool IsEnableCollect()
    {
        Polls++;
        return Standing && Boxes > 0;
    }

    public void RemoveBox()
    {
        Removed++;
        Boxes--;
        LowestBoxes = Math.Min(LowestBoxes, Boxes);
    }

    public void RewardMoney() => Rewards++;
}
