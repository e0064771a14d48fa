namespace Quarry.Game.Tests.Support;

/// <summary>Tests that run an engine share process-wide state and run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
