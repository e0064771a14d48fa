namespace Quarry.Engine.Logging;

/// <summary>Names a log level at compile time, so one message handler type serves each level.</summary>
public interface ILevelTag
{
    static abstract LogLevel Level { get; }
}
