/*
 * Assembles a message box in code and hands its parts to a Dialog component. The build creates the
 * canvas and that component first, then stores each part in the component's fields as it is made.
 * An animator on the same canvas object runs a three-state machine, started by the open and close
 * triggers, whose states pass an openness between 0 and 1 back to the dialog on each apply.
 * Callers receive a CommonDialog on an object of its own, which holds the reference to the dialog.
 */
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Animation;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// Builds the message box on its own modal canvas, hidden until opened: a dimming backdrop that closes the box, a
/// paper box with a title tab across its top edge, a subtitle, the body text, a close cross, and the OK button or the
/// YES / NO pair across its bottom edge. The box grows from 60 % to full size in a quarter second and shrinks back
/// in a fifth.
/// </summary>
public static class DialogBuilder
{
    public const string YesButtonName = "Dialog Yes";
    public const string NoButtonName = "Dialog No";
    public const string OkButtonName = "Dialog OK";
    public const string CrossButtonName = "Dialog Cross";
    public const string BackdropName = "Dialog Backdrop";
    public const float OpenSeconds = 0.25f;
    public const float CloseSeconds = 0.2f;

    /// <summary>The box and the scene's <see cref="CommonDialog"/> that reaches it.</summary>
    public static CommonDialog Build(string name, int sortOrder)
    {
        var canvas = UiBuilder.Canvas(name, sortOrder, isModal: true);
        var dialog = canvas.GameObject.AddComponent<Dialog>();
        var backdrop = UiBuilder.Rect(BackdropName, canvas, anchors: UiBuilder.Stretch, size: Vector2.Zero);
        var shade = UiKit.Fill(backdrop, UiArt.Shade, catchesPointer: true);
        dialog._black = backdrop.GameObject.AddComponent<Button>();
        dialog._black.TargetGraphic = shade;
        // With no transition, hovering or pressing the backdrop leaves the shade's look unchanged
        // although it is a button.
        dialog._black.Transition = ButtonTransition.None;

        var box = UiBuilder.Rect("Box", canvas, size: new Vector2(700f, 400f));
        // The box catches the pointer itself, so a click on the paper does not fall through to the
        // backdrop, which would close the dialog.
        UiKit.Rounded(box, UiArt.Paper, 50f, catchesPointer: true);
        dialog._dialog = box;
        var title = UiBuilder.Rect("Title Row", box, anchor: new Vector2(0.5f, 1f), size: new Vector2(560f, 110f));
        UiKit.Rounded(title, UiArt.Ink, 40f);
        dialog._obj_title = title.GameObject;
        dialog._titleText = UiKit.Label(UiBuilder.Rect("Title", title, anchors: UiBuilder.Stretch, size: Vector2.Zero), string.Empty, UiArt.BodySize, Color.White);
        dialog._titleSubText = UiKit.Label(UiBuilder.Rect("Subtitle", box, anchors: (new Vector2(0f, 1f), Vector2.One), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -60f), size: new Vector2(-100f, 44f)), string.Empty, 34f, UiArt.Muted);
        // With stretched anchors the size is relative to the box: 700 - 100 by 400 - 120 gives a
        // 600 by 280 text area.
        dialog._mainText = UiKit.Label(UiBuilder.Rect("Main", box, anchors: UiBuilder.Stretch, position: new Vector2(0f, Dialog.BodyOffset), size: new Vector2(-100f, -120f)), string.Empty, UiArt.CaptionSize, UiArt.Ink, TextAlignment.UpperLeft);
        dialog._trfOverlayContent = UiBuilder.Rect("Overlay Content", box, anchors: UiBuilder.Stretch, size: Vector2.Zero);
        var cross = UiKit.CloseButton(box);
        cross.GameObject.Name = CrossButtonName;

        var ok = UiBuilder.Rect("OK Row", box, anchor: new Vector2(0.5f, 0f), size: new Vector2(320f, 120f));
        dialog._obj_only_ok = ok.GameObject;
        var okButton = Answer(ok, OkButtonName, "OK", 0f, UiArt.Calm);
        // This row shares its anchor with the OK row, so the two overlap; each row's object is
        // stored separately so that it can be shown without the other.
        var yesNo = UiBuilder.Rect("Yes No Row", box, anchor: new Vector2(0.5f, 0f), size: new Vector2(640f, 120f));
        dialog._obj_yes_no = yesNo.GameObject;
        // Offsets of 165 with 300-wide buttons leave a gap of 30 between them: Yes spans -315 to
        // -15 and No 15 to 315, inside the 640-wide row.
        dialog._buttonYes = Answer(yesNo, YesButtonName, "Yes", -165f, UiArt.Calm);
        dialog._buttonNo = Answer(yesNo, NoButtonName, "No", 165f, UiArt.Action);
        // Yes and No stay out of this list and are reached through their own fields.
        dialog._buttonsClose = [okButton, cross, dialog._black];

        // The animator must sit on the object that carries the Dialog, because Morph looks the
        // component up on the object it is given.
        dialog._animator = canvas.GameObject.AddComponent<Animator>();
        dialog._animator.Controller = Controller();
        var common = new GameObject(name + " Access").AddComponent<CommonDialog>();
        common._dialog = dialog;
        return common;
    }

    private static Button Answer(RectTransform row, string name, string caption, float x, Color face) =>
        UiKit.RoundedButton(UiBuilder.Rect(name, row, position: new Vector2(x, 0f), size: new Vector2(300f, 120f)), caption, face, UiArt.BodySize);

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController()
            .AddParameter(Dialog.OPEN_TRIGGER, AnimatorParameterType.Trigger)
            .AddParameter(Dialog.CLOSE_TRIGGER, AnimatorParameterType.Trigger);
        // Looping at openness 0 holds the box closed until the open trigger arrives.
        var hidden = controller.AddState(Dialog.HIDE_STATE, 1f, loop: true, apply: static (o, _) => Morph(o, 0f));
        var open = controller.AddState(Dialog.OPEN_STATE, OpenSeconds, apply: static (o, t) => Morph(o, t));
        // Runs the opening backwards: a quarter of the way through, t is 0.25 and the openness
        // 0.75.
        var close = controller.AddState("DialogMorphingClose", CloseSeconds, apply: static (o, t) => Morph(o, 1f - t));
        hidden.AddTransition(open).When(Dialog.OPEN_TRIGGER);
        // Lets a dialog that is still closing be opened again without first reaching the hidden
        // state.
        close.AddTransition(open).When(Dialog.OPEN_TRIGGER);
        open.AddTransition(close).When(Dialog.CLOSE_TRIGGER);
        close.AddTransition(hidden).AfterExitTime();
        return controller;
    }

    private static void Morph(GameObject canvas, float openness) => canvas.GetComponent<Dialog>()?.Morph(openness);
}
