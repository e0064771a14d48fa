namespace UITemplate.Parts.Scripts.Title.Progress;

/// <summary>Marker states for a row where every stage before the current one is cleared and the current one is next.</summary>
public sealed class SimpleProgressGenerator
{
    public ProgressState[] Generate(int nowProgress, int markerCount)
    {
        var states = new ProgressState[markerCount];
        for (var i = 0; i < markerCount; i++)
        {
            states[i] = GetProgressState(i, nowProgress);
        }

        return states;
    }

    public ProgressState GetProgressState(int target, int nowProgress) =>
        target == nowProgress ? ProgressState.Next
        : target < nowProgress ? ProgressState.Cleared
        : ProgressState.None;
}
