/*
 * Checks how a title hides and shows, how it tells that the game begins, and how its enhance
 * buttons follow their controllers. Built makes a title on the shared canvas with one enhance
 * button per caption, and ScriptedEnhanceController supplies the levels, prices and states.
 * Controllers are matched to buttons by position. The refresh of the buttons is driven from three
 * sides: registration, a click and a controller's OnStatusChanged.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using UITemplate;
using UITemplate.Parts.Scripts.Title.Enhance;

namespace Quarry.Game.Tests.Ui;

/// <summary>The title as the builder makes it: hiding, the game-begin interactions and the enhance buttons.</summary>
public sealed class TitleTests : WorldTest
{
    private readonly Canvas _canvas;

    public TitleTests()
    {
        _canvas = new GameObject("UI").AddComponent<Canvas>();
    }

    [Fact]
    public void The_game_begins_when_the_finger_touches_the_start_area_not_when_it_lifts()
    {
        var title = Built("Speed");
        var begun = 0;
        title.Initialize();
        // Initialize leaves the title hidden; Activate below brings it up so that the start area
        // can be touched.
        Assert.False(title.GameObject.ActiveSelf);
        title.RegisterGameBeginCallback(() => begun++);
        title.Activate();
        Host.Step();

        var area = GameObject.Find(TitleBuilder.BeginAreaName)!.GetComponent<RectTransform>()!.ScreenRect.Center;
        Host.TouchDown(area.X, area.Y);
        Host.Step();
        // The count is already 1 while the finger is down, and lifting it must not add a second
        // begin.
        Assert.Equal(1, begun);
        Host.TouchUp();
        Host.Step();
        Assert.Equal(1, begun);
    }

    [Fact]
    public void A_click_interaction_begins_on_the_click_and_a_title_without_an_interaction_ignores_the_callback()
    {
        var title = Built();
        // With its start area off, this title has no interaction to pass the callback to, so its
        // registration must be dropped without an error.
        GameObject.Find(TitleBuilder.BeginAreaName)!.SetActive(false);
        var begun = 0;
        title.Initialize();
        title.RegisterGameBeginCallback(() => begun++);

        var root = new GameObject("Clicked Title");
        // The root stays inactive until the title, its progress view and the interaction are in
        // place, so it goes live fully assembled.
        root.SetActive(false);
        var rect = UiBuilder.Rect("Start", _canvas, size: new(400, 200));
        rect.Transform.SetParent(root.Transform, false);
        var clickTitle = root.AddComponent<UITitle>();
        clickTitle._progressPointView = title.ProgressPointView;
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<Assets.UITemplate.Parts.Scripts.Title.Interact.ButtonClickGameBeginInteraction>();
        root.Transform.SetParent(_canvas.Transform, false);
        root.SetActive(true);
        clickTitle.Initialize();
        // Adds 10 where the other title's callback adds 1, so the total tells which one ran:
        // exactly 10 means this one, once.
        clickTitle.RegisterGameBeginCallback(() => begun += 10);
        clickTitle.Activate();
        Host.Step();

        Pointer.Click(Host, rect);
        Assert.Equal(10, begun);
    }

    /// <summary>
    /// The last row shows that the maximum level wins over the ad state: just the max badge appears
    /// and the button is locked. NotEnhance also locks the button but keeps the price in view.
    /// </summary>
    [Theory]
    [InlineData(EnhanceableState.EnhanceByUseResource, false, true, "Lv 3", true, false, false)]
    [InlineData(EnhanceableState.EnhanceByAd, false, true, "Lv 3", false, true, false)]
    [InlineData(EnhanceableState.NotEnhance, false, false, "Lv 3", true, false, false)]
    [InlineData(EnhanceableState.EnhanceByAd, true, false, "Lv 3", false, false, true)]
    public void An_enhance_button_shows_its_level_and_the_price_the_ad_badge_or_the_max_badge(
        EnhanceableState state, bool atMax, bool interactable, string level, bool price, bool ad, bool max)
    {
        var title = Built("Speed");
        var controller = new ScriptedEnhanceController { NowLevel = 3, NeedResourceToLevelUp = 250, State = state, AtMax = atMax };
        // Registering alone must paint the buttons; no Activate or click follows before the check.
        title.RegisterEnhanceControllers([controller]);

        var button = Buttons(title)[0];
        Assert.Equal(
            (interactable, level, price, ad, max),
            (button.GetComponent<Button>()!.Interactable, button._nowLevelView!._levelText!.Content, button._needResourceView!.GameObject.ActiveSelf, button._showAdView!.ActiveSelf, button._maxLevelView!.ActiveSelf));
        if (price)
        {
            Assert.Equal("250", button._needResourceView._viewText!.Content);
        }
    }

    [Fact]
    public void An_unknown_state_is_refused_by_name()
    {
        var title = Built("Speed");
        // The state is read during registration, so a bad one fails there and not on a later
        // click.
        var error = Assert.Throws<ArgumentException>(() => title.RegisterEnhanceControllers([new ScriptedEnhanceController { State = EnhanceableState.Undefined }]));
        Assert.Equal("enhanceableState", error.ParamName);
    }

    [Fact]
    public void A_click_buys_plays_the_effect_and_refreshes_every_button_and_a_status_change_refreshes_them_all_too()
    {
        var title = Built("Speed", "Stock");
        var first = new ScriptedEnhanceController();
        var second = new ScriptedEnhanceController { NowLevel = 4 };
        title.Initialize();
        title.RegisterEnhanceControllers([first, second]);
        title.Activate();
        Host.Step();

        // Changed without raising OnStatusChanged, so "Lv 5" can appear only if the click on the
        // first button refreshes the second as well.
        second.NowLevel = 5;
        Pointer.Click(Host, Buttons(title)[0]);
        Assert.Equal((1, "Lv 2", "Lv 5"), (first.Purchases, Level(title, 0), Level(title, 1)));
        Assert.True(Buttons(title)[0]._levelUpEffParticle!.IsPlaying);

        first.NowLevel = 9;
        second.NowLevel = 8;
        // Both levels have changed but just the second controller reports it; the first button
        // must follow too.
        second.OnStatusChanged!();
        Assert.Equal(("Lv 9", "Lv 8"), (Level(title, 0), Level(title, 1)));
    }

    [Fact]
    public void Registering_twice_subscribes_the_refresh_twice_and_a_count_unlike_the_buttons_is_a_warning()
    {
        var title = Built("Speed");
        var controller = new ScriptedEnhanceController();
        title.RegisterEnhanceControllers([controller]);
        // The same controller is registered again, and its refresh is added to the earlier one
        // instead of replacing it. The extra controller makes two for one button, which causes the
        // warning.
        title.RegisterEnhanceControllers([controller, new ScriptedEnhanceController()]);

        Assert.Equal(2, controller.OnStatusChanged!.GetInvocationList().Length);
        Assert.Equal(["EnhanceControllerの数が実際のボタンの数と一致していません。"], Host.Logs.Messages(LogLevel.Warning));
        // Too many controllers is a warning, but too few throws, as the button finds no controller
        // at its index.
        Assert.Throws<IndexOutOfRangeException>(() => title.RegisterEnhanceControllers([]));
    }

    private UITitle Built(params string[] captions)
    {
        var title = TitleBuilder.Build(_canvas, captions);
        Host.Step();
        return title;
    }

    /// <summary>
    /// Inactive objects are searched too, so the buttons are found even while Initialize has the
    /// title hidden.
    /// </summary>
    private static EnhanceButton[] Buttons(UITitle title) =>
        title.GameObject.GetComponentInChildren<EnhanceButtonsView>(includeInactive: true)!._enhanceButtons;

    private static string Level(UITitle title, int index) => Buttons(title)[index]._nowLevelView!._levelText!.Content;
}
