using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Mathematics;

namespace Quarry.Engine.Ui;

/// <summary>
/// The rectangle of a UI object, laid out inside the rectangle of its parent's RectTransform (or, at the top of
/// a UI tree, the whole screen). Anchors and pivot are fractions of a rectangle (0,0 bottom-left; 1,1 top-right);
/// <see cref="AnchoredPosition"/> and <see cref="SizeDelta"/> are design pixels, multiplied by the canvas scale.
/// The z rotation and the scale are the object's <see cref="Core.Transform"/> local rotation and scale, so
/// children turn and grow with their parents. Results are in screen pixels from the bottom-left corner, cached
/// and recomputed only after a change of this object, an ancestor, the screen size or the canvas scale.
/// The rectangle of an object carrying the top canvas is always the whole screen.
/// </summary>
public sealed class RectTransform : Component
{
    private static long s_lastStamp;

    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private bool _dirty = true;

    private Transform? _seenParent;
    private RectTransform? _parentRect;
    private long _seenParentStamp;
    private Quaternion _seenRotation;
    private Vector3 _seenScale;
    private Vector3 _seenScreen;

    private UiRect _rect;
    private Matrix3x2 _toScreen = Matrix3x2.Identity;
    private float _screenRotation;
    private Vector2 _lossyScale = Vector2.One;
    private float _pixelsPerUnit = 1f;
    private long _stamp;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point of the rectangle that <see cref="AnchoredPosition"/> places and that rotation and scale turn about.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>Offset of the pivot from its anchor reference point, in design pixels.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>Size added to the distance between the anchors, in design pixels (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Local z rotation in degrees, counterclockwise on screen.</summary>
    public float Rotation
    {
        get => Rotations.ToEuler(Transform.LocalRotation).Z;
        set => Transform.LocalRotation = Rotations.Euler(0f, 0f, value);
    }

    public Vector2 Scale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>The rectangle in its own pixel space, relative to the pivot, before its rotation and scale.</summary>
    public UiRect Rect => Refreshed()._rect;

    /// <summary>Maps a point of <see cref="Rect"/> to screen pixels (row vectors: screen = local * matrix).</summary>
    public Matrix3x2 LocalToScreen => Refreshed()._toScreen;

    /// <summary>The screen position of the pivot.</summary>
    public Vector2 ScreenPivot => Refreshed()._toScreen.Translation;

    /// <summary>Degrees counterclockwise on screen: this object's rotation plus its ancestors'.</summary>
    public float ScreenRotation => Refreshed()._screenRotation;

    /// <summary>This object's scale times its ancestors'.</summary>
    public Vector2 LossyScale => Refreshed()._lossyScale;

    /// <summary>Width and height on screen, in pixels, after every scale.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            Refresh();
            return new Vector2(_rect.Width * MathF.Abs(_lossyScale.X), _rect.Height * MathF.Abs(_lossyScale.Y));
        }
    }

    /// <summary>Screen pixels per design pixel (the canvas scale).</summary>
    public float PixelsPerUnit => Refreshed()._pixelsPerUnit;

    /// <summary>The screen rectangle; the bounding box of the four corners when rotated.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Refresh();
            return _rect.TransformBounds(_toScreen);
        }
    }

    /// <summary>True when the screen point lies on the (possibly rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        Refresh();
        return Matrix3x2.Invert(_toScreen, out var toLocal) && _rect.Contains(Vector2.Transform(screenPoint, toLocal));
    }

    internal override void ResetEngineState()
    {
        _dirty = true;
        _seenParent = null;
        _parentRect = null;
    }

    private RectTransform Refreshed()
    {
        Refresh();
        return this;
    }

    private void Refresh()
    {
        var parent = FindParentRect();
        var parentStamp = 0L;
        var screen = Vector3.Zero;
        Canvas? canvas = null;
        if (parent is null)
        {
            var info = Runtime.Screen;
            canvas = GetComponentInParent<Canvas>();
            screen = new Vector3(info.Width, info.Height, canvas?.ScaleFactor ?? 1f);
        }
        else
        {
            parent.Refresh();
            parentStamp = parent._stamp;
        }

        var rotation = Transform.LocalRotation;
        var scale = Transform.LocalScale;
        if (!_dirty && parentStamp == _seenParentStamp && screen == _seenScreen && rotation == _seenRotation && scale == _seenScale)
        {
            return;
        }

        _dirty = false;
        _seenParentStamp = parentStamp;
        _seenScreen = screen;
        _seenRotation = rotation;
        _seenScale = scale;
        _stamp = ++s_lastStamp;
        if (parent is not null)
        {
            Place(parent._rect, parent._pixelsPerUnit, rotation, scale);
            _toScreen *= parent._toScreen;
            _screenRotation += parent._screenRotation;
            _lossyScale *= parent._lossyScale;
        }
        else if (canvas is not null && canvas.GameObject == GameObject)
        {
            _pixelsPerUnit = screen.Z;
            _rect = new UiRect(-screen.X * 0.5f, -screen.Y * 0.5f, screen.X, screen.Y);
            _toScreen = Matrix3x2.CreateTranslation(screen.X * 0.5f, screen.Y * 0.5f);
            _screenRotation = 0f;
            _lossyScale = Vector2.One;
        }
        else
        {
            Place(new UiRect(0f, 0f, screen.X, screen.Y), screen.Z, rotation, scale);
        }
    }

    /// <summary>Lays the rectangle out in the parent's pixel space; the matrix is still local to the parent.</summary>
    private void Place(UiRect parentRect, float pixelsPerUnit, Quaternion rotation, Vector3 scale)
    {
        _pixelsPerUnit = pixelsPerUnit;
        var anchorMin = parentRect.PointAt(_anchorMin);
        var anchorSpan = parentRect.PointAt(_anchorMax) - anchorMin;
        var size = anchorSpan + (_sizeDelta * pixelsPerUnit);
        var pivot = anchorMin + (anchorSpan * _pivot) + (_anchoredPosition * pixelsPerUnit);
        _rect = new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _screenRotation = Rotations.ToEuler(rotation).Z;
        _lossyScale = new Vector2(scale.X, scale.Y);
        _toScreen = Matrix3x2.CreateScale(_lossyScale)
            * Matrix3x2.CreateRotation(_screenRotation * Rotations.Deg2Rad)
            * Matrix3x2.CreateTranslation(pivot);
    }

    private RectTransform? FindParentRect()
    {
        var parent = Transform.Parent;
        if (parent != _seenParent || _parentRect is null || _parentRect.IsDestroyed)
        {
            _seenParent = parent;
            _parentRect = parent?.GameObject.GetComponent<RectTransform>();
        }

        return _parentRect;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        field = value;
        _dirty = true;
    }
}
