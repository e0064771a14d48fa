using System.Diagnostics.CodeAnalysis;
using Brindle.BRUL.Utils;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Watches the gallery's message box: a box opened for polling is closed by this host once it has an answer, and
/// every close is logged with the answer the box kept.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time references, named like the screens' own")]
public sealed class GalleryDialogWatch : EngineBehaviour
{
    internal CommonDialog? _common;

    internal GalleryLog? _log;

    private bool _wasOpen;

    /// <summary>Whether the open box is answered by polling.</summary>
    public bool IsPolling { get; set; }

    protected override void Update()
    {
        var box = _common!.Box!;
        if (box.IsOpening && IsPolling && box.GetInputType() != Dialog.INPUT_TYPE.NONE)
        {
            IsPolling = false;
            _log!.Write($"Polled answer {box.GetInputType()}: the host closes the box");
            _common.Close();
        }

        if (_wasOpen && !box.IsOpening)
        {
            IsPolling = false;
            _log!.Write($"Closed; GetInputType() = {box.GetInputType()}");
        }

        _wasOpen = box.IsOpening;
    }
}
