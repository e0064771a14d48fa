using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Game.Guide;

/// <summary>Builds the goal pointer: the ground arrow (a shaft and a diamond head, flat on the ground) and the edge marker on a canvas of its own.</summary>
public static class GoalPointerBuilder
{
    public const string NAME = "Goal Pointer";
    public const string ARROW_NAME = "Goal Arrow";
    public const string MARKER_NAME = "Goal Marker";

    /// <summary>The marker's side, in design pixels.</summary>
    public const float MARKER_SIZE = 104f;

    /// <summary>The arrow's colour: the game's action orange, bright against the ground.</summary>
    public static readonly Color ArrowColor = UiArt.Action;

    /// <summary>The pointer, its marker drawn at <paramref name="sortOrder"/> (over the world, under the main interface).</summary>
    public static GoalPointer Build(int sortOrder)
    {
        var root = new GameObject(NAME);
        var arrow = ModelParts.Group(root.Transform, ARROW_NAME, Vector3.Zero);
        ModelParts.Mesh(arrow.Transform, "Shaft", PrimitiveShape.Cube, ArrowColor, new Vector3(0f, 0f, -0.25f), new Vector3(0.3f, 0.05f, 0.7f));
        ModelParts.Mesh(arrow.Transform, "Head", PrimitiveShape.Cube, ArrowColor, new Vector3(0f, 0f, 0.18f), new Vector3(0.6f, 0.05f, 0.6f), new Vector3(0f, 45f, 0f));
        arrow.SetActive(false);

        var canvas = new GameObject("Goal Marker Canvas", root.Transform).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var marker = UiBuilder.Rect(MARKER_NAME, canvas, anchor: Vector2.Zero, pivot: new Vector2(0.5f), size: new Vector2(MARKER_SIZE));
        var tip = UiBuilder.Rect("Tip", marker, anchor: new Vector2(0.5f), pivot: new Vector2(0.5f), position: new Vector2(MARKER_SIZE * 0.5f, 0f), size: new Vector2(MARKER_SIZE * 0.56f));
        tip.Rotation = 45f;
        UiKit.Fill(tip, ArrowColor);
        UiKit.Disc(marker, ArrowColor);
        UiKit.Disc(UiBuilder.Rect("Eye", marker, anchor: new Vector2(0.5f), pivot: new Vector2(0.5f), size: new Vector2(MARKER_SIZE * 0.4f)), Color.White);
        marker.GameObject.SetActive(false);

        var pointer = root.AddComponent<GoalPointer>();
        pointer.Arrow = arrow.Transform;
        pointer.Marker = marker;
        pointer.Surface = canvas;
        return pointer;
    }
}
