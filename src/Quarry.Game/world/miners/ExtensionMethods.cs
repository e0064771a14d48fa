using System.Numerics;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

/// <summary>Scene-tree look-ups below an object, and clipping sprites out of textures.</summary>
public static class ExtensionMethods
{
    /// <summary>
    /// Depth-first, pre-order search below <paramref name="self"/>: each child in order is the answer if it bears
    /// <paramref name="name"/>, else the search goes on inside it. None when nothing below matches; <paramref name="self"/>
    /// itself is not a candidate.
    /// </summary>
    public static Transform? FindInChildren(this Transform self, string name)
    {
        for (var i = 0; i < self.ChildCount; i++)
        {
            var child = self.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child;
            }

            if (child.FindInChildren(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The object of <see cref="FindInChildren(Transform, string)"/> below <paramref name="self"/>'s transform, or none.</summary>
    public static GameObject? FindInChildren(this GameObject self, string name) => self.Transform.FindInChildren(name)?.GameObject;

    /// <summary>The direct children of <paramref name="self"/>, in order.</summary>
    public static Transform[] GetChildren(this Transform self)
    {
        var children = new Transform[self.ChildCount];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = self.GetChild(i);
        }

        return children;
    }

    /// <summary>
    /// The <paramref name="width"/> x <paramref name="height"/> rectangle in the middle of <paramref name="texture"/>
    /// (the leftover halved in whole pixels), moved by the paddings.
    /// </summary>
    public static UiRect ClipRectMiddleCenter(this Texture texture, int width, int height, int paddingH, int paddingV)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new UiRect(paddingH + ((texture.Width - width) / 2), paddingV + ((texture.Height - height) / 2), width, height);
    }

    /// <summary>As the other overload with <paramref name="clip"/> = width, height and, when present, the horizontal and vertical paddings.</summary>
    public static UiRect ClipRectMiddleCenter(this Texture texture, int[] clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Length < 2)
        {
            throw new ArgumentException($"A clip holds a width and a height (then optional paddings); this one holds {clip.Length} value(s)", nameof(clip));
        }

        return texture.ClipRectMiddleCenter(clip[0], clip[1], clip.Length > 2 ? clip[2] : 0, clip.Length > 3 ? clip[3] : 0);
    }

    /// <summary>A sprite showing the whole of <paramref name="tex"/>, pivot at its bottom-left corner.</summary>
    public static Sprite CreateNativeSizeSprite(this Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        return Sprite.Create(tex, new UiRect(0, 0, tex.Width, tex.Height), Vector2.Zero);
    }
}
