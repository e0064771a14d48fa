/*
 * Checks which goal the guide's pointer picks on a running stage and how its arrow and edge marker
 * show it. Enter stages a situation in a fixed order: opened gates go into the preferences before
 * the scenes load, then purse, hands and storages are changed on the live stage, then enough
 * frames run for the pointer to plan again. The tests read the pointer only after such a wait,
 * because a change on the stage does not reach the goal until frames are stepped. Carry and Fill
 * do the stocking, and Steps is what moves the shared world forward.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Quarry.Game.Autoplay;
using Quarry.Game.Guide;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Guide;

/// <summary>The goal pointer on the real stage: what it points at for what the player carries and what is open, and how it shows that.</summary>
[Collection("Engine")]
public sealed class GoalPointerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row gets its own
    /// world and no purse, gate or carried item leaks into the next.
    /// </summary>
    private readonly ShellWorld _world = new();

    public enum State
    {
        /// <summary>A new stage: empty hands, 20 coins, the starter stones at the smasher.</summary>
        EmptyHandsAtStart,

        /// <summary>A new stage with the dig site's price in the purse.</summary>
        EmptyHandsAtStartWithTheGatePrice,

        /// <summary>
        /// Three stones in hand with one gate open, so well short of a full stack.
        /// </summary>
        CarryingStones,

        /// <summary>
        /// Three minerals in hand with three gates open.
        /// </summary>
        CarryingMinerals,

        /// <summary>Ten minerals: no stone can be picked up.</summary>
        FullStackOfMinerals,

        /// <summary>Ten stones while the smasher's storage is full: they still go there.</summary>
        FullStackOfStonesAtAFullSmasher,

        /// <summary>
        /// Two pieces of dust with three gates open; the edge marker test starts from here too,
        /// because its goal lies off screen.
        /// </summary>
        CarryingDust,

        /// <summary>Empty hands, the smasher full and its minerals waiting: stones would jam, the minerals come first.</summary>
        EmptyHandsWithTheSmasherJammed,

        /// <summary>Every area open, every worker hired, empty hands, nothing the purse covers.</summary>
        EveryAreaOpenAndNothingAffordable,

        /// <summary>
        /// Empty hands before anyone buys, minerals waiting and the counter short of room for a full hand: minerals
        /// fetched now would stay in the hands for good, the stones come first.
        /// </summary>
        EmptyHandsBeforeBuyersWithTheCounterNearlyFull,
    }

    /// <summary>
    /// The target text is read in three ways: as the field name of the smasher's coin pile, as the
    /// Id of an area to open, or as the name of a game object.
    /// </summary>
    [Theory]
    [InlineData(State.EmptyHandsAtStart, GoalKind.Collect, nameof(SmashPoint._moneys))]
    [InlineData(State.EmptyHandsAtStartWithTheGatePrice, GoalKind.Open, "DigSiteGate")]
    [InlineData(State.CarryingStones, GoalKind.Deliver, HumanTemplate.SMASH_POINT_NAME)]
    [InlineData(State.CarryingMinerals, GoalKind.Deliver, HumanTemplate.CUSTOMER_POINT_NAME)]
    [InlineData(State.FullStackOfMinerals, GoalKind.Deliver, HumanTemplate.CUSTOMER_POINT_NAME)]
    [InlineData(State.FullStackOfStonesAtAFullSmasher, GoalKind.Deliver, HumanTemplate.SMASH_POINT_NAME)]
    [InlineData(State.CarryingDust, GoalKind.Deliver, HumanTemplate.TRASH_POINT_NAME)]
    [InlineData(State.EmptyHandsWithTheSmasherJammed, GoalKind.Fetch, HumanTemplate.MINERAL_POINT_NAME)]
    [InlineData(State.EveryAreaOpenAndNothingAffordable, GoalKind.Fetch, OpenEnforceArea.DiggerName)]
    [InlineData(State.EmptyHandsBeforeBuyersWithTheCounterNearlyFull, GoalKind.Fetch, OpenEnforceArea.DiggerName)]
    public void The_pointer_points_where_the_carried_items_go_else_at_the_chains_next_step(State state, GoalKind kind, string target)
    {
        var pointer = Enter(state);
        var smash = GameObject.Find(HumanTemplate.SMASH_POINT_NAME)!.GetComponent<SmashPoint>()!;

        Assert.Equal(kind, pointer.Goal.Kind);
        var found = pointer.Goal.Target!;
        // The pile is matched by reference through the smasher that owns it, so the row carries
        // the field's name only as a marker for this branch.
        if (target == nameof(SmashPoint._moneys))
        {
            Assert.Same(smash._moneys, found);
        }
        else
        {
            Assert.Equal(target, found is EnforceArea area ? area.Id : found.GameObject.Name);
        }

        Assert.True(pointer.IsArrowShown, "the arrow is hidden");
        // Height is dropped and only X and Z are compared, as the heading is a direction on the
        // ground. For a unit heading, a dot product above 0.99 allows about 8 degrees of error.
        var offset = found.Transform.Position - Player().Transform.Position;
        Assert.True(Vector2.Dot(pointer.Heading, Vector2.Normalize(new Vector2(offset.X, offset.Z))) > 0.99f, $"the arrow heads {pointer.Heading}, the goal lies {offset}");
    }

    [Fact]
    public void The_edge_marker_shows_while_the_goal_is_off_screen_and_everything_hides_at_the_goal()
    {
        var pointer = Enter(State.CarryingDust);
        Assert.True(pointer.IsMarkerShown, "the trash point is off screen from the start, yet no marker shows");
        var marker = pointer.Marker.ScreenRect.Center;
        var screen = new Vector2(_world.Host.Runtime.Screen.Width, _world.Host.Runtime.Screen.Height);
        // Screen Y grows upward, so this asks for the upper 40 percent of the height and the left
        // half of the width.
        Assert.True(marker.Y > screen.Y * 0.6f && marker.X < screen.X * 0.5f, $"the trash point lies up the screen and to the left, the marker is at {marker}");
        var hint = GameObject.FindObjectOfType<FirstSessionHints>()!.Panel.GetComponent<RectTransform>()!.ScreenRect;
        var edge = pointer.Marker.ScreenRect;
        // The tip sticks out of the rectangle, so 0.3 of the width is added to its top edge. A
        // marker 100 wide whose top is at 800 needs the hint to begin above 830.
        Assert.True(edge.YMax + (edge.Width * 0.3f) < hint.Y, $"the marker {edge} (its tip included) reaches under the hint {hint}");

        var player = Player();
        // Three units short of the goal is near enough to see it but not yet to stand at it, which
        // separates hiding the marker from hiding the arrow.
        player.Transform.Position = pointer.Goal.Where - new Vector3(0f, 0f, 3f);
        // The camera is placed by hand together with the player, so that the goal is on screen
        // without depending on how fast the camera would get there.
        Camera.Main!.Transform.Position = player.Transform.Position + PlayerBuilder.CameraOffset;
        Steps(GoalPointer.PLAN_FRAMES + 1);
        Assert.False(pointer.IsMarkerShown, "the marker shows though the goal is on screen");
        Assert.True(pointer.IsArrowShown);

        player.Transform.Position = pointer.Goal.Where;
        Steps(1);
        Assert.False(pointer.IsArrowShown, "the arrow shows though the player stands at the goal");
        Assert.False(pointer.IsMarkerShown);
    }

    [Fact]
    public void A_pile_the_player_has_reached_is_no_goal_until_the_player_has_stepped_off_it()
    {
        var pointer = Enter(State.EmptyHandsAtStart);
        var pile = GameObject.Find(HumanTemplate.SMASH_POINT_NAME)!.GetComponent<SmashPoint>()!._moneys;
        // The pile is raised by the amount that makes it worth a walk, so its size cannot be the
        // reason for the pointer to pass it over.
        pile.AddMoneys(GoalPlanner.PILE_WORTH_A_WALK);
        Steps(GoalPointer.PLAN_FRAMES + 1);
        Assert.Same(pile, pointer.Goal.Target);

        var player = Player();
        // Standing on the pile counts as having reached it, and the goal has to move on to opening
        // an area within two frames.
        player.Transform.Position = pile.Transform.Position;
        Steps(2);
        Assert.Equal(GoalKind.Open, pointer.Goal.Kind);
        // New coins land under the player's feet. A whole planning interval then passes, so the
        // pile staying out of the goal is a decision and not just a plan that has yet to run.
        pile.AddMoneys(GoalPlanner.PILE_WORTH_A_WALK);
        Steps(GoalPointer.PLAN_FRAMES + 1);
        Assert.NotSame(pile, pointer.Goal.Target);

        // Half a unit beyond OFF counts as having stepped off, which makes the same pile a goal
        // again.
        player.Transform.Position = pile.Transform.Position - new Vector3(0f, 0f, GoalPointer.OFF + 0.5f);
        Steps(GoalPointer.PLAN_FRAMES + 1);
        Assert.Same(pile, pointer.Goal.Target);
    }

    public void Dispose() => _world.Dispose();

    private static Worker Player() => GameObject.FindWithTag(WorldTags.PLAYER)!.GetComponent<Worker>()!;

    /// <summary>
    /// Adds one item at a time until the count is reached. The loop also ends when the player
    /// refuses an item, so the hands can hold fewer than asked for and no error is raised.
    /// </summary>
    private static void Carry(ItemType kind, int count)
    {
        var player = Player();
        var info = ItemInfos.Last(kind);
        while (player.ItemStock.StackNum < count && player.ObtainItem(info))
        {
        }
    }

    /// <summary>
    /// The item kind is set before anything is added, and then items go in until the stock reports
    /// that its capacity is reached.
    /// </summary>
    private static void Fill(ItemStock stock, ItemType kind)
    {
        stock.SetItemInfo(ItemInfos.Last(kind)!);
        while (!stock.IsCapOver())
        {
            stock.AddItem();
        }
    }

    private GoalPointer Enter(State state)
    {
        // The number of gates to open, taken from the front of FullStage.Gates. States without an
        // arm of their own get three.
        var gates = state switch
        {
            State.EmptyHandsAtStart or State.EmptyHandsAtStartWithTheGatePrice => 0,
            State.CarryingStones or State.FullStackOfStonesAtAFullSmasher => 1,
            State.EveryAreaOpenAndNothingAffordable => FullStage.Gates.Length,
            State.EmptyHandsBeforeBuyersWithTheCounterNearlyFull => 2,
            _ => 3,
        };
        // The preferences have to be written before the scenes load, because the stage restores
        // its open areas from them.
        _world.Launch(beforeScenes: host =>
        {
            // The state with all gates open also needs what FullStage stores; the gate flags alone
            // are written for the smaller counts.
            if (gates == FullStage.Gates.Length)
            {
                FullStage.Store(host.Runtime.Prefs);
            }

            foreach (var gate in FullStage.Gates.Take(gates))
            {
                host.Runtime.Prefs.SetInt(gate + "IsOpened", 1);
            }
        });
        _world.StepIntoGame();
        var smash = GameObject.Find(HumanTemplate.SMASH_POINT_NAME)!.GetComponent<SmashPoint>()!;
        switch (state)
        {
            case State.EmptyHandsAtStartWithTheGatePrice:
                // The price comes on top of the starting coins, so the purse ends above it.
                InGame.AddCoin(LevelDesign.Entity.InGameSetting.DigPointParams.OpenReqCoins);
                break;
            case State.CarryingStones:
                Carry(ItemType.Stone, 3);
                break;
            case State.CarryingMinerals:
                Carry(ItemType.Mineral, 3);
                break;
            case State.FullStackOfMinerals:
                Carry(ItemType.Mineral, PlayerBuilder.STACK_CAPACITY);
                break;
            case State.FullStackOfStonesAtAFullSmasher:
                // The storage is filled first, so the smasher is already full by the time the
                // player holds stones.
                Fill(smash._itemStorage.ItemStock, ItemType.Stone);
                Carry(ItemType.Stone, PlayerBuilder.STACK_CAPACITY);
                break;
            case State.CarryingDust:
                Carry(ItemType.Dust, 2);
                break;
            case State.EmptyHandsWithTheSmasherJammed:
                // Both ends are blocked: no room for more stones going in and none for more
                // minerals coming out.
                Fill(smash._itemStorage.ItemStock, ItemType.Stone);
                Fill(smash._mineralPoint.ItemSpace.ItemStock, ItemType.Mineral);
                break;
            case State.EmptyHandsBeforeBuyersWithTheCounterNearlyFull:
                var goods = GameObject.Find(HumanTemplate.CUSTOMER_POINT_NAME)!.GetComponent<CustomerPoint>()!.ItemStock;
                Fill(goods, ItemType.Mineral);
                // Two pops after filling leave the counter a little room, but less than a full
                // hand of minerals needs.
                goods.PopOnStack(ItemType.Any, null, isPassForce: true);
                goods.PopOnStack(ItemType.Any, null, isPassForce: true);
                // Minerals must be waiting, otherwise fetching stones would be the only choice and
                // the expected order would prove nothing.
                Fill(smash._mineralPoint.ItemSpace.ItemStock, ItemType.Mineral);
                break;
        }

        // One frame more than the planning interval, so at least one plan is made after the
        // staging whatever point of the interval it began at.
        Steps(GoalPointer.PLAN_FRAMES + 1);
        return GameObject.FindObjectOfType<GoalPointer>()!;
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Host.Step();
        }
    }
}
