using System.Diagnostics.CodeAnalysis;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Brindle.BRUL.Utils;

/// <summary>
/// What the sprite-font controllers share: a table of fonts, the text, its alignment and the font in use, and a
/// redraw on the next frame whenever one of them changes. Laying the glyphs into the slots is the controller's own.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public abstract class SpriteFontBehaviour : EngineBehaviour
{
    /// <summary>Design time: the fonts to choose from.</summary>
    [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time data")]
    public MapSpriteFont[] FontTable = [];

    internal Align _textAlignment = Align.First;
    internal MapSpriteFont? _activeFont;
    internal string _text = string.Empty;
    internal int _activeFontIndex;
    internal bool _isUpdate = true;

    /// <summary>Which end of the slots the text starts from.</summary>
    public enum Align
    {
        /// <summary>From the first slot.</summary>
        First = 0,

        /// <summary>Ending at the last slot: right-aligned.</summary>
        Last = 1,
    }

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            _isUpdate = true;
        }
    }

    public Align TextAlign
    {
        get => _textAlignment;
        set
        {
            _textAlignment = value;
            _isUpdate = true;
        }
    }

    /// <summary>The font in use by its place in the table; an index outside the table selects the first font, and an empty table none.</summary>
    public int FontIndex
    {
        get => _activeFontIndex;
        set
        {
            _activeFontIndex = value >= 0 && value < FontTable.Length ? value : 0;
            _activeFont = FontTable.Length > 0 ? FontTable[_activeFontIndex] : null;
            _isUpdate = true;
        }
    }

    /// <summary>The name of the font in use; writing selects the first font of that name, an unknown name changes nothing.</summary>
    public string? FontName
    {
        get => _activeFontIndex < FontTable.Length ? FontTable[_activeFontIndex].Name : null;
        set
        {
            var index = Array.FindIndex(FontTable, f => f.Name == value);
            if (index >= 0)
            {
                FontIndex = index;
            }
        }
    }

    /// <summary>The font in use, or none.</summary>
    public MapSpriteFont? ActiveFont => _activeFont;

    /// <summary>The number of glyph slots.</summary>
    protected abstract int SlotCount { get; }

    protected override void Awake()
    {
        _activeFont = FontTable.Length > 0 ? FontTable[0] : null;
        if (_text.Length > 0)
        {
            _isUpdate = true;
        }
    }

    protected override void OnEnable() => _isUpdate = true;

    protected override void Update()
    {
        if (!_isUpdate)
        {
            return;
        }

        _isUpdate = false;
        _activeFont = _activeFontIndex < FontTable.Length ? FontTable[_activeFontIndex] : null;
        if (_activeFont is not null && SlotCount > 0)
        {
            ApplyText(_activeFont);
        }
    }

    /// <summary>Lays the text into the slots in <paramref name="font"/>.</summary>
    protected abstract void ApplyText(MapSpriteFont font);

    /// <summary>One font: the characters it covers and the glyph sprite of each, in the same order.</summary>
    public sealed class MapSpriteFont
    {
        public string Name { get; set; } = string.Empty;

        public string FontKeys { get; set; } = string.Empty;

        /// <summary>Content paths of the glyph sprites: the glyph of <c>FontKeys[i]</c> is <c>FontSprites[i]</c>.</summary>
        [SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Design-time data")]
        public string[] FontSprites { get; set; } = [];

        /// <summary>The glyph of <paramref name="c"/>, or none for a character the font does not cover.</summary>
        public string? GetSprite(char c)
        {
            var index = FontKeys.IndexOf(c, StringComparison.Ordinal);
            return index >= 0 && index < FontSprites.Length ? FontSprites[index] : null;
        }
    }
}
