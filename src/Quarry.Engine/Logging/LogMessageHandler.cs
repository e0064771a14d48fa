using System.Runtime.CompilerServices;

namespace Quarry.Engine.Logging;

/// <summary>
/// Builds an interpolated log message only when its level is on (<see cref="Log.MinimumLevel"/>): below the
/// level the compiler skips every part, so <c>Log.Debug($"... {x}")</c> formats nothing.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogMessageHandler<TLevel>
    where TLevel : struct, ILevelTag
{
    private DefaultInterpolatedStringHandler _builder;

    public LogMessageHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        IsEnabled = isEnabled = Log.IsEnabled(TLevel.Level);
        _builder = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public readonly bool IsEnabled { get; }

    public void AppendLiteral(string value) => _builder.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _builder.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _builder.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _builder.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => _builder.AppendFormatted(value, alignment, format);

    public void AppendFormatted(ReadOnlySpan<char> value) => _builder.AppendFormatted(value);

    public void AppendFormatted(string? value) => _builder.AppendFormatted(value);

    /// <summary>The message, once; the builder's buffer goes back to the pool.</summary>
    internal string ToStringAndClear() => _builder.ToStringAndClear();
}
