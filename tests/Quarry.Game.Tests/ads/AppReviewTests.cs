/*
 * Runs the game's review component against a scripted review service registered with a headless
 * host, and tries the in-window prompt on its own, with no component in between. The constructor
 * builds the host and loads a scene before any object is created. Frames pass only when a test
 * steps the host, so each assertion also fixes the frame by which an answer may or may not have
 * arrived.
 */
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Review;

namespace Quarry.Game.Tests.Ads;

/// <summary>The review request against the scripted review service, and the desktop's in-window prompt.</summary>
[Collection("Engine")]
public sealed class AppReviewTests : IDisposable
{
    private readonly ScriptedInAppReview _scripted = new();
    private readonly HeadlessHost _host;

    public AppReviewTests()
    {
        _host = new HeadlessHost(
            new SceneCatalog().Add("Game", _ => { }),
            new HeadlessHostOptions { ConfigureServices = services => services.Register<IInAppReview>(_scripted) });
        _host.LoadScene("Game");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_granted_request_launches_the_flow_and_a_failed_one_ends_quietly(bool failRequest, int launches)
    {
        _scripted.FailRequest = failRequest;
        var review = new GameObject("Review").AddComponent<AppReview>();

        review.Request();
        // The request reaches the service inside the call, but the flow is not launched until
        // frames have passed, even when the request will succeed.
        Assert.Equal((1, 0), (_scripted.RequestCount, _scripted.LaunchCount));
        _host.Step(3);

        Assert.Equal(launches, _scripted.LaunchCount);
        Assert.DoesNotContain(_host.Logs.Lines, line => line.Level == Quarry.Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void A_second_review_component_destroys_its_object_and_names_it()
    {
        var first = new GameObject("First").AddComponent<AppReview>();
        var second = new GameObject("Second").AddComponent<AppReview>();
        _host.Step();

        Assert.Same(first, AppReview.Inst);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Contains(_host.Logs.Lines, line => line.Message == "AppReviewが重複起動されました。（in Second）");
    }

    [Fact]
    public void The_prompt_answers_with_the_players_choice_in_a_later_frame_and_one_prompt_is_up_at_a_time()
    {
        var prompt = new PromptReview();
        var request = prompt.RequestReviewFlow();
        _host.Step();
        var launch = prompt.LaunchReviewFlow(request.Result!);
        // Launched while the first prompt is still unanswered: this operation ends in an error and
        // must leave the first one pending.
        var second = prompt.LaunchReviewFlow(request.Result!);
        _host.Step();
        Assert.NotNull(second.Error);
        Assert.False(launch.IsDone);

        Pointer.Click(_host, prompt.CurrentPrompt!.RateButton);
        // A click alone does not finish the operation. Its result is delivered by the next step,
        // so callers never see it complete in the middle of the click.
        Assert.False(launch.IsDone);
        _host.Step();

        Assert.Equal((true, ReviewOutcome.Rated), (launch.IsDone, launch.Result));
        Assert.Null(prompt.CurrentPrompt);
    }

    [Fact]
    public void A_prompt_torn_down_without_an_answer_counts_as_dismissed()
    {
        var prompt = new PromptReview();
        // The info is made by hand, skipping the request. The prompt exists as soon as the launch
        // returns, which the next line relies on.
        var launch = prompt.LaunchReviewFlow(new ReviewInfo(1));
        EngineObject.Destroy(prompt.CurrentPrompt!.GameObject);
        _host.Step(2);

        Assert.Equal((true, ReviewOutcome.Dismissed), (launch.IsDone, launch.Result));
    }

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }
}
