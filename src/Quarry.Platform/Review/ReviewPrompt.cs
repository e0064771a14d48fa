using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Quarry.Platform.Ui;

namespace Quarry.Platform.Review;

/// <summary>
/// The small in-window review prompt: a card near the bottom of the screen with "Rate" and "Not now". It reports
/// the player's choice once, and reports a dismissal when it is torn down without one.
/// </summary>
public sealed class ReviewPrompt : Behaviour
{
    /// <summary>Above the game's canvases and the banner, below the full-screen ads.</summary>
    public const int SortOrder = 29500;

    public const string RateButtonName = "Review Rate";

    public const string NotNowButtonName = "Review Not Now";

    private Action<ReviewOutcome>? _answer;

    public Button RateButton { get; private set; } = null!;

    public Button NotNowButton { get; private set; } = null!;

    public static ReviewPrompt Build(Action<ReviewOutcome> answer)
    {
        var canvas = StandInUi.Canvas("Review Prompt", SortOrder);
        var card = StandInUi.Panel(canvas, "Card", StandInUi.Paper, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(860, 420));
        StandInUi.Label(card, "Question", "Enjoying Quarry?\nTell others with a rating.", 48, StandInUi.Ink, 80, 180);
        var prompt = canvas.GameObject.AddComponent<ReviewPrompt>();
        prompt._answer = answer;
        prompt.RateButton = StandInUi.Button(card, RateButtonName, "Rate", StandInUi.Accent, Color.White, new Vector2(0.5f, 0), new Vector2(-200, 100), new Vector2(340, 120));
        prompt.NotNowButton = StandInUi.Button(card, NotNowButtonName, "Not now", StandInUi.Ink, Color.White, new Vector2(0.5f, 0), new Vector2(200, 100), new Vector2(340, 120));
        prompt.RateButton.OnClick += () => prompt.Answer(ReviewOutcome.Rated);
        prompt.NotNowButton.OnClick += () => prompt.Answer(ReviewOutcome.Dismissed);
        return prompt;
    }

    protected override void OnDestroy() => Report(ReviewOutcome.Dismissed);

    private void Answer(ReviewOutcome outcome)
    {
        Report(outcome);
        Destroy(GameObject);
    }

    private void Report(ReviewOutcome outcome)
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(outcome);
    }
}
