namespace Quarry.Engine.Logging;

/// <summary>The level tag of <see cref="Log.Debug(ref LogMessageHandler{DebugLevelTag})"/>.</summary>
public readonly struct DebugLevelTag : ILevelTag
{
    public static LogLevel Level => LogLevel.Debug;
}
