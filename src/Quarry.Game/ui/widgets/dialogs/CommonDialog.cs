/*
 * Forwards calls to one Dialog, which must be assigned before Start or any opening. The box holds
 * the state: each opening resets the answer to NONE and replaces the earlier listeners. Callers
 * pass a callback or poll GetInputType.
 */
using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;

namespace Brindle.BRUL.Utils;

/// <summary>The scene's one way to the message box: it hides the box on its first frame and forwards every opening to it.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CommonDialog : SingletonComponent<CommonDialog>
{
    internal Dialog? _dialog;

    public Dialog? Box => _dialog;

    public void Open(Dialog.TYPE type, string title_text, string main_text) =>
        _dialog!.Open(type, new Dialog.DialogParams(title: title_text, main: main_text));

    public void OpenOkWithCallback(string title_text, string main_text, Action callback) =>
        _dialog!.Open(Dialog.TYPE.OK, new Dialog.DialogParams(title: title_text, main: main_text, callback: callback));

    /// <summary>
    /// The callback runs for YES, NO and the close buttons alike; GetInputType, already set by
    /// then, tells YES from NO, and a close counts as NO.
    /// </summary>
    public void OpenYesNoWithCallback(string title_text, string main_text, Action callback) =>
        _dialog!.Open(Dialog.TYPE.YES_NO, new Dialog.DialogParams(title: title_text, main: main_text, callback: callback));

    public void Open(Dialog.TYPE type, Dialog.DialogParams param) => _dialog!.Open(type, param);

    /// <summary>
    /// With a null template the box still opens, its earlier custom content is destroyed and null
    /// is returned.
    /// </summary>
    public GameObject? OpenWithTemplate(Dialog.TYPE type, Dialog.DialogParams param, Template? template) =>
        _dialog!.OpenWithTemplate(type, param, template);

    public void Close() => _dialog!.Close();

    public Dialog.INPUT_TYPE GetInputType() => _dialog!.GetInputType();

    protected override void Start() => _dialog!.GameObject.SetActive(false);
}
