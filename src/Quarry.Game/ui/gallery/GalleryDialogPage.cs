using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// The gallery page of message boxes: each button opens one kind (an OK box, a YES / NO box answered by polling or
/// by a callback, an OK box with a callback, a box with custom content and an inert backdrop); the log tells how
/// each was answered and closed.
/// </summary>
public static class GalleryDialogPage
{
    public const string Caption = "Dialogs";
    public const string LogName = "Dialog Log";
    public const string OkName = "Open OK";
    public const string PolledName = "Open Yes No Polled";
    public const string CallbackName = "Open Yes No Callback";
    public const string OkCallbackName = "Open OK Callback";
    public const string ContentName = "Open Custom Content";
    private const int DialogSortOrder = 180;

    public static Canvas Build()
    {
        var canvas = GalleryPages.Page("Dialog Page", "Dialogs");
        var common = DialogBuilder.Build("Gallery Dialog", DialogSortOrder);
        var log = GalleryLog.Build(canvas, LogName);
        var watch = canvas.GameObject.AddComponent<GalleryDialogWatch>();
        watch._common = common;
        watch._log = log;
        var reward = Reward();
        (string Name, string Caption, Action Open)[] buttons =
        [
            (OkName, "OK", () => common.Open(Dialog.TYPE.OK, "Notice", "The cart is full.\nEmpty it at the trolley.")),
            (PolledName, "Yes / No, polled", () =>
            {
                watch.IsPolling = true;
                common.Open(Dialog.TYPE.YES_NO, "Sell stone?", "Sell 20 stone\nfor 40 coins?");
            }),
            (CallbackName, "Yes / No, callback", () => common.OpenYesNoWithCallback("Hire a worker?", "A worker costs 300 coins\nand carries stone for you.", () => log.Write($"Callback heard {common.GetInputType()}"))),
            (OkCallbackName, "OK, callback", () => common.OpenOkWithCallback("Stage clear", "Every area is open.", () => log.Write($"Callback heard {common.GetInputType()}"))),
            (ContentName, "Custom content", () => common.OpenWithTemplate(
                Dialog.TYPE.OK,
                new Dialog.DialogParams(title: "Reward", subTitle: "the backdrop does not close this one", main: "Daily chest", width: 820, height: 620, alignment: Dialog.DialogParams.TextAlignment.CENTER, enableTouchBlack: false),
                reward)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, open) = buttons[i];
            var rect = UiBuilder.Rect(name, canvas, position: new Vector2(0f, 560f - (i * 150f)), size: new Vector2(640f, 124f));
            UiKit.RoundedButton(rect, caption, UiArt.Ink, UiArt.BodySize).OnClick += open;
        }

        return canvas;
    }

    /// <summary>The custom content of the reward box: a coin and its amount.</summary>
    private static Template Reward() => new("Reward Content", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(400f, 200f);
        rect.AnchoredPosition = new Vector2(0f, -40f);
        UiKit.Sprite(UiBuilder.Rect("Coin", rect, position: new Vector2(-90f, 0f), size: new Vector2(150f)), UiArt.Coin, Color.White);
        UiKit.Label(UiBuilder.Rect("Amount", rect, position: new Vector2(80f, 0f), size: new Vector2(220f, 120f)), "+150", UiArt.TitleSize, UiArt.Ink);
    });
}
