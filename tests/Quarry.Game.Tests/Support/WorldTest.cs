using Quarry.Engine.Hosting;

namespace Quarry.Game.Tests.Support;

/// <summary>The shared host fixture with the scenes "Test" (loaded) and "Next"; <c>options</c> (services, frame step) default to the host's.</summary>
public abstract class WorldTest(HeadlessHostOptions? options = null) : HostTest(options, secondScene: "Next");
