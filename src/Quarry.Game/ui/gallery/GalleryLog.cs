using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>A gallery page's log: the last few lines something on the page reported, newest at the bottom.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time references, named like the screens' own")]
public sealed class GalleryLog : EngineBehaviour
{
    private const int Lines = 5;
    private readonly Queue<string> _lines = new();

    internal Text? _text;

    /// <summary>The lines shown, oldest first.</summary>
    public IReadOnlyCollection<string> Shown => _lines;

    /// <summary>A log box across the bottom of <paramref name="page"/>.</summary>
    public static GalleryLog Build(Component page, string name)
    {
        var rect = UiBuilder.Rect(name, page, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2(0f, 60f), size: new Vector2(1000f, 420f));
        UiKit.Rounded(rect, UiArt.Track, 30f);
        var log = rect.GameObject.AddComponent<GalleryLog>();
        log._text = UiKit.Label(UiBuilder.Rect("Lines", rect, anchors: UiBuilder.Stretch, size: new Vector2(-40f, -30f)), string.Empty, UiArt.CaptionSize, UiArt.Ink, TextAlignment.UpperLeft);
        return log;
    }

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
