/*
 * Assembles the screen from UiKit parts and returns the UIIdleCash component that drives it. Build
 * adds that component to the canvas object first, then hands it the views and buttons through its
 * fields as they are made. The name constants are also the names of the button rectangles, so a
 * rename changes both.
 */
using System.Numerics;
using Quarry.Engine.Ui;
using UITemplate;

/// <summary>Builds the idle-cash screen (hidden) on its own modal canvas: the time away, the coins earned, the boost and take buttons.</summary>
public static class IdleCashScreenBuilder
{
    public const string BoostButtonName = "Boost";
    public const string GetButtonName = "Get";

    public static UIIdleCash Build(string name, int sortOrder)
    {
        var canvas = UiKit.Screen(name, sortOrder);
        var panel = UiKit.Panel(canvas, "Welcome back!", new Vector2(880f, 1040f));
        UiKit.Label(Place(panel, "Away", 210f, new Vector2(720f, 70f)), "You were away for", UiArt.CaptionSize, UiArt.Muted);
        var screen = canvas.GameObject.AddComponent<UIIdleCash>();
        screen._idleTimeText = UiKit.Label(Place(panel, "Idle Time", 150f, new Vector2(720f, 110f)), string.Empty, UiArt.HeadingSize, UiArt.Ink);
        screen._coinView = UiKit.CoinAmount(panel, "Idle Cash", new Vector2(40f, 10f), UiArt.TitleSize, UiArt.Ink);
        // Read from the component just added, so the caption follows its ratio: 3 gives "x3 with a
        // video".
        var boost = screen._boostRatio;
        screen._adBoostButton = UiKit.TextButton(Place(panel, BoostButtonName, -190f, new Vector2(640f, 192f)), $"x{boost} with a video", UiArt.Video);
        screen._getButton = UiKit.TextButton(Place(panel, GetButtonName, -380f, new Vector2(560f, 168f)), "Take", UiArt.Calm);
        return screen;
    }

    /// <summary>
    /// Centres a part horizontally in the panel; a larger y sits higher.
    /// </summary>
    private static RectTransform Place(RectTransform panel, string name, float y, Vector2 size) =>
        UiBuilder.Rect(name, panel, position: new Vector2(0f, y), size: size);
}
