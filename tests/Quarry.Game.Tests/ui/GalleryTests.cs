/*
 * Clicks through the gallery scene by object name and checks what reaches the wallet, the title
 * and the status line. The base class loads the scene and steps it twice before each test. A click
 * opens a screen, a second one answers it, and the outcome is read from the status text or from
 * whether the named object can still be found.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Quarry.Game.Tests.Ui;

/// <summary>The gallery scene, clicked through like a person would: every template screen opens and reports back.</summary>
public sealed class GalleryTests : GalleryTest
{
    [Fact]
    public void The_boosted_idle_cash_reaches_the_wallet_and_the_title_shows_it()
    {
        var host = GameObject.Find("Gallery UI")!.GetComponent<GalleryHost>()!;
        Click(GalleryScene.IdleCashButtonName);
        Click(IdleCashScreenBuilder.BoostButtonName);
        Click(GalleryVideoPrompt.FinishButtonName);

        Assert.Equal(1500, host.Wallet.Coins);
        // The title's coin text is read as well as the wallet, so a wallet that changes without
        // refreshing the view fails here.
        Assert.Equal("1500", host._title!.CoinView!._viewText!.Content);
        Assert.Equal("Idle cash taken; wallet 1500", Status());
    }

    [Fact]
    public void Retry_skip_settings_and_the_game_begin_each_report_on_the_status_line()
    {
        Click(GalleryScene.RetryButtonName);
        Click(RetryScreenBuilder.SkipButtonName);
        Assert.Equal("Retry skipped", Status());
        Assert.Null(GameObject.Find("UIRetry"));

        Click(TitleBuilder.SettingButtonName);
        Assert.NotNull(GameObject.Find("UISettings"));
        Click("Close");
        Assert.Null(GameObject.Find("UISettings"));

        // The settings open a second time, now from the gallery's own button, and it is this
        // opening whose close is checked on the status line.
        Click(GalleryScene.RestoreButtonName);
        Click(SettingsScreenBuilder.RestoreButtonName);
        Assert.Equal("Restore: no purchases to restore", Status());
        Click(SettingsScreenBuilder.SoundSwitchName);
        Assert.False(SettingBtn.isAudioOn);
        Click("Close");
        Assert.Equal("Settings closed", Status());

        // Beginning the game removes the title, so this step comes after the click on the title's
        // setting button. The last click brings the title back.
        Click(TitleBuilder.BeginAreaName);
        Assert.Equal("Game begun: the title closed", Status());
        Assert.Null(GameObject.Find(TitleBuilder.TitleName));
        Click(GalleryScene.TitleButtonName);
        Assert.NotNull(GameObject.Find(TitleBuilder.TitleName));
    }

    private string Status() => GameObject.Find(GalleryScene.StatusName)!.GetComponent<Text>()!.Content;
}
