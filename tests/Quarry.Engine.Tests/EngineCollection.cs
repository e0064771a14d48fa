namespace Quarry.Engine.Tests;

/// <summary>Tests that run the engine (one process-wide runtime) go in this collection, one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
