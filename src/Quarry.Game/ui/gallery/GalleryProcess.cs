using System.Diagnostics.CodeAnalysis;
using Brindle.BRUL.Utils;
using Quarry.Engine.Ui;

/// <summary>
/// A process of the gallery's process page: it counts the frames and fixed steps it is called for while it runs,
/// shows them on its panel, and logs its start (with the process it followed) and its end.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time references, named like the screens' own")]
public abstract class GalleryProcess : GameProcessManager.BaseGameProcessBehaviour
{
    internal Text? _counter;

    internal GalleryLog? _log;

    public abstract string Caption { get; }

    public int Frames { get; private set; }

    public int FixedSteps { get; private set; }

    public override void OnProcStart(object[] args)
    {
        Frames = 0;
        FixedSteps = 0;
        _log!.Write(args.Length > 0 ? $"{Caption} started after {args[0]}" : $"{Caption} started");
        Show();
    }

    public override void OnProcUpdate()
    {
        Frames++;
        Show();
    }

    public override void OnProcFixedUpdate() => FixedSteps++;

    public override void OnProcEnd() => _log!.Write($"{Caption} ended after {Frames} frames, {FixedSteps} fixed steps");

    private void Show() => _counter!.Content = $"frames {Frames}   fixed steps {FixedSteps}";
}
