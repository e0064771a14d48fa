using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Physics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A trigger volume bound to a work space, the base of the exchange and production points. The work space's
/// <see cref="WorkSpace.UsedHuman"/> is the one slot naming the character working there, shared by all its areas.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class WorkArea : EngineBehaviour
{
    /// <summary>Design time: the work space this area serves.</summary>
    public WorkSpace _workSpace = null!;

    /// <summary>Design time: this area's own object carries a free / in-use indicator pair as its first child.</summary>
    public bool _isExistSpaceUI;

    public WorkSpace WorkSpace => _workSpace;

    public HumanTemplate? GetUsedWorker() => _workSpace.UsedHuman;

    /// <summary>The worker behind a collider tagged "Player" or "Worker"; none for anything else.</summary>
    public static Worker? WorkerOf(Collider other) =>
        WorldTags.IsWorkerTag(other.GameObject.Tag) ? other.GetComponent<Worker>() : null;

    protected void SwitchAreaUI(bool on)
    {
        if (_isExistSpaceUI)
        {
            WorkIndicator.Switch(GameObject, on);
        }
    }

    /// <summary>The usual occupation on enter or stay: a player or worker takes the free work space; returns that worker, or none.</summary>
    protected Worker? TryOccupy(Collider other)
    {
        if (_workSpace.UsedHuman is not null || WorkerOf(other) is not { } worker)
        {
            return null;
        }

        _workSpace.UsedHuman = worker;
        SwitchAreaUI(true);
        return worker;
    }

    /// <summary>
    /// The occupation of a transfer point on a stay: a player or worker becomes the user unless the current user's
    /// transfer is still running (<paramref name="busy"/>); returns that worker, or none.
    /// </summary>
    protected Worker? TakeOverUnlessBusy(Collider other, bool busy)
    {
        if ((_workSpace.UsedHuman is not null && busy) || WorkerOf(other) is not { } worker)
        {
            return null;
        }

        _workSpace.UsedHuman = worker;
        return worker;
    }

    /// <summary>The usual release on exit: the work space is freed when its user leaves; true when it was.</summary>
    protected bool ReleaseIfUser(Collider other)
    {
        if (WorkerOf(other) is not { } worker || _workSpace.UsedHuman != worker)
        {
            return false;
        }

        _workSpace.UsedHuman = null;
        SwitchAreaUI(false);
        return true;
    }
}
