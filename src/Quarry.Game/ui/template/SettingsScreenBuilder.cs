/*
 * Two public builders share one skeleton: Screen makes the canvas and panel, the builder adds its
 * own kind of pane to the panel, and Switches fills the fields common to both panes. The restore
 * variant then adds its two extra buttons below the switches. The UISettings component goes on the
 * canvas object last, when the pane beneath it already holds its buttons. Rows hang from the
 * panel's top edge, so the panel height must grow with the lowest row.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using UITemplate;
using UITemplate.Scripts.General;
using UITemplate.Scripts.Setting;

/// <summary>
/// Builds the settings screen (hidden) on its own modal canvas: a panel with the close button, the sound and
/// vibration switches, and in the restore variant a restore-purchases button and a link button.
/// </summary>
public static class SettingsScreenBuilder
{
    public const string SoundSwitchName = "Sound Switch";
    public const string VibrateSwitchName = "Vibrate Switch";
    public const string RestoreButtonName = "Restore";
    public const string LinkButtonName = "Link";

    /// <summary>The screen with a <see cref="BasicTypePane"/>; <paramref name="settingBtn"/>, when given, gets the on/off words of both switches.</summary>
    public static UISettings BuildBasic(string name, int sortOrder, SettingBtn? settingBtn = null)
    {
        // The vibration row ends 440 + 150 = 590 below the top, which leaves 170 free in this
        // height.
        var (canvas, panel) = Screen(name, sortOrder, 760f);
        var pane = panel.GameObject.AddComponent<BasicTypePane>();
        Switches(pane, panel, settingBtn);
        return canvas.GameObject.AddComponent<UISettings>();
    }

    /// <summary>The screen with a <see cref="RestoreTypePane"/> and a button opening <paramref name="link"/>.</summary>
    public static UISettings BuildRestore(string name, int sortOrder, string linkCaption, string link)
    {
        // The link button ends 900 + 140 = 1040 below the top, so this height leaves 80 under it.
        var (canvas, panel) = Screen(name, sortOrder, 1120f);
        var pane = panel.GameObject.AddComponent<RestoreTypePane>();
        // Without a settings button to receive them, no ON and OFF words are built.
        Switches(pane, panel, null);
        pane._restoreButton = UiKit.TextButton(Row(panel, RestoreButtonName, -700f, new Vector2(640f, 168f)), "Restore purchases", UiArt.Calm);
        var linkRect = Row(panel, LinkButtonName, -900f, new Vector2(640f, 140f));
        UiKit.TextButton(linkRect, linkCaption, UiArt.Muted, UiArt.CaptionSize);
        // The link sits on the same object as the button made just above.
        linkRect.GameObject.AddComponent<OpenLinkButton>()._link = link;
        return canvas.GameObject.AddComponent<UISettings>();
    }

    private static (Canvas Canvas, RectTransform Panel) Screen(string name, int sortOrder, float height)
    {
        var canvas = UiKit.Screen(name, sortOrder);
        var panel = UiKit.Panel(canvas, "Settings", new Vector2(880f, height));
        return (canvas, panel);
    }

    /// <summary>
    /// Needs a pane already on the panel, and fills the base class fields, so it serves either kind
    /// of pane.
    /// </summary>
    private static void Switches(SettingPane pane, RectTransform panel, SettingBtn? settingBtn)
    {
        pane._closeButton = UiKit.CloseButton(panel);
        var sound = SwitchRow(panel, "Sound", SoundSwitchName, -240f);
        var vibrate = SwitchRow(panel, "Vibration", VibrateSwitchName, -440f);
        // SwitchRow returns the row, not the switch, so the switch is looked up beneath it;
        // inactive objects count, so the search does not depend on the screen being shown.
        pane._soundButton = sound.GameObject.GetComponentInChildren<StateSwitchButton>(includeInactive: true);
        pane._vibrateButton = vibrate.GameObject.GetComponentInChildren<StateSwitchButton>(includeInactive: true);
        if (settingBtn is not null)
        {
            (settingBtn._audioOn, settingBtn._audioOff) = StateWords(sound);
            (settingBtn._vibrateOn, settingBtn._vibrateOff) = StateWords(vibrate);
        }
    }

    /// <summary>A row of the panel: its caption on the left, the switch on the right.</summary>
    private static RectTransform SwitchRow(RectTransform panel, string caption, string switchName, float y)
    {
        var row = Row(panel, caption, y, new Vector2(720f, 150f));
        UiKit.Label(UiBuilder.Rect("Caption", row, anchors: UiBuilder.Stretch, size: Vector2.Zero), caption, UiArt.BodySize, UiArt.Ink, TextAlignment.MiddleLeft);
        // Anchor and pivot both at the right middle keep the switch flush with the row's right
        // edge, over the last 240 of its 720 units.
        var rect = UiBuilder.Rect(switchName, row, anchor: new Vector2(1f, 0.5f), pivot: new Vector2(1f, 0.5f), size: new Vector2(240f, 120f));
        // A transparent sprite that takes raycasts makes the whole 240 by 120 rectangle the touch
        // area.
        UiKit.Sprite(rect, null, Quarry.Engine.Rendering.Color.Clear).RaycastTarget = true;
        var button = TapSound.AddButton(rect.GameObject);
        // The look comes from the on and off images below, so the button applies no transition of
        // its own.
        button.Transition = ButtonTransition.None;
        var toggle = rect.GameObject.AddComponent<StateSwitchButton>();
        toggle._button = button;
        // Both images fill the same rectangle, so only one should be visible at a time; the toggle
        // holds both to choose between them.
        toggle._onImage = UiKit.Sprite(UiBuilder.Rect("On", rect, anchors: UiBuilder.Stretch, size: Vector2.Zero), UiArt.ToggleOn, Quarry.Engine.Rendering.Color.White);
        toggle._offImage = UiKit.Sprite(UiBuilder.Rect("Off", rect, anchors: UiBuilder.Stretch, size: Vector2.Zero), UiArt.ToggleOff, Quarry.Engine.Rendering.Color.White);
        return row;
    }

    /// <summary>The "ON" and "OFF" words left of a row's switch.</summary>
    private static (GameObject On, GameObject Off) StateWords(RectTransform row)
    {
        // The right edge lies 270 in from the row's: 240 for the switch and a gap of 30.
        var word = UiBuilder.Rect("State", row, anchor: new Vector2(1f, 0.5f), pivot: new Vector2(1f, 0.5f), position: new Vector2(-270f, 0f), size: new Vector2(140f, 100f));
        // Both words share one rectangle and would overprint if shown together; whoever receives
        // the pair has to show one and hide the other.
        var on = UiKit.Label(UiBuilder.Rect("On", word, anchors: UiBuilder.Stretch, size: Vector2.Zero), "ON", UiArt.CaptionSize, UiArt.Calm, TextAlignment.MiddleRight);
        var off = UiKit.Label(UiBuilder.Rect("Off", word, anchors: UiBuilder.Stretch, size: Vector2.Zero), "OFF", UiArt.CaptionSize, UiArt.Muted, TextAlignment.MiddleRight);
        return (on.GameObject, off.GameObject);
    }

    /// <summary>
    /// Anchor and pivot are the top centre, so y is the distance of the row's top edge from the
    /// panel's, negative going down: -240 starts 240 below it.
    /// </summary>
    private static RectTransform Row(RectTransform panel, string name, float y, Vector2 size) =>
        UiBuilder.Rect(name, panel, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, y), size: size);
}
