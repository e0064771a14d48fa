using Quarry.Engine.Hosting;

namespace Quarry.Game.Tests.Support;

/// <summary>The shared host fixture with the scenes "Test" (loaded) and "Next", and the checked tuning registered.</summary>
/// <param name="options">The host's options (services, frame step); none: the defaults.</param>
public abstract class WorldTest(HeadlessHostOptions? options = null) : HostTest(TunedHost.Options(options), secondScene: "Next");
