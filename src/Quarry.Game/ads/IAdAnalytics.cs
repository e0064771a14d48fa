/// <summary>
/// Where the interstitial player sends its analytics events: "Event_1000_INTStart" when an interstitial is asked
/// for, "Event_1010_INTComp" when one was shown. The common scene connects it to the analytics manager
/// (<see cref="AdIntManager.Analytics"/>).
/// </summary>
public interface IAdAnalytics
{
    void SendLogEventIntStart();

    void SendLogEventIntComp();
}
