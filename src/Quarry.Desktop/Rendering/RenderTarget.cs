using System.Numerics;
using Raylib_cs;

namespace Quarry.Desktop.Rendering;

/// <summary>
/// An off-screen picture at the render resolution the game asked for: the world is drawn into it, then it is
/// stretched over the window (pixels kept sharp). Made on first use and remade when the resolution changes.
/// </summary>
public sealed class RenderTarget : IDisposable
{
    private RenderTexture2D _texture;

    public void Begin(int width, int height)
    {
        if (_texture.Id == 0 || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            Dispose();
            _texture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
        }

        Raylib.BeginTextureMode(_texture);
    }

    /// <summary>Ends the off-screen drawing and stretches the picture over a window of the given size.</summary>
    public void EndOnto(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        var picture = _texture.Texture;

        // Render textures are stored bottom row first, so the source runs upwards.
        var source = new Rectangle(0, 0, picture.Width, -picture.Height);
        Raylib.DrawTexturePro(picture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(_texture);
            _texture = default;
        }
    }
}
