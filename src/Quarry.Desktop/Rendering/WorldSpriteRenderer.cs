/*
 * Each draw copies the engine's sprite renderers into a reused list, sorts the copy and paints it
 * back to front, so a higher sorting order covers a lower one. Nothing is drawn without a main
 * camera.
 */
using System.Numerics;
using Quarry.Desktop.Ui;
using Quarry.Engine;
using Quarry.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Quarry.Engine.Rendering.Camera;

namespace Quarry.Desktop.Rendering;

/// <summary>Draws the world's sprites over the 3D picture, facing the screen, where the main camera sees them, lowest sorting order first.</summary>
public sealed class WorldSpriteRenderer(SpriteCache sprites)
{
    /// <summary>
    /// List.Sort is not stable, so sprites of equal order have no guaranteed order among
    /// themselves.
    /// </summary>
    private static readonly Comparison<SpriteRenderer> s_byOrder = static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);
    private readonly List<SpriteRenderer> _order = new(64);

    public void Draw(EngineRuntime runtime)
    {
        var camera = EngineCamera.Main;
        if (camera is null || runtime.Rendering.SpriteRenderers.Count == 0)
        {
            return;
        }

        _order.Clear();
        _order.AddRange(runtime.Rendering.SpriteRenderers);
        _order.Sort(s_byOrder);
        var screenHeight = runtime.Screen.Height;
        foreach (var sprite in _order)
        {
            if (!sprites.TryGet(sprite.Sprite, out var texture) || !sprite.TryGetScreenPlacement(camera, out var point, out var height))
            {
                continue;
            }

            // Width follows the texture's proportions: a 64x32 texture at height 20 is 40 wide.
            var width = height * texture.Width / texture.Height;
            var target = new Rectangle(point.X - (width / 2f), screenHeight - point.Y - (height / 2f), width, height);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), target, Vector2.Zero, 0f, ColorConversion.ToRaylib(sprite.Color));
        }

        // Drops the references so the list does not keep removed sprites alive between frames.
        _order.Clear();
    }
}
