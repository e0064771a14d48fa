using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The merge board's trash: an element dropped on it is destroyed.</summary>
public sealed class MergeTrash : EngineBehaviour, ITappable
{
    public GameObject Tapped()
    {
        Log.Debug("Trash");
        return GameObject;
    }

    void ITappable.Tapped() => Tapped();

    public void TrashElement(MergeElement element) => element.Trashed();
}
