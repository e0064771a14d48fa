using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

namespace Quarry.Engine.Tests.Storage;

/// <summary>Every way a save begins first lets the owners of entries bring them up to date, so what they write reaches the file in that very save.</summary>
public sealed class SavingEventTests : StoreTest
{
    public static TheoryData<string, Action<HeadlessHost>> SaveMoments => new()
    {
        { "explicit save", _ => GamePrefs.Save() },
        { "app sent to the background", host => host.Background() },
        { "autosave", host => host.StepSeconds(5.5f) },
        { "background save", host => host.Runtime.Prefs.SaveInBackground() },
        { "quit", host => host.Dispose() },
    };

    [Theory]
    [MemberData(nameof(SaveMoments))]
    public void An_entry_written_as_the_save_begins_is_in_that_save(string moment, Action<HeadlessHost> save)
    {
        var host = Start();
        var raised = 0;
        GamePrefs.Saving += () => GamePrefs.SetString("World", $"{moment} {++raised}");
        GamePrefs.SetInt("Coins", 5);

        save(host);
        host.Runtime.Prefs.WaitForSave();

        // Quit saves, tears the scenes down and saves what their last moments changed: raised once for each.
        Assert.InRange(raised, 1, moment == "quit" ? 2 : 1);
        Assert.Equal($"{moment} {raised}", ReadBack().GetString("World"));
        host.Dispose();
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_save_goes_on()
    {
        using var host = Start();
        GamePrefs.Saving += () => throw new InvalidOperationException("the world is not ready");
        GamePrefs.SetInt("Coins", 5);

        Assert.True(GamePrefs.Save());

        Assert.Equal(5, ReadBack().GetInt("Coins"));
        Assert.Contains(host.Logs.Messages(LogLevel.Error), line => line.Contains("the world is not ready", StringComparison.Ordinal));
    }
}
