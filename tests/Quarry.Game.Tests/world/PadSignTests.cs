/*
 * Checks the wording on the pads: the caption on the PadSign, the price label with its coin mark,
 * and the popup that a purchase raises. The constructor fills the tuning with short level lists,
 * so a few stored levels reach each pad's maximum. Pad then builds the requested kind at one place
 * under one Id, and the stored level is written before that call so that the pad starts from it.
 */
using System.Globalization;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.World;

/// <summary>What the upgrade pads say: the caption of each kind, the text of a completed purchase, the coin mark beside a price.</summary>
public sealed class PadSignTests : EconomyWorld
{
    private const string Id = "Pad";
    private static readonly Vector3 s_area = Vector3.Zero;

    public PadSignTests()
    {
        new GameObject("InGame") { Tag = WorldTags.IN_GAME }.AddComponent<TaskPointManager>();
        // These levels add stock as well as speed, yet the counter caption names only the speed.
        // Three entries make stored level 3 the maximum.
        SetLevels(Setting.CustomerServicePointParams.EnforceParams, (100, 5, 0.5f), (200, 5, 0.25f), (300, 5, 0.25f));
        // The second level adds no stock, which turns the dig caption from "+5 stock" at level 0
        // to "faster" at level 1.
        SetLevels(Setting.DigPointParams.EnforceParams, (50, 5, 0.1f), (60, 0, 0.2f));
        SetLevels(Setting.PileAndBoxPointParams.EnforceParams, (70, 5, 0.1f), (80, 5, 0.1f));
        SetLevels(Setting.TrolleyCollectPointParams.EnforceParams, (70, 5, 0.1f), (80, 5, 0.1f));
        Setting.MobParams.MaxSpawnNum = 2;
        Setting.MobParams.EnforceParams = new EnforceParams { ReqCoins = 50 };
    }

    /// <summary>
    /// The level shown is one above the level stored, because a pad with nothing bought counts as
    /// level 1: a counter stored at 3 reads "Lv 4".
    /// </summary>
    [Theory]
    [InlineData("counter", 0, "Counter: faster")]
    [InlineData("counter", 2, "Counter: faster")]
    [InlineData("counter", 3, "Counter Lv 4 MAX")]
    [InlineData("dig", 0, "Dig: +5 stock")]
    [InlineData("dig", 1, "Dig: faster")]
    [InlineData("dig", 2, "Dig Lv 3 MAX")]
    [InlineData("pile", 0, "Packing: +1 worker")]
    [InlineData("trolley", 0, "Trolley: +1 worker")]
    [InlineData("hire", 0, "Hire: +1 worker")]
    [InlineData("hire", 1, "Hire: +1 worker")]
    [InlineData("hire", 2, "Workers Lv 3 MAX")]
    [InlineData(OpenEnforceArea.DiggerName, 0, "Open: Dig site")]
    [InlineData(OpenEnforceArea.ServiceSpaceName, 0, "Open: Counter")]
    [InlineData(OpenEnforceArea.CraftSpaceName, 0, "Open: Craft space")]
    [InlineData(OpenEnforceArea.PileAndBoxSpaceName, 0, "Open: Box packing")]
    [InlineData(OpenEnforceArea.TrolleyCollectSpaceName, 0, "Open: Trolley yard")]
    [InlineData("Garden", 0, "Open: New area")]
    public void Every_pad_says_what_it_sells_or_what_it_has_reached(string kind, int storedLevel, string caption)
    {
        GamePrefs.SetInt(Id + "Level", storedLevel);
        var area = Pad(kind);
        Host.Step();

        var sign = area.GetComponent<PadSign>()!;
        Assert.Equal(caption, sign.Caption);
        // The expected caption also decides the other two checks: when it ends in the maximum
        // label, the coin mark must be hidden and the price replaced by that same label.
        var maxed = caption.EndsWith(EnforceArea.MaxLabel, StringComparison.Ordinal);
        Assert.Equal(!maxed, sign.IsCoinMarkShown);
        Assert.Equal(maxed, area._coinText.Content == EnforceArea.MaxLabel);
    }

