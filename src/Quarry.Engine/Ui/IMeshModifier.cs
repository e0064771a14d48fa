namespace Quarry.Engine.Ui;

/// <summary>
/// An effect on a graphic's mesh: given the triangle vertex stream (three vertices a triangle) each time the graphic
/// is drawn, it may change, add or reorder vertices; triangles later in the stream draw on top.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UiVertex> vertices);
}
