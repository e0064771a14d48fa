using System.Text;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// The console's standard output or error, fetched at the first write: making the console's writers (its encoding,
/// its streams) costs a start milliseconds, and a run that writes nothing before its window opens need not wait for
/// them there; the start's worker makes them meanwhile (<see cref="StartPreparation"/>).
/// </summary>
public sealed class ConsoleWriter : TextWriter
{
    private readonly Func<TextWriter> _writer;

    private ConsoleWriter(Func<TextWriter> writer) => _writer = writer;

    public static TextWriter Output { get; } = new ConsoleWriter(static () => Console.Out);

    public static TextWriter Error { get; } = new ConsoleWriter(static () => Console.Error);

    public override Encoding Encoding => _writer().Encoding;

    public override void Write(char value) => _writer().Write(value);

    public override void Write(char[] buffer, int index, int count) => _writer().Write(buffer, index, count);

    public override void Write(string? value) => _writer().Write(value);

    public override void WriteLine() => _writer().WriteLine();

    public override void WriteLine(string? value) => _writer().WriteLine(value);

    public override void Flush() => _writer().Flush();
}
