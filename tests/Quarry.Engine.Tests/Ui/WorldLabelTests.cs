/*
 * Checks which world labels the UI lists for drawing and where a camera projects them.
 * Deactivating a label's object takes it off the list. Placement adds the offset to the
 * transform's position, then yields a screen point and a line height.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

public sealed class WorldLabelTests : UiTest
{
    [Fact]
    public void Enabled_labels_are_listed_for_drawing()
    {
        var first = new GameObject("Price").AddComponent<WorldLabel>();
        var second = new GameObject("Other").AddComponent<WorldLabel>();
        first.Content = null!;

        Assert.Equal([first, second], Ui.WorldLabels);
        Assert.Equal(string.Empty, first.Content);

        first.GameObject.SetActive(false);
        Assert.Equal([second], Ui.WorldLabels);
    }

    [Fact]
    public void A_label_is_placed_where_the_camera_sees_it_and_shrinks_with_distance()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var label = new GameObject("Price").AddComponent<WorldLabel>();
        label.Size = 1f;
        label.Transform.Position = new Vector3(0f, 0f, 5f);
        label.Offset = new Vector3(0f, 0f, 5f);

        Assert.True(label.TryGetScreenPlacement(camera, out var point, out var lineHeight));
        Assert.Equal(270f, point.X, 2);
        Assert.Equal(480f, point.Y, 2);
        // Position z 5 plus offset z 5 gives depth 10, where a 60-degree view is 2 · 10 · tan(30°)
        // ≈ 11.55 units high, so size 1 fills about 83.1 of 960 pixels.
        var expected = 960f / (2f * 10f * MathF.Tan(MathF.PI / 6f));
        Assert.Equal(expected, lineHeight, 2);

        // Depth becomes 5 + 15 = 20, twice as far, so the height halves.
        label.Offset = new Vector3(0f, 0f, 15f);
        Assert.True(label.TryGetScreenPlacement(camera, out _, out var fartherHeight));
        Assert.Equal(expected / 2f, fartherHeight, 2);

        // Depth 5 - 10 = -5 lies behind the camera, where no placement exists.
        label.Offset = new Vector3(0f, 0f, -10f);
        Assert.False(label.TryGetScreenPlacement(camera, out _, out _));
    }
}
