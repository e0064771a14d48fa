using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Engine.Ui;

/// <summary>
/// The root of a UI tree drawn over the screen. Layout is authored in design pixels of
/// <see cref="ReferenceResolution"/> (portrait 1080x1920 by default) and scaled to the screen by
/// <see cref="ScaleFactor"/>. Canvases draw in increasing <see cref="SortOrder"/> (ties: the order they were
/// enabled); within a canvas its graphics draw in hierarchy order, parents before children and earlier siblings
/// first, so later ones are on top. A canvas below another canvas draws its own subtree and is left out of the
/// outer one's graphics. A modal canvas is a layer over everything below it: while it is enabled, pointers
/// reach only it and the canvases above it, and the world's touch queries read nothing (see <see cref="UiSystem.IsModalShown"/>).
/// </summary>
public sealed class Canvas : Behaviour
{
    private List<Graphic> _graphics = new(64);
    private int _sortOrder;
    private Vector2 _referenceResolution = new(1080f, 1920f);
    private float _matchWidthOrHeight = 0.5f;
    private (int Width, int Height, Vector2 Reference, float Match) _scaleKey;
    private float _scaleFactor = 1f;
    private RectTransform? _rectTransform;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsActiveAndEnabled)
            {
                Runtime.Ui.MarkOrderDirty();
            }
        }
    }

    /// <summary>Whether this canvas, while enabled, blocks every press and hover on the canvases below it (a full-screen overlay).</summary>
    public bool IsModal { get; set; }

    /// <summary>The design size of the screen, in design pixels.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = value.X > 0 && value.Y > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height");
    }

    /// <summary>0 follows the screen's width, 1 its height, values between blend the two (0.5 by default).</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = float.IsNaN(value)
            ? throw new ArgumentOutOfRangeException(nameof(value), value, "The width-or-height match must be a number from 0 to 1")
            : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Screen pixels per design pixel: (screen width / reference width)^(1 - m) x (screen height / reference height)^m
    /// with m = <see cref="MatchWidthOrHeight"/>, so 0.5 is the geometric mean of the two ratios.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Screen;
            var key = (screen.Width, screen.Height, _referenceResolution, _matchWidthOrHeight);
            if (key != _scaleKey)
            {
                _scaleKey = key;
                var byWidth = MathF.Log(screen.Width / _referenceResolution.X);
                var byHeight = MathF.Log(screen.Height / _referenceResolution.Y);
                _scaleFactor = MathF.Exp(byWidth + ((byHeight - byWidth) * _matchWidthOrHeight));
            }

            return _scaleFactor;
        }
    }

    public RectTransform RectTransform => UiObjects.RectTransformOf(GameObject, ref _rectTransform);

    /// <summary>The enabled graphics this canvas draws, bottom first.</summary>
    public ReadOnlyListView<Graphic> Graphics
    {
        get
        {
            Runtime.Ui.EnsureOrder();
            return new ReadOnlyListView<Graphic>(_graphics);
        }
    }

    internal long EnableSequence { get; set; }

    internal void CollectGraphics()
    {
        _graphics.Clear();
        Collect(GameObject);
    }

    internal override void OnEngineEnable()
    {
        _ = RectTransform;
        Runtime.Ui.AddCanvas(this);
    }

    internal override void OnEngineDisable()
    {
        _graphics.Clear();
        Runtime.Ui.RemoveCanvas(this);
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _graphics = new List<Graphic>(64);
        _rectTransform = null;
        _scaleKey = default;
    }

    private void Collect(GameObject node)
    {
        var first = _graphics.Count;
        node.GetComponents(_graphics);
        for (var i = _graphics.Count - 1; i >= first; i--)
        {
            if (!_graphics[i].IsActiveAndEnabled)
            {
                _graphics.RemoveAt(i);
            }
        }

        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<Canvas>() is not { IsActiveAndEnabled: true })
            {
                Collect(child);
            }
        }
    }
}
