namespace Quarry.Tests.Shared;

/// <summary>
/// Tests that run an engine share process-wide state (the current runtime, the window, the log) and run one
/// at a time. The collection's display is only started by the first window test that asks for it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Engine";
}
