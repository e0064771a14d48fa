/*
 * Assembles a titled panel with a notice and a button on a new canvas, then returns the UIOffline
 * component placed on the canvas object, with the caller choosing the name and sort order.
 */
using System.Numerics;
using Quarry.Engine.Ui;
using UITemplate;

/// <summary>Builds the offline panel (hidden) on its own modal canvas: the notice and its try-again button.</summary>
public static class OfflineScreenBuilder
{
    public const string TryAgainButtonName = "Try Again";

    public static UIOffline Build(string name, int sortOrder)
    {
        var canvas = UiKit.Screen(name, sortOrder);
        var panel = UiKit.Panel(canvas, "No connection", new Vector2(880f, 720f));
        UiKit.Label(UiBuilder.Rect("Notice", panel, position: new Vector2(0f, 60f), size: new Vector2(760f, 200f)), "The game could not reach the network.\nCheck the connection and try again.", UiArt.CaptionSize, UiArt.Muted);
        var screen = canvas.GameObject.AddComponent<UIOffline>();
        var button = UiBuilder.Rect(TryAgainButtonName, panel, position: new Vector2(0f, -200f), size: new Vector2(560f, 168f));
        // Only the reference is stored here; no click handler is attached in this method.
        screen._btnTryAgain = UiKit.TextButton(button, "Try again", UiArt.Action);
        return screen;
    }
}
