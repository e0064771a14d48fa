/*
 * Sets up three game processes and the buttons that switch between them. Process<T> creates each
 * process with its panel, counter and log, and Thing makes the objects that processes share. The
 * first process is handed to a GameProcessStarter; after that, clicks go through Change, which
 * asks GameProcessManager for a process by type and passes along the caption of the one running.
 * The processes write their own start and end to the shared log, while Change logs only refusals.
 */
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// The gallery page of game processes: three processes, each with its own panel; the cart belongs to Dig and Haul
/// and stays up while the one follows the other, the bench to Rest. Buttons switch process; "Unknown" asks for a
/// process never registered, which is refused while the running one goes on.
/// </summary>
public static class GalleryProcessPage
{
    public const string Caption = "Processes";
    public const string UnknownButtonName = "Unknown Process";
    public const string CartName = "Cart";
    public const string BenchName = "Bench";

    public static string ButtonName(string process) => "Start " + process;

    public static Canvas Build()
    {
        var canvas = GalleryPages.Page("Process Page", "Game processes");
        var starter = new GameObject("Process Starter", canvas.Transform).AddComponent<GameProcessStarter>();
        var log = GalleryLog.Build(canvas, "Process Log");
        UiKit.Label(UiBuilder.Rect("Hint", canvas, position: new Vector2(0f, 640f), size: new Vector2(980f, 120f)), "One process runs at a time. The cart stays\nwhile Dig and Haul take turns.", UiArt.CaptionSize, UiArt.Muted);
        // Dig and Haul receive this same object, not a copy each; that shared reference is what
        // ties the cart to both.
        var cart = Thing(canvas, CartName, -220f, UiArt.Gold);
        var bench = Thing(canvas, BenchName, 220f, UiArt.Muted);
        GalleryProcess[] processes =
        [
            Process<GalleryDigProcess>(canvas, log, UiArt.Action, "fixed step: every one", [cart]),
            Process<GalleryHaulProcess>(canvas, log, UiArt.Calm, "fixed step: every third", [cart]),
            Process<GalleryRestProcess>(canvas, log, UiArt.Video, "fixed step: none", [bench]),
        ];
        // Dig is the process given to the starter, so reordering the array changes which one that
        // is.
        starter.StartProcess = processes[0];
        // Runs one step past the array: the extra pass, i = 3, makes the Unknown button. The four
        // buttons stand at x -375, -125, 125 and 375.
        for (var i = 0; i <= processes.Length; i++)
        {
            var rect = UiBuilder.Rect(i < processes.Length ? ButtonName(processes[i].Caption) : UnknownButtonName, canvas, position: new Vector2((i - 1.5f) * 250f, -330f), size: new Vector2(230f, 120f));
            if (i < processes.Length)
            {
                // The runtime type is needed, since the array's element type is the abstract base.
                // The local is fresh in each pass, so each button keeps its own.
                var type = processes[i].GetType();
                UiKit.RoundedButton(rect, processes[i].Caption, UiArt.Ink, UiArt.BodySize).OnClick += () => Change(type, log);
            }
            else
            {
                // GalleryProcess is abstract, so no process can have exactly this type and the
                // request serves as the unregistered case.
                UiKit.RoundedButton(rect, "Unknown", UiArt.Muted, UiArt.CaptionSize).OnClick += () => Change(typeof(GalleryProcess), log);
            }
        }

        return canvas;
    }

    private static void Change(Type type, GalleryLog log)
    {
        var manager = GameProcessManager.Instance;
        // Read before the switch, while the old process is still the active one. The new process
        // logs it as "started after Dig", and a refusal uses it to name the one that goes on; with
        // no process active it is "nothing".
        var running = (manager.ActiveProcess as GalleryProcess)?.Caption ?? "nothing";
        try
        {
            manager.ChangeProcess(type, running);
        }
        catch (KeyNotFoundException refused)
        {
            log.Write(refused.Message);
            log.Write($"{running} goes on");
        }
    }

    private static T Process<T>(Canvas canvas, GalleryLog log, Color color, string interval, GameObject[] objects)
        where T : GalleryProcess, new()
    {
        // The three panels share one position and size, so they would cover each other if shown
        // together.
        var panel = UiBuilder.Rect(typeof(T).Name + " Panel", canvas, position: new Vector2(0f, 290f), size: new Vector2(900f, 500f));
        UiKit.Rounded(panel, color, 60f);
        // The process lives on its own object beside the panel, so hiding the panel does not
        // deactivate the process.
        var process = new GameObject(typeof(T).Name, canvas.Transform).AddComponent<T>();
        UiKit.Label(UiBuilder.Rect("Name", panel, position: new Vector2(0f, 120f), size: new Vector2(800f, 130f)), process.Caption, UiArt.TitleSize, Color.White);
        // The interval is plain text from Build, not read from FixedUpdateInterval; change both
        // together.
        UiKit.Label(UiBuilder.Rect("Interval", panel, position: new Vector2(0f, 0f), size: new Vector2(800f, 80f)), interval, UiArt.CaptionSize, Color.White);
        // The counter and the log must be set before the process starts, because OnProcStart
        // writes to both.
        process._counter = UiKit.Label(UiBuilder.Rect("Counter", panel, position: new Vector2(0f, -110f), size: new Vector2(800f, 80f)), string.Empty, UiArt.BodySize, Color.White);
        process._log = log;
        process.MainPanel = panel.GameObject;
        process.AutoActiveObjects = objects;
        return process;
    }

    private static GameObject Thing(Canvas canvas, string name, float x, Color color)
    {
        var rect = UiBuilder.Rect(name, canvas, position: new Vector2(x, -90f), size: new Vector2(380f, 140f));
        UiKit.Rounded(rect, color, 40f);
        UiKit.Label(UiBuilder.Rect("Caption", rect, anchors: UiBuilder.Stretch, size: Vector2.Zero), name, UiArt.BodySize, UiArt.Ink);
        // Starts hidden; it is shown through the AutoActiveObjects of the process that lists it.
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
