namespace OrvUL.Log;

/// <summary>The day-1-to-7 events; none is defined yet.</summary>
public enum EvRetention
{
}
