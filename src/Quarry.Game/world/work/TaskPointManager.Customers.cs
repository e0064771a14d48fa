/// <summary>The customer side of the task-point registry: the one service counter, reached by the customers.</summary>
public sealed partial class TaskPointManager
{
    private CustomerPoint? _customerPoint;

    /// <summary>The registered service counter; none until a "CustomerPoint" task point has registered.</summary>
    public CustomerPoint? CustomerPoint => _customerPoint;

    public int EnableSailToCustomer(int reqNum) => _customerPoint!.IsEnableSail(reqNum);

    /// <summary>One sale at the counter; the entry of the item sold, or none when none was left.</summary>
    public Task<ItemInfo?> SailToCustomer() => _customerPoint!.Sail();

    partial void LinkCustomerPoint(TaskPoint taskPoint) => _customerPoint = taskPoint.GetComponent<CustomerPoint>();
}
