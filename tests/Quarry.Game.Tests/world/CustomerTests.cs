/*
 * Follows customers from joining the queue through being served, crafting and leaving, including
 * sales and crafts that go wrong. The constructor sets short times, builds the counter and one
 * craft point, and finds the queue that came with the counter. A test then usually fills the
 * goods, puts a seller on the pad and takes the next customer to join. Without both goods and a
 * seller the head of the queue stays where it is, so these steps decide when service can begin.
 */
using System.Numerics;
using Quarry.Engine.Core;
using R3;

namespace Quarry.Game.Tests.World;

/// <summary>The service counter as its builder makes it (queue and exit included) and one craft point.</summary>
public sealed class CustomerTests : PointWorldFixture
{
    private static readonly Vector3 s_exit = new(8, 0, 0);
    private static readonly Vector3 s_craft = new(-6, 0, 0);

    private readonly CustomerPoint _counter;
    private readonly CraftPoint _craft;
    private readonly CustomersLine _line;

    /// <summary>
    /// The times are set before anything is built and can still be changed by a test. A spawn every
    /// two seconds against a service of one leaves room to act on one customer at a time.
    /// </summary>
    public CustomerTests()
    {
        Setting.CustomerParams.SpawnDuration = 2f;
        Setting.CustomerParams.MaxSpawnNums = 10;
        Setting.CustomerParams.CraftTime = 1f;
        Setting.CustomerServicePointParams.CusServiceWorkTime = 1f;
        _counter = CustomerPointBuilder.Build(null, Vector3.Zero, s_exit);
        _craft = CraftPointBuilder.Build(null, s_craft);
        _line = GameObject.FindObjectOfType<CustomersLine>()!;
        Host.Step();
    }

    private ItemStock Goods => _counter.ItemStock;

    [Fact]
    public void AServedCustomerCraftsLeavesDustAndCoinsAndWalksOffThroughTheExit()
    {
        var audio = new WorldAudioProbe(Host);
        Fill(Goods, 1);
        Seller();
        var customer = NextCustomer();

        Host.StepUntil(() => customer.NowTask == Customer.Task.CRAFT, 300, "served and off to craft");
        Assert.Equal(0, Goods.StackNum);
        Assert.Equal(1, customer.ItemStock.StackNum);
        // The customer must hold the very same item entry as the fixture, not merely an equal one.
        Assert.Same(Entry(ItemType.Mineral), customer.ItemStock.ItemInfo);
        Assert.DoesNotContain(customer, _line.Customers);

        Host.StepUntil(() => _craft.IsCrafting, 600, "crafting");
        Assert.True(_craft._craftPs.GameObject.ActiveSelf);
        Host.StepUntil(() => !_craft.IsCrafting, 120, "the craft ends");
        // The mineral is used up when the craft ends: the stock drops to zero and the ingot
        // appears in its place, while the point gains one dust and the reward coins.
        Assert.True(customer._ingot!.ActiveSelf);
        Assert.Equal(0, customer.ItemStock.StackNum);
        Assert.Equal(1, _craft._dustPoint._itemSpace.ItemStock.StackNum);
        Assert.Equal(Setting.CustomerParams.RewardCoins, _craft._moneys._coins);
        Assert.NotNull(Quarry.Engine.Core.GameObject.FindObjectOfType<CoinHop>());
        Assert.False(_craft._craftPs.GameObject.ActiveSelf);
        Assert.Equal((1, 1), (audio.Plays(AudioSEIndex.CASH), audio.Plays(AudioSEIndex.CRAFT)));

        Host.StepUntil(() => customer.IsDestroyed, 900, "the customer leaves through the exit");
        Assert.Null(_craft.UsedHuman);
    }

    [Fact]
    public void WithNobodyAtTheCounterTheHeadWaitsAndNoGoodsLeave()
    {
        Fill(Goods, 3);
        var customer = NextCustomer();

        // Five seconds are several service times, so a sale that did not need a seller would have
        // happened by now.
        Wait(5f);

        Assert.Equal(3, Goods.StackNum);
        Assert.Equal(Customer.Task.PLEASE, customer.NowTask);
        Assert.Same(customer, _line.Customers[0]);
    }

    [Fact]
    public void ACustomerSpawnedIntoAnEmptyQueueWhileTheLineMarchesIsStartedServedAndLinedOutOnce()
    {
        Setting.CustomerServicePointParams.CusServiceWorkTime = 0.5f;
        Fill(Goods, 10);
        Seller();
        NextCustomer();
        Host.StepUntil(() => _line.Customers.Count == 0, 120, "the first is served");

        // Served half a second after its spawn, the first leaves a line that marches for two seconds; the next
        // spawn comes one and a half seconds later, into the empty queue, while the march still runs.
        var second = NextCustomer();
        // Subscribed as soon as the customer has joined, so a second lining-out by the march still
        // running is counted too.
        var linedOut = 0;
        second.linedSubject.Subscribe(_ => linedOut++);
        Assert.Equal(9, Goods.StackNum);

        Host.StepUntil(() => second.NowTask == Customer.Task.CRAFT, 300, "the second is served");
        Host.Step(2);
        Assert.Equal(8, Goods.StackNum);
        Assert.Equal(1, second.ItemStock.StackNum);
        // Waits past the end of the march before counting, since a repeated start could show up
        // late.
        Wait(3f);

        Assert.Equal(1, linedOut);
    }

