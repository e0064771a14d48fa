using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The registry of task points, in the order they had their first frame; it also links the customer service point.</summary>
public sealed partial class TaskPointManager : EngineBehaviour
{
    private readonly List<TaskPoint> _taskPoints = [];

    public IReadOnlyList<TaskPoint> TaskPoints => _taskPoints;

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
