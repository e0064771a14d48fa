using System.Numerics;
using Raylib_cs;

namespace Quarry.Desktop.Ui;

/// <summary>
/// Emits screen-space triangles through rlgl, optionally textured. Points come in the engine's screen axes
/// (pixels, y up) and are turned to Raylib's (y down); each triangle is wound the way Raylib's 2D drawing
/// faces the viewer, so mirrored or rotated shapes are not culled. Like Raylib's own 2D shapes they go out as
/// quads with a repeated last corner: rlgl keeps the texture of a batch entry only while its mode stays quads.
/// </summary>
public sealed class UiTriangles
{
    private int _screenHeight;

    /// <summary>Starts a batch of <paramref name="triangles"/> triangles in one texture (none: plain colour).</summary>
    public void Begin(Texture2D? texture, int screenHeight, int triangles)
    {
        _screenHeight = screenHeight;
        Rlgl.CheckRenderBatchLimit(triangles * 4);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>One triangle; <paramref name="uvA"/> etc. are texture coordinates (0,0 top-left of the texture).</summary>
    public void Add(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        Vertex(a, uvA);
        if (cross > 0f)
        {
            Vertex(b, uvB);
            Vertex(c, uvC);
            Vertex(c, uvC);
        }
        else
        {
            Vertex(c, uvC);
            Vertex(b, uvB);
            Vertex(b, uvB);
        }
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, _screenHeight - p.Y);
    }
}
