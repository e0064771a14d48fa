/*
 * Measures a UI frame on one canvas that Setup builds once and Frame then exercises: it feeds
 * pointer input, steps the host, collects the hits and reads values from each graphic. Setup also
 * calls Frame to warm the world up, so measuring carries on from a running state. The frame
 * counter drives all input, so a given frame number gives the same pointer positions and presses.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;

namespace Quarry.Bench;

/// <summary>
/// One frame of a busy screen: 100 buttons with labels under a moving, pressing mouse, a second finger dragging
/// a scroll panel of hover receivers back and forth, a raycast of every hit, then the walk a drawing host makes
/// over every canvas and graphic. The steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private readonly List<Graphic> _hits = new(16);
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new SceneCatalog().Add("Ui", _ => { }));
        _host.LoadScene("Ui");
        var canvas = UiBuilder.Canvas("Canvas");
        for (var i = 0; i < 100; i++)
        {
            // Ten columns by ten rows: button 37 falls in column 7, row 3, at (700, 540).
            var rect = UiBuilder.Rect("Button" + i, parent: canvas, anchor: Vector2.Zero, pivot: Vector2.Zero, position: new Vector2(i % 10 * 100, i / 10 * 180), size: new Vector2(90, 160));
            rect.GameObject.AddComponent<Image>();
            rect.GameObject.AddComponent<Button>().OnClick += () => { };
            UiBuilder.Rect("Label", parent: rect, anchors: UiBuilder.Stretch, size: Vector2.Zero).GameObject.AddComponent<Text>().Content = "Buy";
        }

        var panel = UiBuilder.Rect("Scroll", parent: canvas, anchor: Vector2.One, pivot: Vector2.One, size: new Vector2(400, 1900));
        panel.GameObject.AddComponent<Image>();
        panel.GameObject.AddComponent<ScrollPanel>();
        for (var i = 0; i < 10; i++)
        {
            var row = UiBuilder.Rect("Row" + i, parent: panel, anchor: new Vector2(0.5f, 1f), position: new Vector2(0, -100 - (i * 180)), size: new Vector2(380, 160));
            row.GameObject.AddComponent<Image>();
            row.GameObject.AddComponent<ScrollPanel>();
        }

        // The press pattern repeats every 20 frames and the drag pattern every 40, so 120 frames
        // complete three full drags before measuring.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public float Frame()
    {
        _frame++;
        var point = new Vector2(_frame * 7 % 540, _frame * 13 % 960);
        _host.TouchMove(point.X, point.Y);
        // The mouse goes down on frames 20, 40, 60 and up on 30, 50, 70, so each press is held
        // while the point moves.
        if (_frame % 20 == 0)
        {
            _host.TouchDown(point.X, point.Y);
        }
        else if (_frame % 20 == 10)
        {
            _host.TouchUp();
        }

        // Strokes 0 to 35 take finger 1 from y 100 to y 800 in steps of 20; strokes 36 to 39 lift
        // it, so the next cycle begins a new drag.
        var stroke = _frame % 40;
        if (stroke < 36)
        {
            _host.FingerDown(1, 440, 100 + (stroke * 20));
        }
        else
        {
            _host.FingerUp(1);
        }

        _host.Step();
        // The sum is returned so the results of the walk count as used and cannot be optimised
        // away.
        var sum = (float)_host.Runtime.Ui.CollectHits(point, _hits);
        foreach (var canvas in _host.Runtime.Ui.Canvases)
        {
            foreach (var graphic in canvas.Graphics)
            {
                var rect = graphic.RectTransform;
                sum += rect.ScreenRect.Width + rect.ScreenRotation + graphic.DrawColor.A;
            }
        }

        return sum;
    }
}