    [Fact]
    public void TheQueueHoldsAtMostMaxSpawnNumsAndTheNextJoinsBehindTheLast()
    {
        Setting.CustomerParams.MaxSpawnNums = 3;
        Setting.CustomerParams.SpawnDuration = 1f;

        // Long enough for four spawns at one a second, so stopping at three is due to the limit
        // and not to the time.
        Wait(4.5f);
        Assert.Equal(3, _line.Customers.Count);
        for (var i = 0; i < 3; i++)
        {
            // Places lie one unit apart behind the head, at z = 0, -1 and -2. Rounding hides small
            // offsets left from walking.
            Assert.Equal(new Vector3(0, 0, -i), Vector3.Round(_line.Customers[i].Transform.LocalPosition));
        }

        Fill(Goods, 1);
        Seller();
        var head = _line.Customers[0];
        Host.StepUntil(() => !_line.Customers.Contains(head), 300, "the head leaves the queue");
        Host.StepUntil(() => _line.Customers.Count == 3, 120, "the next spawn fills the queue again");
        // The newcomer stands at -2, the last of three places, so the two customers before it have
        // moved up.
        Assert.Equal(new Vector3(0, 0, -2), Vector3.Round(_line.Customers[2].Transform.LocalPosition));
    }

    [Fact]
    public void TwoRequestedWithOneInStockRunBothSalesAndTheSecondRemovesNothing()
    {
        Fill(Goods, 1);
        Seller();
        var customer = NextCustomer();
        // Set right after joining, before the service time has run out. Both sales count the
        // request down from 2 to 0, but only the first finds an item to hand over.
        customer._reqestReceiveItemNum = 2;

        Host.StepUntil(() => customer.NowTask == Customer.Task.CRAFT, 400, "served");

        Assert.Equal(0, customer.ReqestReceiveItemNum);
        Assert.Equal(1, customer.ItemStock.StackNum);
        Assert.Equal(0, Goods.StackNum);
    }

    [Fact]
    public void ASaleThatFailsSendsTheCustomerBackToAskingAndTheNextSaleServesIt()
    {
        Fill(Goods, 2);
        Seller();
        var customer = NextCustomer();
        var stock = customer._itemStock;
        // Without a stock the customer cannot receive the item, which makes the sale throw. The
        // stock is put back as soon as the error is logged, before the next sale.
        customer._itemStock = null!;

        Host.StepUntil(() => ErrorLogged("Customer."), 300, "the failed sale is logged");
        customer._itemStock = stock;
        Assert.Equal(Customer.Task.PLEASE, customer.NowTask);
        // The failed sale has already taken one item from the counter, so of two goods one is
        // left, and the next sale uses that one.
        Assert.Equal(1, Goods.StackNum);

        Host.StepUntil(() => customer.NowTask == Customer.Task.CRAFT, 300, "served by the next sale");
        Assert.Equal(0, Goods.StackNum);
        Assert.Equal(1, customer.ItemStock.StackNum);
    }

    [Fact]
    public void ACraftPointTakenBeforeTheCustomerArrivesSendsItBackToSearching()
    {
        Fill(Goods, 1);
        Seller();
        var customer = NextCustomer();
        Host.StepUntil(() => customer.NowTask == Customer.Task.CRAFT, 300, "served");
        var other = Character(new Vector3(-20, 0, -20));
        // Occupies the craft point directly while the customer is still on its way. The other
        // character stands far off, so it cannot affect the walk.
        _craft.UsedHuman = other;

        Host.StepUntil(() => customer.NowTask == Customer.Task.PLEASE, 10, "searching again");
        Wait(2f);
        Assert.False(_craft.IsCrafting);

        _craft.UsedHuman = null;
        Host.StepUntil(() => _craft.IsCrafting, 900, "it crafts once the point is free");
        Assert.Same(customer, _craft.UsedHuman);
    }

    [Fact]
    public void ACraftEndedByItsCustomersRemovalFreesThePoint()
    {
        Fill(Goods, 2);
        Seller();
        var customer = NextCustomer();
        // Lengthened before the craft begins, so that it is still running when the customer is
        // destroyed.
        Setting.CustomerParams.CraftTime = 3f;
        Host.StepUntil(() => _craft.IsCrafting, 900, "crafting");

        EngineObject.Destroy(customer.GameObject);
        Host.Step(2);

        Assert.False(_craft.IsCrafting);
        Assert.False(_craft._craftPs.GameObject.ActiveSelf);
        Assert.Null(_craft.UsedHuman);
        // A craft cut short pays nothing; the reward comes only with a finished one.
        Assert.Equal(0, _craft._moneys._coins);
        // The second item filled in above is for this customer, whose craft proves that the point
        // can be used again.
        Host.StepUntil(() => _craft.IsCrafting, 1200, "the next customer crafts there");
    }

    /// <summary>A player standing on the counter's pad, serving.</summary>
    private void Seller()
    {
        // Placed right on the pad, the character is taken in during the next frame. The check
        // makes a test fail here and not later, in a wait for service.
        var seller = Character(_counter.Transform.Position);
        Host.Step();
        Assert.Same(seller, _counter.WorkSpace.UsedHuman);
    }

    /// <summary>
    /// Waits for the queue to grow beyond its present length and returns the last in line, so a
    /// customer already waiting is not the one returned.
    /// </summary>
    private Customer NextCustomer()
    {
        var count = _line.Customers.Count;
        Host.StepUntil(() => _line.Customers.Count > count, 300, "a customer joins the queue");
        return _line.Customers[^1];
    }
}
