using System.Numerics;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The gallery's stand-in for a rewarded video: a modal prompt where the person watching picks the outcome, the
/// video watched to the end or closed early, so both paths of every screen can be tried.
/// </summary>
public sealed class GalleryVideoPrompt : EngineBehaviour
{
    public const string FinishButtonName = "Finish Video";
    public const string CancelButtonName = "Cancel Video";

    private Action<bool>? _completion;

    public static GalleryVideoPrompt Build(int sortOrder)
    {
        var canvas = UiKit.Screen("Video Prompt", sortOrder);
        var panel = UiKit.Panel(canvas, "Rewarded video", new Vector2(880f, 700f));
        UiKit.Label(UiBuilder.Rect("Hint", panel, position: new Vector2(0f, 110f), size: new Vector2(760f, 80f)), "How does the video end?", UiArt.CaptionSize, UiArt.Muted);
        var prompt = canvas.GameObject.AddComponent<GalleryVideoPrompt>();
        UiKit.TextButton(UiBuilder.Rect(FinishButtonName, panel, position: new Vector2(0f, -40f), size: new Vector2(600f, 180f)), "Watched to the end", UiArt.Calm).OnClick += () => prompt.End(true);
        UiKit.TextButton(UiBuilder.Rect(CancelButtonName, panel, position: new Vector2(0f, -230f), size: new Vector2(480f, 144f)), "Closed early", UiArt.Muted, UiArt.CaptionSize).OnClick += () => prompt.End(false);
        return prompt;
    }

    /// <summary>Shows the prompt; <paramref name="completion"/> hears the outcome once.</summary>
    public void Play(Action<bool> completion)
    {
        _completion = completion;
        GameObject.SetActive(true);
    }

    private void End(bool completed)
    {
        GameObject.SetActive(false);
        var completion = _completion;
        _completion = null;
        completion?.Invoke(completed);
    }
}
