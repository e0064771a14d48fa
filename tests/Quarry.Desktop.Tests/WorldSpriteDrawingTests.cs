/*
 * Builds a small scene in code, draws it in a real window and checks single pixels of the saved
 * picture. The scene holds a three-slot sprite-font row above the centre and two overlapping dots
 * below it. Sample points come from the camera's own placement of each sprite, so the test holds
 * no fixed pixel positions. Pure red, blue and green on black let one colour channel tell which
 * sprite is on top at a point.
 */
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Rendering;
using Quarry.Engine.Scenes;

namespace Quarry.Desktop.Tests;

/// <summary>World sprites drawn in a real window: a sprite-font row's glyphs land where the camera sees its slots, higher orders on top.</summary>
[Collection("Engine")]
public sealed class WorldSpriteDrawingTests(VirtualDisplay display)
{
    [SkippableFact]
    public void A_sprite_font_row_draws_its_glyphs_at_its_slots_and_a_higher_sorting_order_lies_on_top()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        // Both variables are filled by the scene's builder, so they stay null until the scene has
        // been loaded.
        ExpandSpriteFontController? row = null;
        SpriteRenderer? top = null;
        var scenes = new SceneCatalog().Add("World", _ =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>().BackgroundColor = Color.Black;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);

            var holder = new GameObject("Score");
            // The holder stays inactive while the row is being set up, so the row does not become
            // active with its template, font or text still missing.
            holder.SetActive(false);
            holder.Transform.Position = new Vector3(0f, 2f, 0f);
            var glyph = new GameObject("Glyph", holder.Transform);
            var renderer = glyph.AddComponent<SpriteRenderer>();
            renderer.Size = 2f;
            renderer.Color = Color.FromHex("#FF0000");
            row = holder.AddComponent<ExpandSpriteFontController>();
            row.TemplateFontSprite = glyph;
            row.ExpandCount = 3;
            row.ObjectWidth = 1.5f;
            row.FontTable = [GlyphFonts.Blocks()];
            row.Text = "88";
            // Two characters in three slots aligned to the last one leave slot 0 empty and put the
            // 8s in slots 1 and 2, which is what the checks below expect.
            row.TextAlign = SpriteFontBehaviour.Align.Last;
            holder.SetActive(true);

            var bottom = new GameObject("Bottom").AddComponent<SpriteRenderer>();
            bottom.Sprite = "Ui/dot";
            bottom.Size = 2f;
            bottom.SortingOrder = 2;
            bottom.Color = Color.FromHex("#0000FF");
            top = new GameObject("Top").AddComponent<SpriteRenderer>();
            top.Sprite = "Ui/dot";
            top.Size = 1f;
            // Both dots share one position, so the order 3 against 2 has to decide which is seen.
            // The green one is also smaller, but only its middle is sampled.
            top.SortingOrder = 3;
            top.Color = Color.FromHex("#00FF00");
            top.Transform.Position = bottom.Transform.Position = new Vector3(0f, -2f, 0f);
        });
        using var host = new DesktopHost(
            new DesktopHostOptions { Scenes = scenes, DataDirectory = folder.Path, ContentDirectory = ContentLocator.Find() },
            new ScriptedInput());
        // The window must be open before the scene is loaded and frames run; on failure the
        // reported problem becomes the test's message.
        Assert.True(host.TryOpen(out var problem), problem);
        host.Runtime.Scenes.LoadScene("World");
        var shot = Path.Combine(folder.Path, "world.png");
        host.RunFrame();
        host.RunFrame();
        host.RunFrame(shot);
        var picture = PngPicture.Load(shot);
        var height = host.Runtime.Screen.Height;
        Raylib_cs.Color At(SpriteRenderer sprite, float dy = 0f)
        {
            Assert.True(sprite.TryGetScreenPlacement(Camera.Main!, out var point, out var size));
            // Placement counts Y up from the bottom and picture rows count down from the top,
            // hence the flip: at a height of 960, Y 0 is row 959. The offset dy is a fraction of
            // the sprite's size, and a positive one moves up the picture.
            return picture.At((int)point.X, height - 1 - (int)(point.Y + (dy * size)));
        }

        var slots = row!.FontRenderers;
        Assert.False(slots[0].GameObject.ActiveSelf);
        Assert.True(At(slots[1]).R > 200, $"the first 8 shows {At(slots[1])} at its middle");
        Assert.True(At(slots[2]).R > 200, $"the second 8 shows {At(slots[2])} at its middle");
        Assert.True(At(slots[2], -0.125f).R < 60, "the 8's upper hole is filled");
        Assert.True(At(top!).G > 200 && At(top!).B < 60, $"the higher order shows {At(top!)}");
    }
}
