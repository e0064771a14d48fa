/*
 * Checks that preferences reach the disk and come back, and at which moments they are written.
 * Values change in memory first and are saved on request, when the app goes to the background,
 * when the host is disposed, or about every five seconds of unscaled time if something changed.
 * The tests step a headless host past or just short of those moments and then look at the file, a
 * second reading of the store or a restarted host.
 */
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

namespace Quarry.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : StoreTest
{
    [Fact]
    public void Every_type_survives_a_restart_and_keeps_its_type()
    {
        using (Start())
        {
            Prefs.SetInt("Coins", int.MinValue);
            Prefs.SetInt("Level", 12);
            Prefs.SetFloat("PlayTime", 1234.5678f);
            Prefs.SetFloat("NotANumber", float.NaN);
            Prefs.SetFloat("NegativeZero", -0f);
            Prefs.SetString("Empty", "");
            // Quotes and SQL in the value would break the save, or drop the table, if it were
            // pasted into a statement.
            Prefs.SetString("Name", "採掘場 \"quarry\" it's'); DROP TABLE prefs; --");
            Prefs.SetInt("Gone", 1);
            Prefs.DeleteKey("Gone");
        }

        using var restarted = Start();
        Assert.Equal(int.MinValue, Prefs.GetInt("Coins"));
        Assert.Equal(12, Prefs.GetInt("Level"));
        Assert.Equal(1234.5678f, Prefs.GetFloat("PlayTime"));
        Assert.True(float.IsNaN(Prefs.GetFloat("NotANumber")));
        // Comparing with 0 would not do, since -0 and 0 are equal; the sign has to be tested.
        Assert.True(float.IsNegative(Prefs.GetFloat("NegativeZero")));
        Assert.True(Prefs.HasKey("Empty"));
        Assert.Equal("", Prefs.GetString("Empty", "default"));
        Assert.Equal("採掘場 \"quarry\" it's'); DROP TABLE prefs; --", Prefs.GetString("Name"));
        Assert.False(Prefs.HasKey("Gone"));

        // A key read as another type than it was stored with is treated as missing.
        Assert.Equal(-1f, Prefs.GetFloat("Level", -1f));
        Assert.Equal("none", Prefs.GetString("Level", "none"));
        Assert.Equal(-1, Prefs.GetInt("PlayTime", -1));
        Assert.Equal(-1, Prefs.GetInt("Name", -1));
        Assert.Empty(restarted.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void Delete_all_is_saved_too()
    {
        using (Start())
        {
            Prefs.SetInt("Coins", 5);
            // Puts the key on disk first, so that the deletion has something to remove there and a
            // lost one would bring back 5.
            Prefs.Save();
            Prefs.DeleteAll();
        }

        using var restarted = Start();
        Assert.False(Prefs.HasKey("Coins"));
    }

    [Fact]
    public void Changes_are_saved_every_few_seconds_of_unscaled_time_and_only_when_something_changed()
    {
        using var host = Start();
        host.Runtime.Clock.TimeScale = 0;
        Prefs.SetInt("Coins", 7);

        // The interval lies between 4.5 s and 5.5 s. No file exists before the first save, so its
        // absence shows that nothing was written.
        host.StepSeconds(4.5f);
        Assert.False(File.Exists(StorePath));

        host.StepSeconds(1f);
        Assert.Equal(7, ReadBack().GetInt("Coins"));

        var savedAt = File.GetLastWriteTimeUtc(StorePath);
        // Setting the value it already has is no change, so the 11 s below, enough for two
        // intervals, leave the file's write time alone.
        Prefs.SetInt("Coins", 7);
        host.StepSeconds(11f);
        Assert.Equal(savedAt, File.GetLastWriteTimeUtc(StorePath));

        Prefs.SetInt("Coins", 8);
        // A full interval, so one save falls into it wherever the timer stands.
        host.StepSeconds(5f);
        Assert.Equal(8, ReadBack().GetInt("Coins"));
    }

    public static TheoryData<string, Action<HeadlessHost>> SaveMoments => new()
    {
        { "explicit save", _ => Prefs.Save() },
        { "app sent to the background", host => host.Background() },
    };

    [Theory]
    [MemberData(nameof(SaveMoments))]
    public void Saves_at_once_when(string moment, Action<HeadlessHost> save)
    {
        using var host = Start();
        Prefs.SetString("Moment", moment);
        // No frame has been stepped, so the timed save cannot be what writes the value.
        save(host);
        Assert.Equal(moment, ReadBack().GetString("Moment"));
    }

    [Fact]
    public void A_failed_save_keeps_the_values_logs_once_per_attempt_and_succeeds_at_a_later_save()
    {
        // A folder where the store file should be: no save can create the file.
        Directory.CreateDirectory(StorePath);
        using var host = Start();
        Prefs.SetInt("Coins", 99);
        Prefs.SetInt("Level", 2);
        // Deleting a key that was set stays pending like any other change, while deleting one that
        // never existed adds nothing, as the list below shows.
        Prefs.DeleteKey("Level");
        Prefs.DeleteKey("Never set");

        host.StepSeconds(5.5f);
        Assert.Equal(["Coins", "Level"], host.Runtime.Prefs.UnsavedKeys.Order());
        var failure = Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.Contains(StorePath, failure, StringComparison.Ordinal);
        Assert.Contains("could not be saved", failure, StringComparison.Ordinal);

        // This makes 9.5 s in all, just short of the second attempt, so the error count stays at
        // one. The folder is then removed, and the last second reaches 10.5 s, where the attempt
        // succeeds.
        host.StepSeconds(4f);
        Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.Equal(99, Prefs.GetInt("Coins"));

        Directory.Delete(StorePath);
        host.StepSeconds(1f);
        Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.Equal(99, ReadBack().GetInt("Coins"));
        Assert.Empty(host.Runtime.Prefs.UnsavedKeys);
    }
}
