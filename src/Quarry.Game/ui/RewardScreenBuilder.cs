using System.Numerics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using UITemplate;
using UITemplate.Scripts.General;
using UITemplate.Scripts.Reward;

/// <summary>
/// Builds the stage-clear reward screen over a dimmed stage: the heading, the player's coins and the stage's
/// coins, the roulette with what the stage's coins become under the arrow, the stop button (the video boost: the
/// stage's coins times the arrow's number are added to the player's) and the get-coin button (the stage's coins
/// added once, no video). The screen is a modal canvas of its own, so while it shows, touches reach
/// it and not the world. It starts hidden.
/// </summary>
public static class RewardScreenBuilder
{
    private const float HalfRowWidth = 400f;

    /// <summary>The name of the stop button's object.</summary>
    public const string StopButtonName = "Stop Button";

    /// <summary>The name of the get-coin button's object.</summary>
    public const string GetCoinButtonName = "Get Coin Button";

    /// <summary>The reward screen under <paramref name="canvas"/>, and its binding on the canvas object.</summary>
    public static UIRewardManager Build(Canvas canvas)
    {
        var root = UiBuilder.Rect("UIReward", canvas, anchors: UiBuilder.Stretch, size: Vector2.Zero);
        root.GameObject.SetActive(false);
        var overlay = root.GameObject.AddComponent<Canvas>();
        overlay.SortOrder = canvas.SortOrder + 1;
        overlay.IsModal = true;
        UiKit.Fill(UiBuilder.Rect("Shade", root, anchors: UiBuilder.Stretch, size: Vector2.Zero), UiArt.Shade, catchesPointer: true);
        var panel = UiBuilder.Rect("Panel", root, size: new Vector2(940f, 1560f));
        UiKit.Rounded(panel, UiArt.Paper, 64f, catchesPointer: true);

        UiKit.Label(Top(panel, "Heading", -70f, 130f), "STAGE CLEAR!", UiArt.TitleSize, UiArt.Ink);
        var hold = CoinView(CoinRow(Top(panel, "Hold Coins", -210f, 80f), "Your coins", UiArt.CaptionSize, UiArt.Ink));
        var obtained = CoinRow(Top(panel, "Obtained Coins", -290f, 70f), "Stage coins", UiArt.CaptionSize, UiArt.Muted);

        var getCoin = UiKit.RoundedButton(Bottom(panel, GetCoinButtonName, 40f, new Vector2(560f, 100f)), "Take ×1, no video", UiArt.Muted, UiArt.CaptionSize);
        var stop = UiKit.RoundedButton(Bottom(panel, StopButtonName, 170f, new Vector2(640f, 150f)), "STOP!", UiArt.Action, UiArt.HeadingSize, tap: false);
        UiKit.Label(Bottom(panel, "Hint", 335f, new Vector2(860f, 50f)), "Video: stage coins × the arrow's number", UiArt.CaptionSize * 0.8f, UiArt.Muted);
        var adCoins = CoinView(CoinRow(Bottom(panel, "Ad Coins", 400f, new Vector2(700f, 110f)), "You get", UiArt.HeadingSize, UiArt.GoldDeep));
        var roulette = RouletteBuilder.Build(panel, new Vector2(0f, 590f), 1100f, stop);

        var screen = root.GameObject.AddComponent<UIReward>();
        screen._parameters = UIRewardParameters.Load();
        screen._roulette = roulette;
        screen._getCoinButton = getCoin;
        screen._adCoinView = adCoins;
        screen._holdCoinView = hold;
        root.GameObject.SetActive(true);

        var binding = canvas.GameObject.AddComponent<UIRewardManager>();
        binding._uiReward = screen;
        binding._obtainedCoins = obtained;
        return binding;
    }

    /// <summary>A coin disc in the middle of <paramref name="row"/>, a caption ending left of it and an amount label right of it.</summary>
    private static Text CoinRow(RectTransform row, string caption, float fontSize, Color color)
    {
        var icon = fontSize * 0.9f;
        var side = new Vector2(HalfRowWidth, fontSize * 1.4f);
        var label = UiBuilder.Rect("Caption", row, pivot: new Vector2(1f, 0.5f), position: new Vector2((-icon * 0.5f) - 16f, 0f), size: side);
        UiKit.Label(label, caption, fontSize, color, TextAlignment.MiddleRight);
        UiKit.Disc(UiBuilder.Rect("Coin", row, size: new Vector2(icon)), UiArt.Gold);
        var amount = UiBuilder.Rect("Amount", row, pivot: new Vector2(0f, 0.5f), position: new Vector2((icon * 0.5f) + 16f, 0f), size: side);
        return UiKit.Label(amount, "0", fontSize, color, TextAlignment.MiddleLeft);
    }

    private static CoinView CoinView(Text amount)
    {
        var view = amount.GameObject.AddComponent<CoinView>();
        view._viewText = amount;
        return view;
    }

    private static RectTransform Top(RectTransform panel, string name, float y, float height) =>
        UiBuilder.Rect(name, panel, anchors: (new Vector2(0f, 1f), Vector2.One), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, y), size: new Vector2(-60f, height));

    private static RectTransform Bottom(RectTransform panel, string name, float y, Vector2 size) =>
        UiBuilder.Rect(name, panel, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2(0f, y), size: size);
}
