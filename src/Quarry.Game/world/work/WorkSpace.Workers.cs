/// <summary>The automatic-worker side of a work space: the worker it fixes never looks for other work.</summary>
public partial class WorkSpace
{
    partial void FixWorker(HumanTemplate worker)
    {
        if (worker is AutoWorker autoWorker)
        {
            autoWorker.IsFixed = true;
        }
    }
}
