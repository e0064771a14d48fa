using System.Numerics;
using Quarry.Engine.Ui;

namespace Quarry.Game.Scenes.Main;

/// <summary>The gear at the top, left of the level caption, that opens the settings screen (sound and vibration).</summary>
public static class SettingsCorner
{
    public const string GEAR_NAME = "Settings";

    /// <summary>Above the main interface and the reward screen, below the scene-change covers.</summary>
    public const int SCREEN_SORT_ORDER = 100;

    public static SettingBtn Build(MainUIsManager mainUi)
    {
        ArgumentNullException.ThrowIfNull(mainUi);
        var rect = UiBuilder.Rect(GEAR_NAME, mainUi.GetComponent<Canvas>()!, anchor: Vector2.One, pivot: Vector2.One, position: new Vector2(-370f, -40f), size: new Vector2(120f));
        var gear = UiKit.IconButton(rect, UiArt.Gear, UiArt.Ink);
        var settingBtn = rect.GameObject.AddComponent<SettingBtn>();
        settingBtn._uiSettings = SettingsScreenBuilder.BuildBasic("UISettings", SCREEN_SORT_ORDER, settingBtn);
        gear.OnClick += settingBtn.OnClickSettingBtn;
        return settingBtn;
    }
}
