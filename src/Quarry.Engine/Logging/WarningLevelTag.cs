namespace Quarry.Engine.Logging;

/// <summary>The level tag of <see cref="Log.Warning(ref LogMessageHandler{WarningLevelTag})"/>.</summary>
public readonly struct WarningLevelTag : ILevelTag
{
    public static LogLevel Level => LogLevel.Warning;
}