    [Fact]
    public void A_purchase_rises_the_level_reached_over_the_pad_and_the_caption_moves_to_the_next_level()
    {
        var area = Pad("dig");
        GiveCoins(500);
        Host.Step();
        var sign = area.GetComponent<PadSign>()!;
        // With no popup before the purchase, the one found afterwards must come from it.
        Assert.Null(GameObject.FindObjectOfType<CoinPopup>());

        WalkTo(s_area);
        Host.StepUntil(() => area.Level == 1, 300);
        Host.Step();

        var popup = GameObject.FindObjectOfType<CoinPopup>();
        Assert.NotNull(popup);
        // The first purchase raises the stored level from 0 to 1, shown as "Lv 2", and the pad
        // moves on to the second entry, which costs 60 and adds only speed.
        Assert.Equal("Dig Lv 2", popup.Label.Content);
        Assert.Equal("Dig: faster", sign.Caption);
        Assert.Equal("60", area._coinText.Content);
    }

    [Fact]
    public void The_price_label_holds_the_number_alone_with_the_coin_mark_left_of_it_as_it_counts_down()
    {
        var area = Pad("counter");
        GiveCoins(500);
        Host.Step();
        var sign = area.GetComponent<PadSign>()!;
        var mark = sign._coinMark.Transform;
        // Taken while the label still reads the full price of 100, as the three-digit position to
        // compare with.
        var wide = mark.LocalPosition.X;

        WalkTo(s_area);
        // Two characters mean that the countdown has dropped below 100 but the level is not yet
        // paid for.
        Host.StepUntil(() => area._coinText.Content.Length == 2, 300);
        Host.Step();

        // NumberStyles.None accepts digits alone, so a sign, a space or a currency mark in the
        // label fails the parse.
        Assert.True(int.TryParse(area._coinText.Content, NumberStyles.None, CultureInfo.InvariantCulture, out _), area._coinText.Content);
        Assert.True(sign.IsCoinMarkShown);
        // A shorter number is narrower, so the mark has to move right, towards larger X, to stay
        // beside it.
        Assert.True(wide < mark.LocalPosition.X, $"three digits put the mark at {wide}, two at {mark.LocalPosition.X}");
        Assert.True(mark.LocalPosition.X + area._coinText.Offset.X < 0f);
    }

    private static void SetLevels(List<EnforceParams> list, params (int Coins, int Stock, float Speed)[] levels)
    {
        // The entries already in the tuning are dropped, since the length of the list sets the
        // level at which a pad is maxed.
        list.Clear();
        list.AddRange(levels.Select(l => new EnforceParams { ReqCoins = l.Coins, UpMaxStock = l.Stock, UpSpeed = l.Speed }));
    }

    /// <summary>
    /// A kind without a case of its own becomes a gate, and the kind is then the name of the object
    /// it opens. That is why the theory can pass the OpenEnforceArea names and "Garden" directly.
    /// </summary>
    private static EnforceArea Pad(string kind) => kind switch
    {
        "counter" => UpgradeAreaBuilder.Build(null, s_area, Id, Space(HumanTemplate.CUSTOMER_POINT_NAME)),
        "pile" => UpgradeAreaBuilder.Build(null, s_area, Id, Space(HumanTemplate.PILE_POINT_NAME)),
        "trolley" => UpgradeAreaBuilder.Build<EnforceTolleyCollectArea>(null, s_area, Id, Space(HumanTemplate.COLLECT_POINT_NAME)),
        "dig" => UpgradeAreaBuilder.Build(null, s_area, Id, new GameObject(OpenEnforceArea.DiggerName).AddComponent<CountingProducer>()),
        "hire" => HireAreaBuilder.Build(null, s_area, new Vector3(-6f, 0f, 0f), Id),
        _ => OpenAreaBuilder.Build(Room("Mine").Transform, s_area, Id, new GameObject(kind)),
    };

    private static WorkSpace Space(string name) =>
        WorkPointBuilder.WorkSpace<WorkSpace>(name, null, new Vector3(0f, 0f, 6f), new Vector2(1f, 1f));

    /// <summary>
    /// Gives the dig pad a producer to upgrade without building a dig site; an upgrade only raises
    /// the count.
    /// </summary>
    private sealed class CountingProducer : Quarry.Engine.Core.Behaviour, IEnforcedProducer
    {
        public int Enforcements { get; private set; }

        public void Enforced(EnforceParams enforceParams) => Enforcements++;
    }
}
