/*
 * Pins the whole-pixel arithmetic of centred clips and the reading of image sizes from PNG
 * headers. The clip tests construct Texture2D with a given size and need no file, while the
 * loading tests go through GameResources.Load, either on a header made by WritePng or on content
 * that is no PNG.
 */
using System.Numerics;
using OrvUL.Utils;
using Quarry.Engine.Logging;
using Quarry.Engine.Resources;
using Quarry.Engine.Ui;

namespace Quarry.Game.Tests.Lib.Resources;

/// <summary>Textures read from PNG headers, rectangles clipped from their middle, and sprites covering them whole.</summary>
public sealed class TextureClipTests : ResourcesTest
{
    [Theory]
    [InlineData(100, 50, new[] { 40, 20, 0, 0 }, 30, 15)]
    [InlineData(101, 51, new[] { 40, 20, 0, 0 }, 30, 15)]
    [InlineData(100, 50, new[] { 40, 20, 5, -3 }, 35, 12)]
    [InlineData(100, 50, new[] { 40, 20 }, 30, 15)]
    [InlineData(100, 50, new[] { 40, 20, 5 }, 35, 15)]
    [InlineData(10, 10, new[] { 13, 10 }, -1, 0)]
    public void A_clip_sits_in_the_middle_halved_in_whole_pixels_then_moved_by_its_paddings(int textureWidth, int textureHeight, int[] clip, int x, int y)
    {
        // Halves are dropped: a 40 wide clip in 101 leaves 61, so x is 30. A clip larger than the
        // texture starts outside it: 13 in 10 leaves -3, and x is -1, not -2. Paddings are added
        // last, so 30 and 15 with 5 and -3 give 35 and 12.
        var texture = new Texture2D("Ui/t.png", textureWidth, textureHeight);
        var expected = new UiRect(x, y, clip[0], clip[1]);

        Assert.Equal(expected, texture.ClipRectMiddleCenter(clip));
        // Both overloads must agree, with paddings missing from the array counting as 0.
        Assert.Equal(expected, texture.ClipRectMiddleCenter(clip[0], clip[1], clip.Length > 2 ? clip[2] : 0, clip.Length > 3 ? clip[3] : 0));
    }

    [Fact]
    public void A_clip_without_a_height_is_refused_with_a_message()
    {
        var texture = new Texture2D("Ui/t.png", 10, 10);

        Assert.Contains("width and a height", Assert.Throws<ArgumentException>(() => texture.ClipRectMiddleCenter([4])).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_png_gives_its_size_and_a_native_size_sprite_covers_all_of_it_from_the_corner()
    {
        WritePng("Ui/banner.png", 320, 48);

        var texture = GameResources.Load<Texture2D>("Ui/banner.png")!;
        var sprite = texture.CreateNativeSizeSprite();

        // Name loses the folder and the extension, while the sprite's Path below keeps both.
        Assert.Equal(("banner", 320, 48), (texture.Name, texture.Width, texture.Height));
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new UiRect(0, 0, 320, 48), sprite.Rect);
        Assert.Equal(Vector2.Zero, sprite.Pivot);
        Assert.Equal("Ui/banner.png", sprite.Path);
    }

    [Fact]
    public void A_file_that_is_not_a_png_loads_as_none_with_an_error_naming_it()
    {
        Assert.Null(GameResources.Load<Texture2D>("Atlas/a.png"));

        Assert.Contains(Host.Logs.Messages(LogLevel.Error), line => line.Contains("\"Atlas/a.png\" is not a PNG image", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes only the signature and the header chunk's length, type and fields, with no checksum
    /// or pixels, which is enough just for a reader that stops at the size. Width and height are
    /// four-byte big-endian numbers whose upper two bytes stay 0, so sizes must fit in 65535; 320
    /// is written as 1 and 64, since 256 + 64 = 320.
    /// </summary>
    private void WritePng(string path, int width, int height)
    {
        var full = Path.Combine(ContentDirectory, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, (byte)(width >> 8), (byte)width, 0, 0, (byte)(height >> 8), (byte)height, 8, 6, 0, 0, 0];
        File.WriteAllBytes(full, header);
    }
}
