using System.Collections;
using OrvUL.Utils;

/// <summary>The hub's side of local notifications: the channel set-up once per process and the sleep event.</summary>
public sealed partial class OrvCommon
{
    public const string NOTIFICATION_CHANNEL_ID = "1";
    public const string NOTIFICATION_CHANNEL_NAME = "アプリ名（チャンネル名)";
    public const string NOTIFICATION_CHANNEL_DESCRIPTION = "テスト";

    private static bool _isInitNotification;

    /// <summary>Invoked when the app goes to the background; the notification scheduler subscribes to it.</summary>
    public Action? OnSleepGame;

    /// <summary>Registers the notification channel the first time; later calls do nothing.</summary>
    public void InitializeLocalNotification()
    {
        if (_isInitNotification)
        {
            return;
        }

        LocalPushNotification.RegisterChannel(NOTIFICATION_CHANNEL_ID, NOTIFICATION_CHANNEL_NAME, NOTIFICATION_CHANNEL_DESCRIPTION);
        StartRoutine(RequestAuthorization());
        _isInitNotification = true;
    }

    /// <summary>A routine that waits one frame: this platform asks no permission to notify.</summary>
    public IEnumerator RequestAuthorization()
    {
        yield return null;
    }

    /// <summary>Clears every scheduled and shown local notification.</summary>
    public void ReRegisterLocalNotification() => LocalPushNotification.AllClear();
}
