using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Brindle.BRUL.Utils;

/// <summary>
/// World sprite-font text that makes its own row of glyph slots from a template when created: <see cref="ExpandCount"/>
/// slots <see cref="ObjectWidth"/> apart, centred on its object. The template itself is the first slot.
/// </summary>
public sealed class ExpandSpriteFontController : SpriteFontController
{
    /// <summary>Design time: the glyph template, an object with a sprite renderer.</summary>
    [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time reference")]
    public GameObject? TemplateFontSprite;

    [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time value")]
    public int ExpandCount = 5;

    [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time value")]
    public float ObjectWidth = 0.5f;

    public void CreateFontObject()
    {
        var template = TemplateFontSprite!;
        var slots = new SpriteRenderer[ExpandCount];
        for (var i = 0; i < ExpandCount; i++)
        {
            var slot = i == 0 ? template : EngineObject.Instantiate(template, Transform);
            slot.Transform.SetParent(Transform, false);
            slot.Transform.LocalPosition = new Vector3((ObjectWidth * i) - (ObjectWidth * (ExpandCount - 1) * 0.5f), 0f, 0f);
            slots[i] = slot.GetComponent<SpriteRenderer>()!;
        }

        FontRenderers = slots;
    }

    /// <summary>Remakes the row with <paramref name="size"/> slots and lays the text again; the same count changes nothing.</summary>
    public void Resize(int size)
    {
        if (size == ExpandCount)
        {
            return;
        }

        ExpandCount = size;
        DestroyFontObject();
        CreateFontObject();
        _isUpdate = true;
    }

    /// <summary>Deactivates and destroys every child but the template.</summary>
    public void DestroyFontObject()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!ReferenceEquals(child, TemplateFontSprite))
            {
                child.SetActive(false);
                EngineObject.Destroy(child);
            }
        }
    }

    protected override void Awake()
    {
        CreateFontObject();
        base.Awake();
    }
}
