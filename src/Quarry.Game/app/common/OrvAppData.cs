using OrvUL.Utils;
using Quarry.Engine.Services;

/// <summary>The app data record (installation id, last launch, volumes), stored whole under "app_data_dev".</summary>
public class OrvAppData : Operator
{
    public const int BGM_VOLUME_DEFAULT = 70;
    public const int SE_VOLUME_DEFAULT = 100;

    public string UUID = string.Empty;
    public long LastLaunchTimeUnix;

    /// <summary>Music volume in percent.</summary>
    public int SoundBGMVolume = BGM_VOLUME_DEFAULT;

    /// <summary>Effect volume in percent.</summary>
    public int SoundSEVolume = SE_VOLUME_DEFAULT;
    public int SuperCash;
    public string GameMoneyStr = "0";
    public float AdBoostTime;
    public OrvAppDefine.LanguageEnum Language = OrvAppDefine.LanguageEnum.English;

    /// <summary>A fresh installation: a new id, this moment as the launch time, the default volumes.</summary>
    public void Initialize()
    {
        UUID = Guid.NewGuid().ToString("D");
        LastLaunchTimeUnix = new DateTimeOffset(WallClock.UtcNow).ToUnixTimeSeconds();
        SoundBGMVolume = BGM_VOLUME_DEFAULT;
        SoundSEVolume = SE_VOLUME_DEFAULT;
    }

    /// <summary>Never shows the spanning-days information.</summary>
    public bool GetShowInformationBySpanningDays() => false;
}
