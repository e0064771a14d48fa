/*
 * Measures a headless UI frame with scripted pointer input. Setup builds a canvas of labelled
 * buttons and runs Frame itself as warm-up, so first-use work is done before measuring. Each Frame
 * queues pointer input, steps the host, then reads the layout and colour of every graphic as a
 * renderer would. The frame counter carries on from warm-up into the benchmark, so the pointer's
 * path continues unbroken.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;

namespace Quarry.Bench;

/// <summary>
/// One frame of a busy screen: 100 buttons with labels under a moving, pressing pointer, then the walk a drawing
/// host makes over every canvas and graphic. The steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new SceneCatalog().Add("Ui", _ => { }));
        _host.LoadScene("Ui");
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        for (var i = 0; i < 100; i++)
        {
            var rect = new GameObject("Button" + i, canvas.Transform).AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            // Ten buttons to a row, by integer division: button 57 is in column 7, row 5, at (700,
            // 900).
            rect.AnchoredPosition = new Vector2(i % 10 * 100, i / 10 * 180);
            rect.SizeDelta = new Vector2(90, 160);
            rect.GameObject.AddComponent<Image>();
            rect.GameObject.AddComponent<Button>().OnClick += () => { };
            var label = new GameObject("Label", rect.Transform).AddComponent<RectTransform>();
            label.AnchorMin = Vector2.Zero;
            label.AnchorMax = Vector2.One;
            label.SizeDelta = Vector2.Zero;
            label.GameObject.AddComponent<Text>().Content = "Buy";
        }

        // Covers six full press-and-release cycles of 20 frames each.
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
        // The differing strides and remainders keep the pointer wandering inside 540x960: frame
        // 100 puts it at (160, 340).
        _host.TouchMove(_frame * 7 % 540, _frame * 13 % 960);
        // A press on every 20th frame is held for ten frames while the pointer moves on, then
        // released.
        if (_frame % 20 == 0)
        {
            _host.TouchDown(_frame * 7 % 540, _frame * 13 % 960);
        }
        else if (_frame % 20 == 10)
        {
            _host.TouchUp();
        }

        // Input comes before the step so that this frame handles it.
        _host.Step();
        var sum = 0f;
        foreach (var canvas in _host.Runtime.Ui.Canvases)
        {
            foreach (var graphic in canvas.Graphics)
            {
                var rect = graphic.RectTransform;
                sum += rect.ScreenRect.Width + rect.ScreenRotation + graphic.DrawColor.A;
            }
        }

        // Returning the sum keeps the reads above from being optimised away as unused.
        return sum;
    }
}
