using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The registry of task points and automatic workers, in the order they had their first frame; it also links the customer service point.</summary>
public sealed partial class TaskPointManager : EngineBehaviour
{
    private readonly List<TaskPoint> _taskPoints = [];
    private readonly List<AutoWorker> _workers = [];

    public IReadOnlyList<TaskPoint> TaskPoints => _taskPoints;

    /// <summary>The automatic workers on the stage, in the order they had their first frame.</summary>
    public IReadOnlyList<AutoWorker> Workers => _workers;

    public void AddWorker(AutoWorker worker) => _workers.Add(worker);

    public void RemoveWorker(AutoWorker worker) => _workers.Remove(worker);

    public void ResistTaskPoint(TaskPoint taskPoint)
    {
        _taskPoints.Add(taskPoint);
        if (taskPoint.GameObject.Name == HumanTemplate.CUSTOMER_POINT_NAME)
        {
            LinkCustomerPoint(taskPoint);
        }
    }

    /// <summary>True once any task point whose object name contains "Craft" has registered, in use or not.</summary>
    public bool IsExistVacantCraftPoint()
    {
        for (var i = 0; i < _taskPoints.Count; i++)
        {
            if (_taskPoints[i].GameObject.Name.Contains("Craft", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Keeps the customer service point found on a registered "CustomerPoint" object.</summary>
    partial void LinkCustomerPoint(TaskPoint taskPoint);
}
