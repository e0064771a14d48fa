/*
 * Finds the sprite names by reflection over the string constants of UiArt and loads each one as a
 * PNG from the content folder. A public constant added there is therefore tested without a change
 * here, and it must name an existing picture.
 */
using System.Reflection;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Hosting;

namespace Quarry.Desktop.Tests;

/// <summary>The committed UI sprites are PNG files the window's image loader reads.</summary>
public sealed class UiArtTests
{
    public static TheoryData<string> Sprites()
    {
        var data = new TheoryData<string>();
        // IsLiteral keeps const fields only, which GetRawConstantValue needs; a static readonly
        // string is passed over.
        foreach (var field in typeof(UiArt).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
        {
            data.Add((string)field.GetRawConstantValue()!);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Each_sprite_loads_with_some_see_through_and_some_solid_pixels(string sprite)
    {
        var picture = PngPicture.Load(Path.Combine(ContentLocator.Find(), sprite + ".png"));
        Assert.True(picture.Width >= 40 && picture.Height >= 40, $"{sprite} is {picture.Width}x{picture.Height}");
        // The top-left corner has to be fully transparent, so artwork that fills its corner fails.
        Assert.Equal(0, picture.At(0, 0).A);
        var solid = Enumerable.Range(0, picture.Height).Any(y => Enumerable.Range(0, picture.Width).Any(x => picture.At(x, y).A == 255));
        Assert.True(solid, $"{sprite} has no solid pixel");
    }
}
