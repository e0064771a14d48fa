/*
 * Assembles the screen from UiKit parts and returns the UIRetry component that drives it. The
 * component goes on the canvas object, and its coin view and three buttons are handed over through
 * its fields as they are built. No click handlers are attached here; the caller gets a wired
 * component, not a running flow.
 */
using System.Numerics;
using Quarry.Engine.Ui;
using UITemplate;

/// <summary>Builds the retry screen (hidden) on its own modal canvas: the coins at stake, retry with a video, retry free, and skip.</summary>
public static class RetryScreenBuilder
{
    public const string RetryAdButtonName = "Retry Ad";
    public const string RetryButtonName = "Retry";
    public const string SkipButtonName = "Skip";

    public static UIRetry Build(string name, int sortOrder)
    {
        var canvas = UiKit.Screen(name, sortOrder);
        var panel = UiKit.Panel(canvas, "Try again?", new Vector2(880f, 1040f));
        UiKit.Label(UiBuilder.Rect("Stake", panel, position: new Vector2(0f, 200f), size: new Vector2(720f, 70f)), "Coins of this stage", UiArt.CaptionSize, UiArt.Muted);
        var screen = canvas.GameObject.AddComponent<UIRetry>();
        screen._coinView = UiKit.CoinAmount(panel, "Coins", new Vector2(40f, 90f), UiArt.TitleSize, UiArt.Ink);
        screen._retryAdButton = UiKit.TextButton(Button(panel, RetryAdButtonName, -90f, 192f), "Retry with a video", UiArt.Video);
        screen._retryButton = UiKit.TextButton(Button(panel, RetryButtonName, -275f, 168f), "Retry", UiArt.Action);
        screen._skipButton = UiKit.TextButton(Button(panel, SkipButtonName, -405f, 110f), "Skip", UiArt.Muted, UiArt.CaptionSize);
        return screen;
    }

    /// <summary>
    /// The width follows from the height at a fixed 10:3 shape, so one number sizes a button: 192
    /// gives 640 wide, 168 gives 560.
    /// </summary>
    private static RectTransform Button(RectTransform panel, string name, float y, float height) =>
        UiBuilder.Rect(name, panel, position: new Vector2(0f, y), size: new Vector2(height * 10f / 3f, height));
}
