/*
 * Checks the file-backed notification service by changing it through one instance and reading the
 * same folder with a second, so that a pass cannot come from memory alone. The tests lean on the
 * host of the base class: its data folder holds the file, its wall clock sets the fire times and
 * the names of files moved aside, and its log is searched for exact messages. Tests of damage
 * plant a broken, linked or half-written file before a new service reads the folder. Log messages
 * add up over a test, which lets a count of one also prove that nothing further was logged.
 */
using System.Text.Json;
using Quarry.Engine.Logging;
using Quarry.Engine.Rendering;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Notifications;

namespace Quarry.Game.Tests.Platform;

public sealed class FileLocalNotificationsTests : WorldTest
{
    /// <summary>
    /// The id "1" is also the channel that In gives its notifications, so a test that registers
    /// this channel schedules onto a registered one.
    /// </summary>
    private static readonly NotificationChannel s_channel =
        new("1", "Quarry", "Reminders", NotificationImportance.High, false, false, false, false, NotificationVisibility.Private);

    private string DataDirectory => Host.Runtime.Options.DataDirectory;

    [Fact]
    public void Channels_and_notifications_are_kept_in_the_data_folder_and_read_back_by_a_new_service()
    {
        var service = new FileLocalNotifications(DataDirectory);
        service.RegisterChannel(s_channel);
        // The second registration has the same id and another name, so it must replace the first:
        // the file read back below holds one channel, with the new name.
        service.RegisterChannel(s_channel with { Name = "Quarry news" });
        service.Schedule(In(TimeSpan.FromHours(12), "Come back"));

        Assert.Equal(Path.Combine(DataDirectory, "notifications.json"), service.Path);
        Assert.False(File.Exists(service.Path + ".tmp"));
        using (var json = JsonDocument.Parse(File.ReadAllBytes(service.Path)))
        {
            Assert.Equal("Quarry news", json.RootElement.GetProperty("Channels")[0].GetProperty("Name").GetString());
            // The importance is stored by name, not as a number.
            Assert.Equal("High", json.RootElement.GetProperty("Channels")[0].GetProperty("Importance").GetString());
            // The test clock stands at 18:00 at +09:00, so twelve hours on is 06:00 the next day.
            // The offset is kept in the text instead of being turned into UTC.
            Assert.Equal("2026-01-06T06:00:00+09:00", json.RootElement.GetProperty("Notifications")[0].GetProperty("FireTime").GetString());
        }

        var reread = new FileLocalNotifications(DataDirectory).Book;
        Assert.Equal([s_channel with { Name = "Quarry news" }], reread.Channels);
        // In gives an equal value here because the wall clock has not moved since the notification
        // was scheduled.
        Assert.Equal(In(TimeSpan.FromHours(12), "Come back"), Assert.Single(reread.Notifications));
    }

    [Fact]
    public void Preparing_the_format_ahead_touches_no_file_and_the_first_change_then_writes_the_file_as_ever()
    {
        // The listing is compared with a later one, so the folder need not be empty for the test
        // to hold.
        var before = Directory.GetFileSystemEntries(DataDirectory);

        FileLocalNotifications.PrepareFormat();

        Assert.Equal(before, Directory.GetFileSystemEntries(DataDirectory));
        var service = new FileLocalNotifications(DataDirectory);
        service.RegisterChannel(s_channel);
        Assert.Equal([s_channel], new FileLocalNotifications(DataDirectory).Book.Channels);
    }

    [Fact]
    public void The_log_says_what_was_scheduled_for_when()
    {
        var service = new FileLocalNotifications(DataDirectory);
        service.RegisterChannel(s_channel);
        service.Schedule(In(TimeSpan.FromHours(12), "Come back"));
        // An unregistered channel does not stop the scheduling; the log line only notes it. Ninety
        // minutes after 18:00 gives the 19:30 expected below.
        service.Schedule(In(TimeSpan.FromMinutes(90), "Coins") with { ChannelId = "9" });

        var lines = Host.Logs.Messages(LogLevel.Debug);
        Assert.Contains("Notifications: channel \"1\" registered (\"Quarry\", High importance)", lines);
        Assert.Contains("Notifications: \"Come back\" scheduled on channel \"1\" for 2026-01-06 06:00:00 +09:00 (in 12:00:00)", lines);
        Assert.Contains("Notifications: \"Coins\" scheduled on channel \"9\" (not a registered channel) for 2026-01-05 19:30:00 +09:00 (in 01:30:00)", lines);
    }

    [Fact]
    public void Clearing_cancels_the_scheduled_then_removes_the_shown_and_leaves_an_empty_list_on_disk()
    {
        var service = new FileLocalNotifications(DataDirectory);
        service.RegisterChannel(s_channel);
        service.Schedule(In(TimeSpan.FromMinutes(1), "Soon"));
        service.Schedule(In(TimeSpan.FromHours(5), "Later"));
        // Two minutes pass the fire time of "Soon" (one minute) but not that of "Later" (five
        // hours), which leaves one notification shown and one still scheduled.
        Host.WallClock.Advance(TimeSpan.FromMinutes(2));

        // Cancelling takes only what has yet to fire, so "Soon" stays until the shown ones are
        // removed by the second call. Each call therefore logs a count of 1.
        service.CancelAllScheduled();
        Assert.Equal("Soon", Assert.Single(service.Book.Notifications).Title);
        service.CancelAllDisplayed();

        var reread = new FileLocalNotifications(DataDirectory).Book;
        Assert.Empty(reread.Notifications);
        Assert.Single(reread.Channels);
        Assert.Contains("Notifications: 1 scheduled cancelled", Host.Logs.Messages(LogLevel.Debug));
        Assert.Contains("Notifications: 1 shown removed", Host.Logs.Messages(LogLevel.Debug));
    }

