using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game.Scenes.Main;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Scenes;

/// <summary>
/// The scripted player started with the launch, as the executable starts it, on a data folder where play stopped
/// at some moment: whatever the level, whatever it carries and with the next gate part paid, it opens the next area.
/// </summary>
[Collection("Engine")]
public sealed class RestoredWorldAutoplayTests : IDisposable
{
    /// <summary>Twenty minutes of game frames: the slowest next area from these moments takes under ten.</summary>
    private const int FrameCap = 72000;

    private readonly ShellWorld _world = new(services => services.Register<IAdMediation>(new HouseAds(BuildSettings.Default)));

    [Theory]
    [InlineData(1, ItemType.Null, 0, false)]
    [InlineData(2, ItemType.Stone, 10, false)]
    [InlineData(4, ItemType.Mineral, 4, true)]
    [InlineData(5, ItemType.Dust, 2, false)]
    [InlineData(8, ItemType.Stone, 3, true)]
    public void From_a_restart_after_some_minutes_of_play_the_scripted_player_opens_the_next_area(int minutes, ItemType carried, int count, bool partPaid)
    {
        _world.Launch();
        _world.StepIntoGame();
        new ScriptedPlay(() => _world.Host).Frames(minutes * 3600, () => { });
        var level = User.Data.Level;
        var gate = GameObject.FindObjectsOfType<OpenEnforceArea>().Single(g => !g.IsOpened);
        if (partPaid)
        {
            GamePrefs.SetFloat(gate.Id + "Progress", LevelDesign.Entity!.InGameSetting.PlayerParams.EnforceRequireTime * 0.4f);
        }

        _world.Launch();
        var play = new ScriptedPlay(() => _world.Host);
        play.Until(() => GameObject.FindWithTag(WorldTags.PLAYER) is not null && InGame.IsPlaying, 1800, "play on the restored stage");
        Assert.Equal(level, User.Data.Level);
        var player = GameObject.FindWithTag(WorldTags.PLAYER)!.GetComponent<Worker>()!;
        if (carried != ItemType.Null)
        {
            var info = ItemInfos.Last(carried);
            while (player.ItemStock.StackNum < count && player.ObtainItem(info))
            {
            }
        }

        play.Until(() => User.Data.Level > level, FrameCap, $"the next area after level {level}");
        Assert.Equal(level, StageSummary.AreasOpen());
    }

    public void Dispose() => _world.Dispose();
}
