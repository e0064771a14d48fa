using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>A gallery page's log: the last few lines something on the page reported, newest at the bottom.</summary>
public sealed class GalleryLog : EngineBehaviour
{
    private const int Lines = 5;
    private readonly Queue<string> _lines = new();

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time references, named like the screens' own")]
    internal Text? _text;

    /// <summary>The lines shown, oldest first.</summary>
    public IReadOnlyCollection<string> Shown => _lines;

    public void Write(string line)
    {
        if (_lines.Count == Lines)
        {
            _lines.Dequeue();
        }

        _lines.Enqueue(line);
        _text!.Content = string.Join('\n', _lines);
    }
}
