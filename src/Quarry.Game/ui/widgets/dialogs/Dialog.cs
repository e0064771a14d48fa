using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Animation;
using Quarry.Engine.Core;
using Quarry.Engine.Routines;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;
using LabelAlignment = Quarry.Engine.Ui.TextAlignment;

namespace Brindle.BRUL.Utils;

/// <summary>
/// A modal message box that opens and closes with an animation: a title, a subtitle, a body text that sizes the box,
/// an OK button or a YES / NO pair, close buttons and a backdrop, and an area for custom content. The host passes a
/// callback run when a button is pressed, or polls the answer with <see cref="GetInputType"/>. Buttons take no
/// press until the open animation has played.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed partial class Dialog : EngineBehaviour
{
    public const string OPEN_TRIGGER = "Open";
    public const string CLOSE_TRIGGER = "Close";
    public const string OPEN_STATE = "DialogMorphingOpen";
    public const string HIDE_STATE = "DialogMorphingIdleHide";

    /// <summary>How far the body text sits below its place in the box, and further with a subtitle above it.</summary>
    internal const float BodyOffset = -10f;
    internal const float BodyOffsetUnderSubtitle = -50f;

    public static string defaultMain = "サーバとの通信に失敗しました\n電波の良いところで再度お試しください\n\nエラーコード：500";

    internal GameObject? _obj_title;
    internal GameObject? _obj_yes_no;
    internal GameObject? _obj_only_ok;
    internal RectTransform? _dialog;
    internal Animator? _animator;
    internal Button? _buttonYes;
    internal Button? _buttonNo;
    internal Button[] _buttonsClose = [];
    internal Button? _black;
    internal Text? _titleText;
    internal Text? _titleSubText;
    internal Text? _mainText;
    internal RectTransform? _trfOverlayContent;

    private TYPE _type;
    private INPUT_TYPE _inputType = INPUT_TYPE.NONE;
    private bool _isOpening;

    public TYPE Type => _type;

    /// <summary>Whether the box is open or opening.</summary>
    public bool IsOpening => _isOpening;

    public INPUT_TYPE GetInputType() => _inputType;

    public void Open(TYPE type, DialogParams param)
    {
        _type = type;
        _inputType = INPUT_TYPE.NONE;
        ClearAllListeners();
        var ui = Runtime.Ui;
        if (!ui.InputEnabled)
        {
            ui.InputEnabled = true;
        }

        GameObject.SetActive(true);
        if (!_isOpening)
        {
            _animator!.ResetTrigger(CLOSE_TRIGGER);
            _animator.SetTrigger(OPEN_TRIGGER);
        }

        _isOpening = true;
        InstallListeners(type, param.callback);
        SetInteractableAllButtons(false);
        Show(param);
        StartRoutine(WaitForOpen(param.enableTouchBlack));
    }

    /// <summary>Opens the box with a copy of <paramref name="template"/> as its custom content, which is returned.</summary>
    public GameObject? OpenWithTemplate(TYPE type, DialogParams param, Template? template)
    {
        Open(type, param);
        DestroyOverlayContent();
        return template?.Instantiate(_trfOverlayContent!.Transform);
    }

    public void Close()
    {
        ClearAllListeners();
        if (_isOpening)
        {
            _animator!.SetTrigger(CLOSE_TRIGGER);
        }

        _isOpening = false;
        DestroyOverlayContent();
        StartRoutine(WaitForHide());
    }

    public void OnButtonYES() => _inputType = INPUT_TYPE.YES;

    public void OnButtonNO() => _inputType = INPUT_TYPE.NO;

    /// <summary>A close button: a YES / NO box counts it as NO.</summary>
    public void OnButtonClose()
    {
        if (_type == TYPE.YES_NO)
        {
            _inputType = INPUT_TYPE.NO;
        }

        Close();
    }

    public void OnButtonOpen()
    {
    }

    public void SetInteractableAllButtons(bool interactable)
    {
        foreach (var button in Buttons().Where(b => b.GameObject.ActiveInHierarchy))
        {
            button.Interactable = interactable;
        }
    }

    public void ClearAllListeners()
    {
        foreach (var button in Buttons())
        {
            button.RemoveAllClickListeners();
        }
    }

    /// <summary>The box's size: the one asked for, or the body text's preferred size plus a margin, at least 700 × 400.</summary>
    internal static Vector2 BoxSize(Vector2 preferred, int width, int height) => new(
        width != 0 ? width : MathF.Truncate(MathF.Max(preferred.X + 100f, 700f)),
        height != 0 ? height : MathF.Max(preferred.Y + 100f, 400f));

    protected override void Awake()
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }

        _inputType = INPUT_TYPE.NONE;
    }

    /// <summary>Shows the box <paramref name="openness"/> of the way open (0 hidden, 1 open), as the open and close animations play it.</summary>
    internal void Morph(float openness)
    {
        var eased = 1f - ((1f - openness) * (1f - openness));
        _dialog!.Scale = new Vector2(openness <= 0f ? 0f : 0.6f + (0.4f * eased));
        if (_black?.TargetGraphic is { } shade)
        {
            shade.Color = shade.Color with { A = 0.6f * eased };
        }
    }

    private IEnumerable<Button> Buttons() => new[] { _buttonYes, _buttonNo }.Concat(_buttonsClose).OfType<Button>();

    private void InstallListeners(TYPE type, Action? callback)
    {
        _obj_only_ok!.SetActive(type == TYPE.OK);
        _obj_yes_no!.SetActive(type == TYPE.YES_NO);
        if (type == TYPE.YES_NO)
        {
            if (callback is null)
            {
                _buttonYes!.OnClick += OnButtonYES;
                _buttonNo!.OnClick += OnButtonNO;
            }
            else
            {
                _buttonYes!.OnClick += () => Answer(INPUT_TYPE.YES, callback);
                _buttonNo!.OnClick += () => Answer(INPUT_TYPE.NO, callback);
            }
        }

        foreach (var button in _buttonsClose)
        {
            button.OnClick += OnButtonClose;
            if (callback is not null)
            {
                button.OnClick += callback;
            }
        }
    }

    /// <summary>
    /// A YES or NO with a callback: the answer is recorded and the box closed before the callback runs, so a callback
    /// that opens the next box keeps it open. The close drops every listener, so the callback runs once.
    /// </summary>
    private void Answer(INPUT_TYPE answer, Action callback)
    {
        _inputType = answer;
        Close();
        callback();
    }

    private void Show(DialogParams param)
    {
        var hasTitle = !string.IsNullOrEmpty(param.title);
        _obj_title!.SetActive(hasTitle);
        if (hasTitle)
        {
            _titleText!.Content = param.title!;
        }

        _titleSubText!.Content = param.subTitle ?? string.Empty;
        _mainText!.Content = param.main ?? defaultMain;
        _mainText.RectTransform.AnchoredPosition = new Vector2(0f, string.IsNullOrEmpty(param.subTitle) ? BodyOffset : BodyOffsetUnderSubtitle);
        _dialog!.SizeDelta = BoxSize(TextExtent.Preferred(_mainText.Content, _mainText.FontSize), param.width, param.height);
        _mainText.Alignment = param.alignment switch
        {
            DialogParams.TextAlignment.RIGHT => LabelAlignment.UpperRight,
            DialogParams.TextAlignment.CENTER => LabelAlignment.UpperCenter,
            _ => LabelAlignment.UpperLeft,
        };
    }

    private void DestroyOverlayContent()
    {
        var overlay = _trfOverlayContent!.Transform;
        for (var i = overlay.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(overlay.GetChild(i).GameObject);
        }
    }

    private IEnumerator WaitForOpen(bool? enableTouchBlack)
    {
        while (_isOpening && !_animator!.CurrentState.IsName(OPEN_STATE))
        {
            yield return WaitEndOfFrame.Instance;
        }

        while (_isOpening && _animator!.CurrentState.NormalizedTime < 1f)
        {
            yield return WaitEndOfFrame.Instance;
        }

        if (!_isOpening)
        {
            yield break;
        }

        SetInteractableAllButtons(true);
        if (_black is not null && enableTouchBlack is { } touch)
        {
            _black.Interactable = touch;
        }
    }

    private IEnumerator WaitForHide()
    {
        while (!_isOpening && !_animator!.CurrentState.IsName(HIDE_STATE))
        {
            yield return WaitEndOfFrame.Instance;
        }

        if (!_isOpening)
        {
            GameObject.SetActive(false);
        }
    }
}
