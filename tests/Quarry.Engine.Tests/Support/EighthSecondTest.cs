using Quarry.Engine.Hosting;

namespace Quarry.Engine.Tests.Support;

/// <summary>An engine test whose frames last an eighth of a second, so clip, cycle and state times add up exactly.</summary>
public abstract class EighthSecondTest : EngineTest
{
    public const float FrameDelta = 0.125f;

    protected EighthSecondTest()
        : base(new HeadlessHostOptions { FrameDelta = FrameDelta })
    {
    }
}
