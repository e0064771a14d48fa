
namespace Quarry.Game.Tests.Support;

/// <summary>The shared host fixture with the scenes "Test" (loaded) and "Next".</summary>
public abstract class WorldTest() : HostTest(secondScene: "Next");
