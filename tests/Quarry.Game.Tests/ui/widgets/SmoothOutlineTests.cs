/*
 * Feeds a three-vertex mesh straight to SmoothOutline.ModifyMesh and reads back the vertices it
 * leaves in the list. The list is changed in place: the tinted copies come first and the source
 * triangle last, so copy k begins at index k * 3. Outline() builds a fresh image with the outline
 * on it for each case. The last case looks at the other side of the contract, the image's
 * MeshModifier reference, which follows the outline's Enabled state.
 */
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Ui.Widgets;

/// <summary>The soft outline's copies of a graphic's mesh, and its hold on the graphic while enabled.</summary>
public sealed class SmoothOutlineTests : WorldTest
{
    /// <summary>
    /// The half opacity shows whether vertex alpha is multiplied in, and the three different UVs
    /// show whether they are carried over.
    /// </summary>
    private static readonly UiVertex[] s_triangle =
    [
        new(new Vector2(0f, 0f), new Color(1f, 1f, 1f, 0.5f), Vector2.Zero),
        new(new Vector2(10f, 0f), new Color(1f, 1f, 1f, 0.5f), Vector2.UnitX),
        new(new Vector2(0f, 10f), new Color(1f, 1f, 1f, 0.5f), Vector2.UnitY),
    ];

    [Fact]
    public void Six_copies_go_round_the_circle_in_steps_of_sixty_degrees_beneath_the_source()
    {
        var outline = Outline();
        var mesh = s_triangle.ToList();

        outline.ModifyMesh(mesh);

        // Six copies of three vertices plus the source make 21; the count of six is the
        // component's own default, as Outline() sets none.
        Assert.Equal(21, mesh.Count);
        for (var k = 0; k < 6; k++)
        {
            var angle = k * MathF.PI / 3f;
            var offset = mesh[k * 3].Position - s_triangle[0].Position;
            // The offsets lie on an ellipse: for k = 1 the angle is 60 degrees and the offset is
            // (4 * 0.5, 2 * 0.866) = (2, 1.732).
            Assert.Equal(MathF.Cos(angle) * 4f, offset.X, 4);
            Assert.Equal(MathF.Sin(angle) * 2f, offset.Y, 4);
            Assert.Equal(s_triangle[1].Uv, mesh[(k * 3) + 1].Uv);
        }

        Assert.Equal(s_triangle, mesh.Skip(18));
    }

    [Fact]
    public void A_copy_takes_the_effect_colour_in_eight_bit_steps_times_the_vertex_opacity()
    {
        var outline = Outline();
        outline.EffectColor = new Color(0.3f, 1.4f, -0.2f, 1f);
        var mesh = s_triangle.ToList();

        outline.ModifyMesh(mesh);

        // Red 0.3 * 255 = 76.5 becomes step 77, green and blue are clamped to 1 and 0, and alpha 1
        // * 0.5 gives 127.5, which becomes step 128.
        Assert.Equal(new Color(77f / 255f, 1f, 0f, 128f / 255f), mesh[0].Color);
        outline.UseGraphicAlpha = false;
        mesh = [.. s_triangle];
        outline.ModifyMesh(mesh);
        Assert.Equal(1f, mesh[0].Color.A);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void A_count_of_none_or_less_leaves_only_the_source_and_is_stored_as_none(int count, int stored)
    {
        var outline = Outline();
        outline._effectCount = count;
        var mesh = s_triangle.ToList();

        outline.ModifyMesh(mesh);

        // The count is read back after ModifyMesh has run; by then -3 has become 0.
        Assert.Equal(stored, outline._effectCount);
        Assert.Equal((stored + 1) * 3, mesh.Count);
        Assert.Equal(s_triangle, mesh.TakeLast(3));
    }

    [Fact]
    public void The_outline_holds_its_graphic_while_enabled_and_leaves_the_mesh_alone_when_not()
    {
        var outline = Outline();
        var image = outline.GetComponent<Image>()!;
        Assert.Same(outline, image.MeshModifier);

        outline.Enabled = false;
        var mesh = s_triangle.ToList();
        outline.ModifyMesh(mesh);

        Assert.Null(image.MeshModifier);
        Assert.Equal(s_triangle, mesh);
    }

    private static SmoothOutline Outline()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var rect = UiBuilder.Rect("Glyph", canvas);
        rect.GameObject.AddComponent<Image>();
        var outline = rect.GameObject.AddComponent<SmoothOutline>();
        // Unequal distances make a mix-up of the two axes visible.
        outline.EffectDistance = new Vector2(4f, 2f);
        outline.EffectColor = Color.FromHex("#FF0000");
        return outline;
    }
}
