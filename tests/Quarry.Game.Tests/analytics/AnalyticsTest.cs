using Quarry.Platform.Analytics;

namespace Quarry.Game.Tests.Analytics;

/// <summary>A test on an <see cref="AnalyticsWorld"/>; the world's statics are shared, so these run one at a time.</summary>
[Collection("Engine")]
public abstract class AnalyticsTest : IDisposable
{
    protected AnalyticsTest(Func<IAnalyticsSdk>? makeSdk = null)
    {
        World = new AnalyticsWorld(makeSdk);
    }

    protected AnalyticsWorld World { get; }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The parameters of the <paramref name="index"/>th event as "name=value" texts.</summary>
    protected IReadOnlyList<string> ParametersOf(int index) => [.. World.Sdk.Events[index].Parameters.Select(p => p.ToString())];
}
