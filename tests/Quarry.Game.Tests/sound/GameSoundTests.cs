/*
 * Launches the game headless and checks sound from two sides: music through the state of the sound
 * manager's source, and effects by counting debug log lines. Tests enter the game scene first,
 * then wait for clips, which load on a worker thread and so need real time as well as stepped
 * frames. Clicks and touches go through the host, while the scripted ad mediation lets a test
 * decide when a rewarded video ends.
 */
using OrvUL.Manager;
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;

namespace Quarry.Game.Tests.Sound;

/// <summary>The real game launched headless: its music on the common scene's sound manager and the interface's effects on their moments.</summary>
[Collection("Engine")]
public sealed class GameSoundTests : IDisposable
{
    /// <summary>
    /// Kept in a field so that a test can finish the video on the same instance the game was given.
    /// </summary>
    private readonly ScriptedAdMediation _ads = new();
    private readonly ShellWorld _world;

    /// <summary>
    /// The world is built here because a field initializer cannot refer to another instance field
    /// such as _ads.
    /// </summary>
    public GameSoundTests() => _world = new ShellWorld(services => services.Register<IAdMediation>(_ads));

    private static AudioSource Music => SoundManager.Inst!.Bgm.Source;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_music_waits_for_the_game_scene_then_loops_on_the_music_channel_at_the_app_data_volume()
    {
        _world.Launch();
        // Stops before the game scene, so the clip is still null and the volume can be set before
        // the music begins.
        var common = _world.StepUntilInitialized();
        Assert.Null(Music.Clip);
        // The setting is on a scale of 100: 40 is expected as a source volume of 0.4.
        common.AppData.SoundBGMVolume = 40;

        EnterGameWithMusic();

        Assert.Equal("BGM", Music.Clip!.Name);
        Assert.True(Music.IsPlaying && Music.Loop && !Music.Mute);
        Assert.Equal(0.4f, Music.Volume, 3);
        // Steps one second beyond the track's length, so a track that did not loop would have
        // ended.
        _world.Host.StepSeconds(Music.Clip.Length + 1f);
        Assert.True(Music.IsPlaying, "the track goes round again");
        Assert.Empty(_world.Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_settings_sound_switch_silences_the_music_and_brings_it_back_where_it_is()
    {
        _world.Launch();
        EnterGameWithMusic();

        Click(TitleBuilder.SettingButtonName);
        Click(SettingsScreenBuilder.SoundSwitchName);
        Assert.False(SettingBtn.isAudioOn);
        Assert.True(Music.Mute);
        Assert.True(Music.IsPlaying, "a silenced track keeps its place");

        Click(SettingsScreenBuilder.SoundSwitchName);
        Assert.False(Music.Mute);
    }

    [Fact]
    public void With_the_sound_switched_off_before_the_game_scene_the_music_starts_silent()
    {
        _world.Launch();
        _world.StepUntilInitialized();
        // Set after initialization and before the scene is entered, so the music has to pick up
        // the switch as it starts, with no click to tell it.
        SettingBtn.isAudioOn = false;

        EnterGameWithMusic();

        Assert.True(Music.IsPlaying);
        Assert.True(Music.Mute);
    }

    [Fact]
    public void A_rewarded_video_pauses_the_music_until_it_closes()
    {
        _world.Launch();
        EnterGameWithMusic();
        var results = new List<bool>();

        // The video runs as a routine that advances with the host's frames; its outcome reaches
        // results through the callback.
        OrvCommon.Inst!.StartRoutine(AdsManager.Inst!.ShowRewardedVideo(results.Add));
        _world.Host.Step(2);
        Assert.True(_ads.IsRewardedVideoOnScreen);
        var paused = Music.Time;
        _world.Host.StepSeconds(1f);
        Assert.False(Music.IsPlaying);
        // An unchanged position after a full second shows the track is held in place, not playing
        // on unheard.
        Assert.Equal(paused, Music.Time, 3);

        _ads.FinishRewardedVideo(true);
        _world.Host.StepUntil(() => results.Count > 0, 10, "the video's end");
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void Leaving_the_game_scene_stops_the_music()
    {
        _world.Launch();
        EnterGameWithMusic();

        OrvCommon.Inst!.StartRoutine(LoadingManager.Inst.BeginChangeScene(OrvAppDefine.SceneName.Empty, null, 0f, false));
        _world.Host.StepUntil(() => GameObject.FindObjectOfType<GameMusic>() is null, 120, "the change");

        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void A_click_on_a_button_taps_once_and_a_click_beside_it_does_not()
    {
        _world.Launch();
        _world.StepIntoGame();
        WaitForEffectClips();

        Click(TitleBuilder.SettingButtonName);
        // Counts run from the launch and are never reset, so each click is expected to add one to
        // the last total.
        Assert.Equal(1, Plays(AudioSEIndex.TAP));
        Click(SettingsScreenBuilder.VibrateSwitchName);
        Assert.Equal(2, Plays(AudioSEIndex.TAP));
        Click("Close");
        Assert.Equal(3, Plays(AudioSEIndex.TAP));

        // A touch away from the buttons: the total must stay at 3.
        _world.Host.TouchDown(270, 480);
        _world.Host.Step();
        _world.Host.TouchUp();
        _world.Host.Step();
        Assert.Equal(3, Plays(AudioSEIndex.TAP));
    }

    [Fact]
    public void The_stage_clear_opens_the_reward_screen_with_its_fanfare_and_the_stopped_arrow_ticks_without_a_tap()
    {
        _world.Launch();
        _world.StepIntoGame();
        WaitForEffectClips();
        StartPlay();

        InGame.ClearStage();
        _world.Host.StepUntil(() => GameObject.Find(RewardScreenBuilder.StopButtonName) is not null, 120, "the reward screen");
        Assert.Equal(1, Plays(AudioSEIndex.CLEAR));
        Assert.Equal(0, Plays(AudioSEIndex.ROULETTE));

        // Taken just before the click, so the later comparison shows that the stop button adds no
        // tap of its own to the roulette sound.
        var taps = Plays(AudioSEIndex.TAP);
        _world.Host.Step(); // the screen's first layout
        Click(RewardScreenBuilder.StopButtonName);
        _world.Host.Step();
        Assert.Equal(1, Plays(AudioSEIndex.ROULETTE));
        Assert.Equal(taps, Plays(AudioSEIndex.TAP));
        Assert.Equal(1, Plays(AudioSEIndex.CLEAR));
    }

    [Fact]
    public void An_item_landing_on_the_players_stack_pops_and_one_landing_on_a_workers_does_not()
    {
        _world.Launch();
        _world.StepIntoGame();
        WaitForEffectClips();
        // The table has no entry for number zero, so an item's index is its type number less one.
        var stone = LevelDesign.Entity.InGameSetting.ItemInfos[(int)ItemType.Stone - 1];
        var worker = AutoWorkerBuilder.Build(null, new System.Numerics.Vector3(0f, 0f, 0f));
        _world.Host.Step();

        // The worker goes first, while the count is still zero; the player's pop would otherwise
        // hide whether the worker made one.
        Assert.True(worker.ObtainItem(stone));
        Assert.Equal(0, Plays(AudioSEIndex.POP));
        Assert.True(GameObject.FindObjectOfType<MainWorker>()!.ObtainItem(stone));
        Assert.Equal(1, Plays(AudioSEIndex.POP));
    }

    /// <summary>Steps into the game scene and on until its track is loaded (files are read on a worker thread).</summary>
    private void EnterGameWithMusic()
    {
        _world.StepIntoGame();
        StepWhileLoading(() => Music.Clip is null, "the music");
    }

    /// <summary>
    /// A manager that does not exist yet counts as loading, as does any source still without a
    /// clip.
    /// </summary>
    private void WaitForEffectClips() =>
        StepWhileLoading(() => AudioManager.CSEManager is not { } manager || manager._sources.Any(source => source.Clip is null), "the effects' clips");

    private void StepWhileLoading(Func<bool> loading, string what)
    {
        // Allows up to 5,000 frames. The 1 ms sleep gives the loading thread real time, which
        // stepping the game clock alone would not; the condition is checked once more after the
        // loop, so running out of frames fails with a clear message.
        for (var frame = 0; frame < 5000 && loading(); frame++)
        {
            _world.Host.Step();
            Thread.Sleep(1);
        }

        Assert.False(loading(), $"{what} never loaded");
    }

    private void StartPlay()
    {
        _world.Host.TouchDown(270, 480);
        _world.Host.Step();
        _world.Host.TouchUp();
        _world.Host.StepUntil(() => InGame.IsPlaying, 30, "the first touch");
    }

    /// <summary>
    /// Relies on debug messages being kept in the host's log. The whole line must match, so index 1
    /// does not also count lines for 10 or 11.
    /// </summary>
    private int Plays(int index) => _world.Host.Logs.Messages(LogLevel.Debug).Count(line => line == $"AudioDebug{index}");

    private void Click(string name) => Pointer.Click(_world.Host, GameObject.Find(name)!.GetComponent<RectTransform>()!);
}
