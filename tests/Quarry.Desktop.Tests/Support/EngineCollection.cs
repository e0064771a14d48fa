/*
 * Shares one VirtualDisplay among the "Engine" tests, which run without parallel neighbours.
 */
namespace Quarry.Desktop.Tests.Support;

[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection : ICollectionFixture<VirtualDisplay>;