    /// <summary>
    /// The three contents fail in different ways: broken syntax, valid JSON that holds no object,
    /// and an object whose id is a number where text is expected.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("""{ "Channels": [ { "Id": 5 } ], "Notifications": [] }""")]
    public void A_file_that_cannot_be_read_is_moved_aside_and_an_empty_list_starts(string contents)
    {
        var path = Path.Combine(DataDirectory, FileLocalNotifications.FileName);
        File.WriteAllText(path, contents);

        var service = new FileLocalNotifications(DataDirectory);
        Assert.Empty(service.Book.Notifications);
        service.Schedule(In(TimeSpan.FromHours(1), "Fresh"));

        // The suffix is the host's wall clock in UTC: 09:00:00, the same moment as 18:00 at
        // +09:00.
        var aside = Path.Combine(DataDirectory, "notifications.json.corrupt-20260105-090000");
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Contains(Host.Logs.Messages(LogLevel.Warning), line => line.Contains(aside, StringComparison.Ordinal));
        Assert.Single(new FileLocalNotifications(DataDirectory).Book.Notifications);
    }

    /// <summary>The file's contents, or "link:" and the target of a symbolic link put in its place.</summary>
    [Theory]
    [InlineData("""{"Channels":[null],"Notifications":[null]}""", "a channel or notification is null")]
    [InlineData("""{"Channels":[],"Notifications":[null]}""", "a channel or notification is null")]
    [InlineData("link:/dev/full", "it holds more than 1024 KiB, far more than any list of notifications")]
    [InlineData("link:/dev/zero", "it holds more than 1024 KiB, far more than any list of notifications")]
    public void A_damaged_file_is_moved_aside_with_one_warning_and_a_fresh_file_is_read_from_the_next_start_on(string contents, string reason)
    {
        var path = Path.Combine(DataDirectory, FileLocalNotifications.FileName);
        // A row such as "link:/dev/zero" becomes a link to "/dev/zero". Both devices give zero
        // bytes without end when read, so the service has to stop at its limit while reading.
        if (contents.StartsWith("link:", StringComparison.Ordinal))
        {
            File.CreateSymbolicLink(path, contents["link:".Length..]);
        }
        else
        {
            File.WriteAllText(path, contents);
        }

        Assert.Empty(new FileLocalNotifications(DataDirectory).Book.Channels);

        var aside = Path.Combine(DataDirectory, "notifications.json.corrupt-20260105-090000");
        var warning = Assert.Single(Host.Logs.Messages(LogLevel.Warning));
        Assert.Equal($"Notifications file {path} could not be read ({reason}); it was moved to {aside} and a fresh file was written, and an empty list starts", warning);
        // A null target shows that the link itself was moved away and the fresh file was not
        // written through it.
        Assert.Null(new FileInfo(path).LinkTarget);
        var next = new FileLocalNotifications(DataDirectory);
        Assert.Empty(next.Book.Notifications);
        next.RegisterChannel(s_channel);
        // Still the one warning from the first start: the fresh file was read without another.
        Assert.Single(Host.Logs.Messages(LogLevel.Warning));
        Assert.Equal([s_channel], new FileLocalNotifications(DataDirectory).Book.Channels);
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_write_is_removed_when_the_file_is_read()
    {
        var service = new FileLocalNotifications(DataDirectory);
        service.RegisterChannel(s_channel);
        // The main file is whole and only the leftover is cut short, so the channel must come from
        // the main file and no warning is due.
        File.WriteAllText(service.Path + ".tmp", """{"Channels":[{"Id":"1","Na""");

        Assert.Equal([s_channel], new FileLocalNotifications(DataDirectory).Book.Channels);

        Assert.False(File.Exists(service.Path + ".tmp"));
        Assert.Empty(Host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_the_service_goes_on_from_memory()
    {
        var folder = Path.Combine(DataDirectory, "gone");
        Directory.CreateDirectory(folder);
        var service = new FileLocalNotifications(folder);
        // The folder goes after the service is built, so the next save has nowhere to write.
        Directory.Delete(folder);

        service.Schedule(In(TimeSpan.FromHours(1), "Kept in memory"));

        Assert.Single(service.Book.Notifications);
        Assert.Contains(Host.Logs.Messages(LogLevel.Error), line => line.StartsWith("Notifications could not be saved to", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a notification that fires the given wait after the host's wall clock. ToOffset
    /// changes how the moment is written, not the moment itself, so the expected texts do not
    /// depend on the time zone of the machine.
    /// </summary>
    private LocalNotification In(TimeSpan wait, string title) =>
        new(title, "Text", "1", new DateTimeOffset(Host.WallClock.UtcNow).ToOffset(TimeSpan.FromHours(9)) + wait, 1, "icon_small", "icon_large", new Color(1f, 0f, 0f));
}
