using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using UITemplate.Scripts.General;

/// <summary>
/// Builds the in-game interface of the game scene on its own canvas and links it with the in-game controller:
/// the coin counter (top left), the level caption (top right), the retry button (hidden until shown), the title
/// prompt shown until the first touch, and the reward screen.
/// </summary>
public static class MainUiBuilder
{
    /// <summary>The name of the canvas object.</summary>
    public const string CanvasName = "MainUI";

    /// <summary>The name of the title panel's object.</summary>
    public const string TitleName = "UITitle";

    /// <summary>The name of the retry button's object.</summary>
    public const string RetryButtonName = "Retry Button";

    private const float Margin = 40f;
    private const float PillHeight = 120f;

    /// <summary>The interface under <paramref name="parent"/> (a scene root when none), linked both ways with <paramref name="inGame"/>.</summary>
    public static MainUIsManager Build(InGame inGame, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(inGame);
        var root = new GameObject(CanvasName, parent);
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10;

        var coinViews = root.AddComponent<CoinViewUpdator>();
        coinViews._coinViews.Add(CoinCounter(canvas));
        var manager = root.AddComponent<MainUIsManager>();
        manager._inGame = inGame;
        manager._coinViewUpdator = coinViews;
        manager._levelText = LevelCaption(canvas);
        manager._retryBtn = RetryButton(canvas, manager).Transform;
        manager._uiTitle = Title(canvas);
        manager._uiRewardManager = RewardScreenBuilder.Build(canvas);
        root.AddComponent<PlayStartTitleHider>()._uisManager = manager;

        inGame._mainUIsManager = manager;
        root.SetActive(true);
        return manager;
    }

    private static CoinView CoinCounter(Canvas canvas)
    {
        var pill = Corner(canvas, "Coin Counter", new Vector2(0f, 1f), new Vector2(420f, PillHeight));
        UiKit.Rounded(pill, UiArt.Ink.WithAlpha(0.85f), PillHeight / 2f);
        var coin = UiBuilder.Rect("Coin", pill, anchor: new Vector2(0f, 0.5f), pivot: new Vector2(0f, 0.5f), position: new Vector2(18f, 0f), size: new Vector2(84f));
        UiKit.Disc(coin, UiArt.Gold);
        UiKit.Disc(UiBuilder.Rect("Coin Face", coin, size: new Vector2(52f)), UiArt.GoldDeep);
        var amount = UiBuilder.Rect("Amount", pill, anchors: UiBuilder.Stretch, pivot: new Vector2(1f, 0.5f), position: new Vector2(-30f, 0f), size: new Vector2(-140f, 0f));
        var view = amount.GameObject.AddComponent<CoinView>();
        view._viewText = UiKit.Label(amount, "0", UiArt.HeadingSize, Color.White, TextAlignment.MiddleLeft);
        CoinFlights.Build(canvas, coin, view._viewText);
        return view;
    }

    private static Text LevelCaption(Canvas canvas)
    {
        var pill = Corner(canvas, "Level", Vector2.One, new Vector2(300f, PillHeight));
        UiKit.Rounded(pill, UiArt.Ink.WithAlpha(0.85f), PillHeight / 2f);
        return UiKit.Label(UiBuilder.Rect("Caption", pill, anchors: UiBuilder.Stretch, size: Vector2.Zero), "level 1", UiArt.BodySize, Color.White);
    }

    private static Button RetryButton(Canvas canvas, MainUIsManager manager)
    {
        var rect = UiBuilder.Rect(RetryButtonName, canvas, anchor: Vector2.One, pivot: Vector2.One, position: new Vector2(-Margin, -(2f * Margin) - PillHeight), size: new Vector2(300f, 110f));
        var button = UiKit.RoundedButton(rect, "Retry", UiArt.Calm, UiArt.BodySize);
        button.OnClick += manager.OnClickRetryBtn;
        return button;
    }

    /// <summary>The prompt shown on every stage load until the first touch starts play; it lets touches through to the game.</summary>
    private static GameObject Title(Canvas canvas)
    {
        var panel = UiBuilder.Rect(TitleName, canvas, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2(0f, 300f), size: new Vector2(820f, 230f));
        UiKit.Rounded(panel, UiArt.Paper.WithAlpha(0.92f), 60f);
        var top = (new Vector2(0f, 0.45f), Vector2.One);
        UiKit.Label(UiBuilder.Rect("Prompt", panel, anchors: top, size: Vector2.Zero), "Touch to start", UiArt.HeadingSize, UiArt.Ink);
        var bottom = (Vector2.Zero, new Vector2(1f, 0.45f));
        UiKit.Label(UiBuilder.Rect("Hint", panel, anchors: bottom, size: Vector2.Zero), "Drag anywhere to walk", UiArt.CaptionSize, UiArt.Muted);
        return panel.GameObject;
    }

    /// <summary>A rectangle in a screen corner, <see cref="Margin"/> in from both edges.</summary>
    private static RectTransform Corner(Canvas canvas, string name, Vector2 corner, Vector2 size)
    {
        var inward = new Vector2(corner.X > 0 ? -Margin : Margin, corner.Y > 0 ? -Margin : Margin);
        return UiBuilder.Rect(name, canvas, anchor: corner, pivot: corner, position: inward, size: size);
    }
}
