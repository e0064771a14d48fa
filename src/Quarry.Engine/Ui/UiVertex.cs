using System.Numerics;
using Quarry.Engine.Rendering;

namespace Quarry.Engine.Ui;

/// <summary>One vertex of a graphic's triangles as a mesh effect sees it: position in the graphic's design units (y up), colour and texture coordinate.</summary>
public record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv);
