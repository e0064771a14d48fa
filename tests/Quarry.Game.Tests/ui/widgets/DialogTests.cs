/*
 * Opens the message box through CommonDialog, answers it with clicks and checks the recorded
 * answer, the callbacks and whether the box is still up. A polled box, opened with Open, keeps its
 * answer for GetInputType and leaves closing to the caller; a box with a callback runs it and
 * closes by itself. The same Box object serves each opening, so several tests reopen it in the
 * middle of a callback or a close. Buttons answer only once the opening animation is over, so
 * tests call Opened before the clicks that should count.
 */
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Ui.Widgets;

/// <summary>The message box as built for the scenes, opened and answered with the pointer.</summary>
public sealed class DialogTests : WorldTest
{
    private readonly CommonDialog _common;
    private int _callbacks;

    public DialogTests()
    {
        _common = DialogBuilder.Build("Dialog", 100);
        Host.Step();
    }

    private Dialog Box => _common.Box!;

    [Fact]
    public void A_polled_yes_no_box_records_yes_and_stays_open_and_a_close_button_records_no_and_hides_it()
    {
        _common.Open(Dialog.TYPE.YES_NO, "Sell?", "Sell the stone?");
        Opened();

        Click(DialogBuilder.YesButtonName);
        Assert.Equal(Dialog.INPUT_TYPE.YES, _common.GetInputType());
        // Yes only records the answer; the polling code is expected to close the box.
        Assert.True(Box.GameObject.ActiveSelf);

        Click(DialogBuilder.CrossButtonName);
        // The cross counts as a refusal and overwrites the YES recorded before.
        Assert.Equal(Dialog.INPUT_TYPE.NO, _common.GetInputType());
        Host.StepSeconds(DialogBuilder.CloseSeconds + 0.1f);
        Assert.False(Box.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(DialogBuilder.OkButtonName)]
    [InlineData(DialogBuilder.CrossButtonName)]
    [InlineData(DialogBuilder.BackdropName)]
    public void An_ok_box_with_a_callback_runs_it_once_from_any_close_button_and_keeps_no_answer(string button)
    {
        _common.OpenOkWithCallback("Done", "Every area is open.", () => _callbacks++);
        Opened();

        Click(button);
        // The second click arrives while the box is already closing and must not run the callback
        // again.
        Click(button);

        Assert.Equal(1, _callbacks);
        // An OK box offers no choice, so nothing is left behind for a later poll to mistake for an
        // answer.
        Assert.Equal(Dialog.INPUT_TYPE.NONE, _common.GetInputType());
        Assert.False(Box.IsOpening);
    }

    [Theory]
    [InlineData(DialogBuilder.YesButtonName, Dialog.INPUT_TYPE.YES)]
    [InlineData(DialogBuilder.NoButtonName, Dialog.INPUT_TYPE.NO)]
    [InlineData(DialogBuilder.CrossButtonName, Dialog.INPUT_TYPE.NO)]
    public void A_yes_no_callback_hears_the_answer_once_and_the_box_closes(string button, Dialog.INPUT_TYPE answer)
    {
        var heard = new List<Dialog.INPUT_TYPE>();
        // The answer is read inside the callback, so it must be recorded before the callback runs.
        _common.OpenYesNoWithCallback("Hire?", "A worker costs 300 coins.", () => heard.Add(_common.GetInputType()));
        Opened();

        Click(button);
        // A Yes that comes after the first answer must be ignored, or the list would hold two
        // entries.
        Click(DialogBuilder.YesButtonName);

        Assert.Equal([answer], heard);
        Host.StepSeconds(DialogBuilder.CloseSeconds + 0.1f);
        Assert.False(Box.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_callback_that_opens_the_next_box_leaves_that_box_open()
    {
        // The callback reopens the very box that is being answered, so the close that belongs to
        // the first message must not take the second one down.
        _common.OpenYesNoWithCallback("First", "One", () => _common.Open(Dialog.TYPE.OK, "Second", "Two"));
        Opened();

        Click(DialogBuilder.YesButtonName);
        Host.StepSeconds(1f);

        Assert.True(Box.IsOpening);
        Assert.True(Box.GameObject.ActiveSelf);
        Assert.Equal("Second", Box._titleText!.Content);
        Assert.Equal(Dialog.TYPE.OK, Box.Type);
    }

    [Fact]
    public void Buttons_pressed_while_the_box_opens_have_no_effect()
    {
        _common.OpenYesNoWithCallback("Hire?", "A worker costs 300 coins.", () => _callbacks++);
        // One frame instead of Opened: the box must still be opening during both clicks, so this
        // relies on OpenSeconds being longer than the frames they take.
        Host.Step();

        Click(DialogBuilder.YesButtonName);
        Click(DialogBuilder.CrossButtonName);

        Assert.Equal(0, _callbacks);
        Assert.Equal(Dialog.INPUT_TYPE.NONE, _common.GetInputType());
        Assert.True(Box.IsOpening);
    }

    [Fact]
    public void An_inert_backdrop_keeps_the_box_open_and_custom_content_goes_with_the_close()
    {
        var content = _common.OpenWithTemplate(
            Dialog.TYPE.OK,
            new Dialog.DialogParams(title: "Reward", main: "Chest", enableTouchBlack: false),
            new Template("Prize", root => root.AddComponent<RectTransform>()));
        Opened();
        Assert.Same(Box._trfOverlayContent!.Transform, content!.Transform.Parent);

        Click(DialogBuilder.BackdropName);
        Assert.True(Box.IsOpening);

        Click(DialogBuilder.OkButtonName);
        // The custom content must be gone one frame after the click, without waiting for the
        // closing animation.
        Host.Step();
        Assert.True(content.IsDestroyed);
        Assert.Equal(0, Box._trfOverlayContent.Transform.ChildCount);
    }

    [Fact]
    public void A_box_opened_again_while_it_closes_stays_visible()
    {
        _common.Open(Dialog.TYPE.OK, "One", "Text");
        Opened();
        _common.Close();
        // Two frames put the close under way before the box is opened again.
        Host.Step(2);
        _common.Open(Dialog.TYPE.OK, "Two", "Text");
        Host.StepSeconds(1f);

        Assert.True(Box.GameObject.ActiveSelf);
        // Full scale shows that the interrupted close no longer shrinks the box, and not merely
        // that the object is active.
        Assert.Equal(Vector2.One, Box._dialog!.Scale);
    }

    [Fact]
    public void The_texts_show_with_an_empty_title_hiding_its_row_and_no_body_giving_the_default_message()
    {
        _common.Open(Dialog.TYPE.OK, new Dialog.DialogParams(title: string.Empty, main: null, alignment: Dialog.DialogParams.TextAlignment.RIGHT));

        // Open fills in the texts itself, so they are checked without stepping a frame.
        Assert.False(Box._obj_title!.ActiveSelf);
        Assert.Equal("サーバとの通信に失敗しました\n電波の良いところで再度お試しください\n\nエラーコード：500", Box._mainText!.Content);
        Assert.Equal(string.Empty, Box._titleSubText!.Content);
        Assert.Equal(TextAlignment.UpperRight, Box._mainText.Alignment);
        Assert.True(Box._obj_only_ok!.ActiveSelf);
        Assert.False(Box._obj_yes_no!.ActiveSelf);
    }

    /// <summary>
    /// Each side is the text plus 100, but at least 700 by 400: a 300 x 120 text would give 400 x
    /// 220 and is raised. The width loses its fraction (1000.7 becomes 1000) while the height keeps
    /// it. A width and height other than zero replace the computed size, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(300f, 120f, 0, 0, 700f, 400f)]
    [InlineData(900f, 500f, 0, 0, 1000f, 600f)]
    [InlineData(900.7f, 500.5f, 0, 0, 1000f, 600.5f)]
    [InlineData(900f, 500f, 820, 620, 820f, 620f)]
    public void The_box_is_sized_from_the_body_text_with_a_margin_and_a_least_size(float textWidth, float textHeight, int width, int height, float boxWidth, float boxHeight) =>
        Assert.Equal(new Vector2(boxWidth, boxHeight), Dialog.BoxSize(new Vector2(textWidth, textHeight), width, height));

    /// <summary>
    /// Waits a little past the opening animation, after which the buttons respond.
    /// </summary>
    private void Opened() => Host.StepSeconds(DialogBuilder.OpenSeconds + 0.1f);

    /// <summary>Clicks the middle of the named button; the backdrop, which the box covers there, near a corner.</summary>
    private void Click(string name)
    {
        if (name != DialogBuilder.BackdropName)
        {
            Pointer.Click(Host, GameObject.Find(name)!.GetComponent<RectTransform>()!);
            return;
        }

        // Press and release fall in separate frames, so the host sees a complete click at a point
        // the box does not cover.
        Host.TouchDown(10f, 10f);
        Host.Step();
        Host.TouchUp();
        Host.Step();
    }
}
