/*
 * Gathers constants that other classes share, such as scene names and time units, with two SDK key
 * lookups that both go through the private Settings property.
 */
using Quarry.Engine.Services;
using Quarry.Platform.Settings;

/// <summary>The application's constants; the SDK keys come from the build settings the host registered.</summary>
public static class OrvAppDefine
{
    public const float AUTO_SAVE_INTERVAL_SECOND = 10.0f;

    public enum LanguageEnum
    {
        English = 0,
    }

    public enum LogLevel
    {
        DEBUG = 0,
        INFO = 1,
        WARN = 2,
        ERROR = 3,
        FATAL = 4,
    }

    /// <summary>
    /// LoadingManager refuses a name the scene catalog lacks; of these, GameScenes adds Common,
    /// AppLaunch, Empty and MainGame.
    /// </summary>
    public static class SceneName
    {
        public const string AppLaunch = "AppLaunch";
        public const string Common = "Common";
        public const string Title = "Title";
        public const string MainGame = "MainGame";
        public const string MainMap = "MainMap";
        public const string Expedition = "Expedition";
        /// <summary>
        /// Loaded between two scenes, so the old scene's assets can be unloaded before the next one
        /// loads.
        /// </summary>
        public const string Empty = "Empty";
        public const string Test = "Test";
    }

    public static class LocalNotification
    {
        public const int LOCAL_NOTIFICATION_TIME_SECOND = 43200;
    }

    public static class Time
    {
        public const int SECONDS_OF_HOUR = 3600;
        public const int SECONDS_OF_ONE_DAY = 86400;
    }

    public static class Platform
    {
        public const int UNKNOWN = 0;
        public const int IOS = 1;
        public const int ANDROID = 2;
    }

    /// <summary>The ad-mediation SDK's app key of this build, per platform.</summary>
    public static class AdMediationAppKey
    {
        /// <summary>
        /// Both platforms return the same AdAppKey, so the registered settings decide the key, not
        /// the property chosen.
        /// </summary>
        public static Secret ANDROID => Settings.AdAppKey;

        public static Secret IOS => Settings.AdAppKey;
    }

    /// <summary>The install-attribution SDK's key of this build.</summary>
    public static class AttributionAppKey
    {
        public static Secret API_KEY => Settings.AttributionKey;
    }

    /// <summary>
    /// Looked up on each read, so a later registration takes effect; with none registered, the keys
    /// come from BuildSettings.Default.
    /// </summary>
    private static BuildSettings Settings => Services.TryGet<BuildSettings>(out var settings) ? settings : BuildSettings.Default;
}
