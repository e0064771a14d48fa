using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// A button with an extra "held" look: while <see cref="InHold"/> is set its image shows the hold sprite in the
/// linked colour, shrinks towards its right-bottom corner and shifts by the hold offset (plus the press offset
/// while pressed), and its linked graphics take the base colour; otherwise everything shows its resting look.
/// This replaces the button's own state transition.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CustomHoldButton : Button
{
    public string? holdSprite;
    public string? normalSprite;
    public Vector2 holdDeltaSize = new(8, 8);
    public Vector2 holdOffsetPos = new(-2, 2);
    public Vector2 pressedOffsetPos = new(2, -2);
    public Color baseColor = new(1, 1, 1, 1);
    public Color linkedColor = new(0, 1, 1, 1);
    public Graphic?[] targetlinkGraphics = [];
    public Color[] cachedOnStartColors = [];

    /// <summary>Kept for scenes that set it; nothing reads it.</summary>
    public bool canScrollDrag = true;

    public Vector2 onStartedAnchorPos;
    public Vector2 onStartedNormalSizeDelta;

    private bool _inited;
    private bool _inHold;

    /// <summary>Whether the held look is drawn; a change shows at once.</summary>
    public bool InHold
    {
        get => _inHold;
        set
        {
            _inHold = value;
            if (IsActiveAndEnabled)
            {
                ApplyLook(State);
            }
        }
    }

    private Image? ButtonImage => TargetGraphic as Image;

    protected override void Awake()
    {
        base.Awake();
        Init();
    }

    protected override void ApplyLook(ButtonState state)
    {
        Init();
        if (ButtonImage is not { } image)
        {
            return;
        }

        var rect = image.RectTransform;
        var bothSprites = normalSprite is not null && holdSprite is not null;
        if (_inHold)
        {
            if (bothSprites)
            {
                image.Sprite = holdSprite;
            }

            image.Color = linkedColor;
            rect.SizeDelta = onStartedNormalSizeDelta - holdDeltaSize;
            rect.AnchoredPosition = onStartedAnchorPos + holdOffsetPos + (state == ButtonState.Pressed ? pressedOffsetPos : Vector2.Zero);
            foreach (var graphic in targetlinkGraphics)
            {
                if (graphic.IsAlive())
                {
                    graphic!.Color = baseColor;
                }
            }

            return;
        }

        if (bothSprites)
        {
            image.Sprite = normalSprite;
        }

        image.Color = baseColor;
        rect.SizeDelta = onStartedNormalSizeDelta;
        rect.AnchoredPosition = onStartedAnchorPos;
        for (var i = 0; i < targetlinkGraphics.Length && i < cachedOnStartColors.Length; i++)
        {
            if (targetlinkGraphics[i].IsAlive())
            {
                targetlinkGraphics[i]!.Color = cachedOnStartColors[i];
            }
        }
    }

    /// <summary>First-use set-up: records the resting look and moves the image's pivot to its right-bottom corner in place.</summary>
    private void Init()
    {
        if (_inited)
        {
            return;
        }

        _inited = true;
        if (ButtonImage is { } image)
        {
            normalSprite ??= image.Sprite;
            var rect = image.RectTransform;
            var size = rect.Rect.Size / rect.PixelsPerUnit;
            onStartedNormalSizeDelta = rect.SizeDelta;
            onStartedAnchorPos = rect.AnchoredPosition + new Vector2(size.X * 0.5f, -size.Y * 0.5f);
            rect.Pivot = new Vector2(1, 0);
            rect.AnchoredPosition = onStartedAnchorPos;
            cachedOnStartColors = [.. targetlinkGraphics.Select(graphic => graphic?.Color ?? Color.White)];
        }

        Transition = ButtonTransition.SpriteSwap;
    }
}
