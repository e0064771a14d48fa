using Quarry.Engine.Hosting;

namespace Quarry.Engine.Tests.Support;

/// <summary>The shared host fixture with the scenes "Test" (loaded) and "Other".</summary>
public abstract class EngineTest(HeadlessHostOptions? options = null) : HostTest(options);
