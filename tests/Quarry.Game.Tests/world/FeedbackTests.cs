/*
 * Checks the feedback around coins, full stacks and newly opened areas by stepping the world and
 * reading both the game state and what is displayed. The purse changes at once while bundles,
 * flying coins and labels catch up over later frames, so several tests compare the two at
 * different moments. Most scenes are built in the test itself around one shared pile position; the
 * counter test gets its camera, canvas and label from Hud, which in turn calls FollowCamera.
 */
using R3;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Game.Tests.World;

/// <summary>
/// What the player sees when things happen: a pile that pays a player standing on it, coins flying into the counter,
/// "FULL" over a full stack, the camera's reveal of an opened area.
/// </summary>
public sealed class FeedbackTests : EconomyWorld
{
    private static readonly Vector3 s_pile = new(2f, 0f, 3f);

    [Fact]
    public void A_pile_pays_a_player_standing_on_it_for_every_coin_added_meanwhile()
    {
        var pile = MoneyPileBuilder.Build(null, s_pile);
        pile.AddMoneys(10);
        WalkTo(s_pile);
        Assert.Equal(10, Coins);

        // The player does not step off and on again here, so payment cannot depend on entering the
        // trigger anew.
        pile.AddMoneys(7);
        Host.Step();
        Assert.Equal(17, Coins);
        // Two additions within one frame must both be paid: 17 + 8 + 5 = 30.
        pile.AddMoneys(8);
        pile.AddMoneys(5);
        Host.Step();

        Assert.Equal(30, Coins);
        Assert.Equal(0, pile._coins);
        // The coins are already in the purse; the bundle models below the pile may take up to 60
        // more frames to go.
        Host.StepUntil(() => pile.Transform.ChildCount == 0, 60);
        Assert.Equal(0, pile.BundleCount);
    }

    [Fact]
    public void A_player_standing_on_a_pad_and_a_pile_goes_on_paying_with_the_coins_the_pile_brings()
    {
        var counter = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CUSTOMER_POINT_NAME, null, new Vector3(0f, 0f, 8f), new Vector2(1f, 1f));
        // The area and the pile share one position, so the player stands in both triggers at once
        // and coins pass from the pile through the purse to the area.
        var area = UpgradeAreaBuilder.Build(null, s_pile, "Counter", counter);
        var pile = MoneyPileBuilder.Build(null, s_pile);
        GiveCoins(10);
        WalkTo(s_pile);
        Host.StepUntil(() => Coins == 0, 300);
        // Half a second with an empty purse lets the area stop paying, so the coins added next
        // have to start it again with the player still inside.
        Host.Step(30);
        Assert.False(area.IsPaying);

        pile.AddMoneys(200);
        Host.StepUntil(() => area.Level == 1, 600);

