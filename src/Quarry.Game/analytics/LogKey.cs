/// <summary>The publisher's events; each is sent as "ALL" followed by its title (see <see cref="TarnLog"/>).</summary>
public enum LogKey
{
    Event_0010_Splash = 0,
    Event_0020_GameLoading = 1,
    Event_0030_HomeDisplay = 2,
    Event_0040_1stPlay = 3,
    Event_0100_StageClear = 4,
    Event_0110_Retry = 5,
    Event_1000_INTStart = 6,
    Event_1010_INTComp = 7,
    Event_1050_RWDStart = 8,
    Event_1060_RWDComp = 9,
    Event_1100_Enhance = 10,
    Event_1150_PlayTime = 11,
}
