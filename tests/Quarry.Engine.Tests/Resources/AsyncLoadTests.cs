/*
 * Checks that GameResources.LoadAsync finishes in a later frame than it began and resumes its
 * awaiter on the main thread. The load starts from a posted continuation, so it begins inside a
 * frame; Await then reports frame, thread and text into resumed, whose null means the awaiter has
 * not run yet.
 */
using Quarry.Engine.Logging;
using Quarry.Engine.Resources;

namespace Quarry.Engine.Tests.Resources;

public sealed class AsyncLoadTests : ContentFixture
{
    [Theory]
    [InlineData("Texts/welcome", WelcomeText, 0)]
    [InlineData("Texts/missing", null, 1)]
    public void An_async_load_completes_in_a_later_frame_and_resumes_on_the_frame_loop(string path, string? text, int errors)
    {
        var startedAt = -1;
        ResourceRequest<TextAsset>? request = null;
        (int Frame, bool OnMainThread, string? Text)? resumed = null;
        Host.Runtime.Continuations.Post(() =>
        {
            startedAt = Host.Runtime.Time.FrameCount;
            request = GameResources.LoadAsync<TextAsset>(path);
            _ = Await(request, r => resumed = r);
        });

        // This frame runs the posted action, which sets request, but must not finish the load.
        Host.Step();
        Assert.False(request!.IsDone);
        Assert.Null(resumed);

        Host.StepUntil(() => resumed is not null, 5, "the awaiting code");
        Assert.True(resumed!.Value.Frame > startedAt);
        Assert.True(resumed.Value.OnMainThread);
        Assert.Equal(text, resumed.Value.Text);
        Assert.True(request.IsDone);
        // A missing asset completes the request with null and logs one error, rather than throwing
        // into the awaiter.
        Assert.Equal(errors, Host.Logs.Messages(LogLevel.Error).Count);
    }

    private async Task Await(ResourceRequest<TextAsset> request, Action<(int, bool, string?)> report)
    {
        var asset = await request;
        report((Host.Runtime.Time.FrameCount, Host.Runtime.IsMainThread, asset?.Text));
    }
}