        Assert.Equal(1, area.Level);
    }

    [Fact]
    public void A_crafts_coins_hop_in_an_arc_into_its_pile_and_show_their_amount_there()
    {
        var from = new Vector3(-4f, 0f, 6f);
        var hop = CoinHop.Show(from, s_pile, 15);
        var highest = float.MinValue;
        // The condition runs frame by frame, so it doubles as a probe that keeps the greatest
        // height reached by a coin until the hop destroys itself.
        Host.StepUntil(() =>
        {
            foreach (var coin in hop.GetComponentsInChildren<MeshRenderer>())
            {
                highest = MathF.Max(highest, coin.Transform.Position.Y);
            }

            return hop.IsDestroyed;
        }, 120);

        Assert.True(highest > 1f + (CoinHop.ArcHeight * 0.6f), $"the coins rose to {highest}");
        var popup = GameObject.FindObjectOfType<CoinPopup>();
        Assert.NotNull(popup);
        Assert.Equal("+15", popup.Label.Content);
        // The height is set to zero before comparing, because the popup may float above the pile
        // and only its place on the ground matters.
        Assert.True(Vector3.Distance(popup.Transform.Position with { Y = 0f }, s_pile) < 1e-3f);
    }

    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(1, 1, true)]
    public void Full_shows_over_the_stack_exactly_while_it_holds_its_capacity(int capacity, int items, bool full)
    {
        var carrier = Character(Away, capacity: capacity, items: items);
        var sign = StackFullSign.Attach(carrier._itemStock);
        Host.Step();

        Assert.Equal(full, sign.IsShown);
        Assert.Equal(full ? StackFullSign.FullText : string.Empty, sign._label.Content);
        // A full stack refuses another item, and taking one out must hide the sign by the next
        // frame.
        if (full)
        {
            Assert.False(carrier.ObtainItem(Entry(ItemType.Stone)));
            Assert.True(sign.Transform.Position.Y > carrier._itemStock.TopPosition.Y);
            carrier._itemStock.PopOnStack(ItemType.Any, null, true);
            Host.Step();
            Assert.False(sign.IsShown);
        }
    }

    [Fact]
    public void The_counter_holds_back_the_flying_coins_and_ticks_up_to_the_purse_as_they_land()
    {
        var (flights, counter) = Hud();
        GiveCoins(12);
        Host.Step();
        Assert.Equal("12", counter.Content);
        var pile = MoneyPileBuilder.Build(null, s_pile);
        pile.AddMoneys(30);

        WalkTo(s_pile);
        // The purse holds 12 + 30 = 42 at once, while the counter still shows 12, which is 42 less
        // the 30 coins in the air.
        Assert.Equal(42, User.Data.Coins);
        Assert.Equal(30, flights.CoinsInAir);
        Assert.Equal("12", counter.Content);
        var shown = new List<int>();
        Host.StepUntil(() =>
        {
            shown.Add(int.Parse(counter.Content, System.Globalization.CultureInfo.InvariantCulture));
            return flights.CoinsInAir == 0;
        }, 120);
        Host.Step(5);

        Assert.Equal("42", counter.Content);
        // Equality with its own sorted copy means the counter never went down; the four distinct
        // values asked for next rule out a single jump from 12 to 42.
        Assert.Equal(shown.Order(), shown);
        Assert.True(shown.Distinct().Count() >= 4, string.Join(",", shown.Distinct()));
        Assert.Equal(0, flights.DiscsInAir);
    }

    [Fact]
    public void The_reveal_waits_for_the_modal_screen_shows_the_area_and_the_player_walks_on_throughout()
    {
        var player = PlayerBuilder.Build(Vector3.Zero, new Vector2(-50f), new Vector2(50f), 10);
        var camera = player._mainCam.Transform;
        var reveal = camera.GetComponent<AreaReveal>()!;
        var area = new GameObject("CraftSpace");
        ModelParts.Mesh(area.Transform, "Anvil", PrimitiveShape.Cube, Color.White, new Vector3(-6f, 0f, 12f), Vector3.One);
        var modal = new GameObject("Reward").AddComponent<Canvas>();
        modal.IsModal = true;
        Host.Step();

        AreaReveal.Request(area.Transform, "Craft space open!");
        // The request is made while the modal canvas is open, so after ten frames it must still be
        // pending and not started.
        Host.Step(10);
        Assert.True(reveal.IsPending);
        Assert.False(reveal.IsRevealing);
        modal.GameObject.SetActive(false);
        // The finger goes down and is dragged 60 pixels to the right in two moves, then stays
        // down, so the player keeps walking along positive X during and after the reveal.
        Host.TouchDown(270f, 480f);
        Host.Step();
        Host.TouchMove(300f, 480f);
        Host.Step();
        Host.TouchMove(330f, 480f);

        var farthest = 0f;
        // Measures how far the camera is from its usual place behind the moving player, not from a
        // fixed point, so the walk itself adds nothing to the distance.
        var frames = Host.StepUntil(() =>
        {
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, player.Transform.Position + PlayerBuilder.CameraOffset));
            return !reveal.IsRevealing && !reveal.IsPending;
        }, 600);
        var walked = player.Transform.Position.X;

        // Two frames have already run since the modal closed, about 0.03 s, which the 0.1 s
        // allowance below the duration covers.
        Assert.InRange(frames / 60f, AreaReveal.Duration - 0.1f, AreaReveal.Duration + 0.2f);
        Assert.True(farthest > 8f, $"the camera went {farthest} from its place");
        Assert.True(walked > 0.8f * AreaReveal.Duration * Setting.PlayerParams.MoveSpeed, $"the player walked {walked} during the reveal");
        Assert.True(Vector3.Distance(player.Transform.Position + PlayerBuilder.CameraOffset, camera.Position) < 1e-3f);
        Host.Step(10);
        // The camera must be back at its offset and stay there while the player walks on, so the
        // comparison is repeated after ten more frames.
        Assert.True(player.Transform.Position.X > walked);
        Assert.True(Vector3.Distance(player.Transform.Position + PlayerBuilder.CameraOffset, camera.Position) < 1e-3f);
    }

    /// <summary>
    /// Sets up a camera, a canvas and a coin counter. The view and the coin flights are given the
    /// same label, so both act on one text.
    /// </summary>
    private (CoinFlights Flights, Text Counter) Hud()
    {
        FollowCamera();
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        var coin = UiBuilder.Rect("Coin", canvas, anchor: new Vector2(0f, 1f), pivot: new Vector2(0f, 1f), position: new Vector2(40f, -40f), size: new Vector2(84f));
        var amount = UiBuilder.Rect("Amount", canvas, size: new Vector2(300f, 80f));
        var counter = UiKit.Label(amount, "0", 40f, Color.White);
        var view = amount.GameObject.AddComponent<UITemplate.Scripts.General.CoinView>();
        view._viewText = counter;
        // The event's own value is ignored; the view is given the whole purse each time.
        InGame.ObtainedCoinsSubject.Subscribe(_ => view.Output(User.Data.Coins));
        return (CoinFlights.Build(canvas, coin, counter), counter);
    }

    private static (Camera Camera, Transform Follow) FollowCamera()
    {
        var follow = new GameObject("Followed").Transform;
        follow.Position = s_pile;
        var holder = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        holder.Transform.Position = s_pile + PlayerBuilder.CameraOffset;
        holder.Transform.LookAt(s_pile + PlayerBuilder.CameraAim);
        return (holder.AddComponent<Camera>(), follow);
    }
}
