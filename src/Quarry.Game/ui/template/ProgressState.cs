namespace UITemplate.Parts.Scripts.Title.Progress;

/// <summary>What a stage-progress marker shows.</summary>
public enum ProgressState
{
    Undefined = 0,
    None = 1,
    Next = 2,
    Cleared = 3,
}
