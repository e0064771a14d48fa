/*
 * Renders the showcase scene twice in one window, before and after the game asks for a tenth of
 * the resolution, and compares the pictures. UniformBlocks measures coarseness as the share of 10
 * by 10 blocks that hold a single colour. The full picture must score low and the coarse one high,
 * which also proves that the measure can tell them apart.
 */
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Rendering;

namespace Quarry.Desktop.Tests;

/// <summary>A render resolution asked for by the game: the world is drawn that size and stretched over the window.</summary>
[Collection("Engine")]
public sealed class RenderResolutionTests(VirtualDisplay display)
{
    /// <summary>
    /// Both the divisor of the resolution and the size of a measured block: the world becomes 54 by
    /// 96, so each of its pixels covers one block.
    /// </summary>
    private const int Block = 10;

    [SkippableFact]
    public void ALowRenderResolutionDrawsTheWorldInBigSharpPixels()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        using var host = new DesktopHost(
            new DesktopHostOptions { Scenes = DesktopScenes.Create(), DataDirectory = folder.Path, ContentDirectory = ContentLocator.Find() },
            new ScriptedInput());
        Assert.True(host.TryOpen(out var problem), problem);
        host.Runtime.Scenes.LoadScene(EngineShowcase.SceneName);

        var full = Shot(host, folder, "full.png");
        host.Runtime.Screen.SetResolution(540 / Block, 960 / Block, fullScreen: false);
        var coarse = Shot(host, folder, "coarse.png");

        // The picture keeps the window's size, as only the world is drawn smaller.
        Assert.Equal((540, 960), (coarse.Width, coarse.Height));
        Assert.True(UniformBlocks(full) < 0.8, $"{UniformBlocks(full):P0} of the full picture's blocks are plain");
        Assert.True(UniformBlocks(coarse) > 0.95, $"only {UniformBlocks(coarse):P0} of the coarse picture's blocks are plain");
        // The point is used directly as a picture position, so screen points still count window
        // pixels after the change; only y has to be flipped.
        var capsule = Camera.Main!.WorldToScreenPoint(GameObject.Find("Capsule 2")!.Transform.Position);
        var red = coarse.At((int)capsule.X, coarse.Height - 1 - (int)capsule.Y);
        Assert.True(red.R > 120 && red.R > red.G + 60 && red.R > red.B + 60, $"the red capsule's centre is {red}");
        // This point lies above the measured band and must be the same in both pictures, untouched
        // by the low resolution.
        Assert.Equal(full.At(270, 120), coarse.At(270, 120));
    }

    private static PngPicture Shot(DesktopHost host, TempFolder folder, string name)
    {
        var path = Path.Combine(folder.Path, name);
        host.RunFrame();
        host.RunFrame(path);
        return PngPicture.Load(path);
    }

    /// <summary>The share of the aligned blocks in the band of shapes (below the labels, above the controls) that hold one colour.</summary>
    private static double UniformBlocks(PngPicture picture)
    {
        var plain = 0;
        var blocks = 0;
        // Starting at a multiple of the block size lines the blocks up with the stretched pixels.
        // The band has 25 rows of 54 blocks, 1350 in all, so a share above 0.95 allows at most 67
        // mixed ones.
        for (var top = 350; top < 600; top += Block)
        {
            for (var left = 0; left < picture.Width; left += Block)
            {
                blocks++;
                var first = picture.At(left, top);
                var same = true;
                for (var y = top; y < top + Block && same; y++)
                {
                    for (var x = left; x < left + Block && same; x++)
                    {
                        // The first differing pixel ends both loops through their conditions.
                        same = picture.At(x, y).Equals(first);
                    }
                }

                plain += same ? 1 : 0;
            }
        }

        return plain / (double)blocks;
    }
}
