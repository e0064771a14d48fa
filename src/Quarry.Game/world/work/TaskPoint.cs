using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Marks a work space as a destination for automatic workers and customers: it registers with the "InGame" object's manager on its first frame.</summary>
public sealed class TaskPoint : EngineBehaviour
{
    private TaskPointManager? _taskPointManager;

    public TaskPointManager? TaskPointManager => _taskPointManager;

    protected override void Start()
    {
        _taskPointManager = GameObject.FindWithTag(WorldTags.IN_GAME)!.GetComponent<TaskPointManager>()!;
        _taskPointManager.ResistTaskPoint(this);
    }
}
