using System.Collections;
using OrvUL.Behaviour;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using EngineLog = Quarry.Engine.Logging.Log;
using Quarry.Engine.Services;
using Quarry.Platform.Review;

namespace OrvUL.Utils;

/// <summary>
/// Asks the platform's in-app review service to show its rating dialog: request a review flow, then launch it
/// with what the request granted. One live instance; a second one destroys its own object.
/// </summary>
public sealed class AppReview : BehaviourBase
{
    static AppReview() => StaticResets.Register(static () => Inst = null);

    /// <summary>The live instance, or none.</summary>
    public static AppReview? Inst { get; private set; }

    /// <summary>Starts the review routine on this component.</summary>
    public void Request() => StartRoutine(RequestRoutine());

    protected override void Awake()
    {
        if (Inst.IsAlive() && !ReferenceEquals(Inst, this))
        {
            EngineLog.Error($"{GetType().Name}が重複起動されました。（in {GameObject.Name}）");
            Destroy(GameObject);
            return;
        }

        Inst = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Inst, this))
        {
            Inst = null;
        }
    }

    private static IEnumerator RequestRoutine()
    {
        if (!Services.TryGet<IInAppReview>(out var review))
        {
            EngineLog.Error("AppReview: no in-app review service (IInAppReview) is registered by the host");
            yield break;
        }

        var request = review.RequestReviewFlow();
        yield return request;
        if (request.Error is not null || request.Result is not { } info)
        {
            yield break;
        }

        var launch = review.LaunchReviewFlow(info);
        yield return launch;
    }
}
