public partial class Customer
{
    /// <summary>The steps of a customer's visit.</summary>
    public enum Task
    {
        /// <summary>Queued, not yet at the head.</summary>
        WAIT = 0,

        /// <summary>At the head of the queue, asking to be served; after being served, looking for a craft point.</summary>
        PLEASE = 1,

        /// <summary>Walking to or crafting at a craft point, then walking to the exit.</summary>
        CRAFT = 2,

        /// <summary>Never entered: a crafting customer goes to the exit from <see cref="CRAFT"/>.</summary>
        BYE = 3,
    }
}
