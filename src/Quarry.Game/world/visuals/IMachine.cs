/// <summary>A work point whose machine model moves while it works.</summary>
public interface IMachine
{
    /// <summary>The machine is working now.</summary>
    bool IsRunning { get; }
}
