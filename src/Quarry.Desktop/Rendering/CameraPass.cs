/*
 * Brackets the drawing of one camera: Begin clears the camera's rectangle and loads its matrices,
 * the caller draws, and End puts the 2D state back. Calls must be paired, since Begin pushes a
 * projection matrix that End pops. Sizes are those of the surface being drawn to, which may be
 * smaller than the window.
 */
using System.Numerics;
using Raylib_cs;
using EngineCamera = Quarry.Engine.Rendering.Camera;

namespace Quarry.Desktop.Rendering;

/// <summary>Opens and closes the 3D pass of one engine camera (its viewport, background, view and projection); closing restores the screen-pixel 2D projection.</summary>
public static class CameraPass
{
    public static void Begin(EngineCamera camera, int screenWidth, int screenHeight)
    {
        var (x, y, width, height) = ViewportPixels(camera, screenWidth, screenHeight);
        // Scissor rectangles count from the top and viewports from the bottom, hence the flip: on
        // a 600 pixel screen, y = 0 with height 200 becomes 400. The scissor keeps the clear from
        // wiping other cameras' areas.
        Raylib.BeginScissorMode(x, screenHeight - y - height, width, height);
        Raylib.ClearBackground(ColorConversion.ToRaylib(camera.BackgroundColor));
        Raylib.EndScissorMode();

        // Flushes queued 2D drawing while its own matrices and viewport still apply.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Projection(camera));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(View(camera));
        Rlgl.EnableDepthTest();
    }

    public static void End(int screenWidth, int screenHeight)
    {
        // Flushes the batch, pops the projection pushed in Begin and turns depth testing off.
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, screenWidth, screenHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>The camera's view matrix in OpenGL axes (column-vector form, as rlgl keeps it).</summary>
    public static Matrix4x4 View(EngineCamera camera)
    {
        var t = camera.Transform;
        var eye = Handedness.ToGl(t.Position);
        return Raymath.MatrixLookAt(eye, eye + Handedness.ToGl(t.Forward), Handedness.ToGl(t.Up));
    }

    public static Matrix4x4 Projection(EngineCamera camera) =>
        Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, camera.Aspect, camera.NearClip, camera.FarClip);

    /// <summary>The camera's part of the screen in pixels from the bottom-left corner.</summary>
    public static (int X, int Y, int Width, int Height) ViewportPixels(EngineCamera camera, int screenWidth, int screenHeight)
    {
        var v = camera.Viewport;
        var x = (int)MathF.Round(Math.Clamp(v.X, 0f, 1f) * screenWidth);
        var y = (int)MathF.Round(Math.Clamp(v.Y, 0f, 1f) * screenHeight);
        // Edges are rounded, not sizes, so neighbouring viewports meet without a gap: at width
        // 101, halves split at 0.5 get 50 and 51 pixels.
        var right = (int)MathF.Round(Math.Clamp(v.X + v.Width, 0f, 1f) * screenWidth);
        var top = (int)MathF.Round(Math.Clamp(v.Y + v.Height, 0f, 1f) * screenHeight);
        return (x, y, Math.Max(1, right - x), Math.Max(1, top - y));
    }
}
