namespace Quarry.Platform.Notifications;

/// <summary>
/// The desktop's local notifications: channels and notifications are kept in
/// <c>&lt;data folder&gt;/notifications.json</c>, rewritten whole after every change, and each call is logged
/// with what was scheduled for when. The file is read on the first call.
/// </summary>
public sealed class FileLocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly NotificationFile _file;
    private NotificationBook? _book;

    public FileLocalNotifications(string dataDirectory)
    {
        _file = new NotificationFile(System.IO.Path.Combine(dataDirectory, FileName));
    }

    public string Path => _file.Path;

    /// <summary>
    /// Builds the file's JSON reading and writing ahead of the first call, which would otherwise compile it: a start
    /// does this on a spare core. Touches no file.
    /// </summary>
    public static void PrepareFormat() => NotificationFile.PrepareFormat();

    public NotificationBook Book => _book ??= _file.Read();

    public void RegisterChannel(NotificationChannel channel) => Change(book => book.RegisterChannel(channel));

    public void CancelAllScheduled() => Change(book => book.CancelAllScheduled());

    public void CancelAllDisplayed() => Change(book => book.CancelAllDisplayed());

    public void Schedule(LocalNotification notification) => Change(book => book.Schedule(notification));

    private void Change(Action<NotificationBook> change)
    {
        change(Book);
        _file.Write(Book);
    }
}
