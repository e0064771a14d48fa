/*
 * Checks how preferences reach the disk by running whole engine lifetimes on a folder that
 * outlives the host. The tests change entries through the static GamePrefs, which act on the host
 * that is running, and then trigger a save by quitting, stepping time or asking for one. They
 * check the outcome by starting again on the same folder or by opening a second store with
 * ReadBack. Background saves write outside the frame, so WaitForSave comes before a read of the
 * file, and SavedCoins joins the two steps.
 */
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

namespace Quarry.Engine.Tests.Storage;

public sealed class PrefsSystemTests : StoreTest
{
    [Fact]
    public void Every_type_survives_a_restart_and_keeps_its_type()
    {
        // Nothing here calls Save: disposing the host at the end of the block is the quit that
        // writes the entries.
        using (Start())
        {
            GamePrefs.SetInt("Coins", int.MinValue);
            GamePrefs.SetInt("Level", 12);
            GamePrefs.SetFloat("PlayTime", 1234.5678f);
            GamePrefs.SetFloat("NotANumber", float.NaN);
            GamePrefs.SetFloat("NegativeZero", -0f);
            GamePrefs.SetString("Empty", "");
            // Quotes and SQL in the value would break the write if it were spliced into a
            // statement's text.
            GamePrefs.SetString("Name", "採掘場 \"quarry\" it's'); DROP TABLE prefs; --");
            GamePrefs.SetInt("Gone", 1);
            GamePrefs.DeleteKey("Gone");
        }

        using var restarted = Start();
        Assert.Equal(int.MinValue, GamePrefs.GetInt("Coins"));
        Assert.Equal(12, GamePrefs.GetInt("Level"));
        Assert.Equal(1234.5678f, GamePrefs.GetFloat("PlayTime"));
        Assert.True(float.IsNaN(GamePrefs.GetFloat("NotANumber")));
        // -0f equals 0f, so only the sign shows that the stored value kept its exact form.
        Assert.True(float.IsNegative(GamePrefs.GetFloat("NegativeZero")));
        Assert.True(GamePrefs.HasKey("Empty"));
        // The fallback differs from "", so an entry lost on the way would show up as "default".
        Assert.Equal("", GamePrefs.GetString("Empty", "default"));
        Assert.Equal("採掘場 \"quarry\" it's'); DROP TABLE prefs; --", GamePrefs.GetString("Name"));
        Assert.False(GamePrefs.HasKey("Gone"));

        // A key read as another type than it was stored with is treated as missing.
        Assert.Equal(-1f, GamePrefs.GetFloat("Level", -1f));
        Assert.Equal("none", GamePrefs.GetString("Level", "none"));
        Assert.Equal(-1, GamePrefs.GetInt("PlayTime", -1));
        Assert.Equal(-1, GamePrefs.GetInt("Name", -1));
        Assert.Empty(restarted.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void Delete_all_is_saved_too()
    {
        using (Start())
        {
            GamePrefs.SetInt("Coins", 5);
            // Puts Coins in the file first, so the deletion itself has to be written on quit for
            // the key to be gone after the restart.
            GamePrefs.Save();
            GamePrefs.DeleteAll();
        }

        using var restarted = Start();
        Assert.False(GamePrefs.HasKey("Coins"));
    }

    [Fact]
    public void Changes_are_saved_every_few_seconds_of_unscaled_time_and_only_when_something_changed()
    {
        using var host = Start();
        // Scaled time stands still at 0, so an autosave can only be driven by unscaled time.
        host.Runtime.Time.TimeScale = 0;
        GamePrefs.SetInt("Coins", 7);

        host.StepSeconds(4.5f);
        Assert.False(File.Exists(StorePath));

        // 4.5 s passed without a file; at 5.5 s the first autosave has happened.
        host.StepSeconds(1f);
        Assert.Equal(7, SavedCoins(host));

        var savedAt = File.GetLastWriteTimeUtc(StorePath);
        // Setting the value an entry already has is no change, so the 11 s that follow, room for
        // two autosaves, must leave the file's write time alone.
        GamePrefs.SetInt("Coins", 7);
        host.StepSeconds(11f);
        host.Runtime.Prefs.WaitForSave();
        Assert.Equal(savedAt, File.GetLastWriteTimeUtc(StorePath));

        GamePrefs.SetInt("Coins", 8);
        host.StepSeconds(5f);
        Assert.Equal(8, SavedCoins(host));
    }

    [Fact]
    public void An_autosave_writes_the_values_of_its_frame_and_a_change_made_while_it_runs_waits_for_the_next_save()
    {
        using var host = Start();
        host.Runtime.Time.TimeScale = 0;
        GamePrefs.SetInt("Coins", 7);
        host.StepSeconds(5f);

        // The frame that started the autosave has ended; the write may still be under way.
        GamePrefs.SetInt("Coins", 8);
        Assert.Equal(7, SavedCoins(host));
        // The save took 7, so the key stays unsaved until its newer value 8 is written too.
        Assert.Equal(["Coins"], host.Runtime.Prefs.UnsavedKeys);

        host.StepSeconds(5f);
        Assert.Equal(8, SavedCoins(host));
        Assert.Empty(host.Runtime.Prefs.UnsavedKeys);
    }

    [Fact]
    public void A_background_save_asked_for_while_one_is_under_way_follows_it_with_the_newer_values()
    {
        using var host = Start();
        var prefs = host.Runtime.Prefs;
        GamePrefs.SetInt("Coins", 1);
        prefs.SaveInBackground();
        GamePrefs.SetInt("Coins", 2);
        prefs.SaveInBackground();

        // The check is repeated over frames because a single wait may end with the first write,
        // which holds 1.
        host.StepUntil(() =>
        {
            prefs.WaitForSave();
            return ReadBack().GetInt("Coins") == 2;
        }, 3, "the second background save");
        Assert.Empty(prefs.UnsavedKeys);
    }

    public static TheoryData<string, Action<HeadlessHost>> SaveMoments => new()
    {
        { "explicit save", _ => GamePrefs.Save() },
        { "app sent to the background", host => host.Background() },
    };

    [Theory]
    [MemberData(nameof(SaveMoments))]
    public void Saves_at_once_when(string moment, Action<HeadlessHost> save)
    {
        using var host = Start();
        GamePrefs.SetString("Moment", moment);
        save(host);
        // Read without a step or a WaitForSave, so the save must be complete by the time the call
        // returns.
        Assert.Equal(moment, ReadBack().GetString("Moment"));
    }

    [Fact]
    public void A_failed_save_keeps_the_values_logs_once_per_attempt_and_succeeds_at_a_later_save()
    {
        // A folder where the store file should be: no save can create the file.
        Directory.CreateDirectory(StorePath);
        using var host = Start();
        GamePrefs.SetInt("Coins", 99);
        GamePrefs.SetInt("Level", 2);
        // Setting and then deleting Level leaves a deletion to save, so its key counts as unsaved;
        // deleting a key that never existed changes nothing and is not listed.
        GamePrefs.DeleteKey("Level");
        GamePrefs.DeleteKey("Never set");

        host.StepSeconds(5.5f);
        Assert.Equal(["Coins", "Level"], host.Runtime.Prefs.UnsavedKeys.Order());
        var failure = Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.Contains(StorePath, failure, StringComparison.Ordinal);
        Assert.Contains("could not be saved", failure, StringComparison.Ordinal);

        // Brings the time to 9.5 s, short of the next attempt, so there is still one error and the
        // value is still in memory.
        host.StepSeconds(4f);
        Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.Equal(99, GamePrefs.GetInt("Coins"));

        // This overload removes only an empty folder, so it also shows that the failed save left
        // nothing inside. One more second reaches 10.5 s, where the retry succeeds without a new
        // change to the entries.
        Directory.Delete(StorePath);
        host.StepSeconds(1f);
        host.Runtime.Prefs.WaitForSave();
        Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.Equal(99, ReadBack().GetInt("Coins"));
        Assert.Empty(host.Runtime.Prefs.UnsavedKeys);
    }

    /// <summary>The coins in the file once a background save under way has ended.</summary>
    private int SavedCoins(HeadlessHost host)
    {
        host.Runtime.Prefs.WaitForSave();
        return ReadBack().GetInt("Coins");
    }
}
