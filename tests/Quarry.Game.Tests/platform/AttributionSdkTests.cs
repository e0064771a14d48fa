using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Platform.Attribution;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Platform;

[Collection("Engine")]
public sealed class AttributionSdkTests
{
    [Fact]
    public void One_key_gives_one_shared_instance_and_every_call_is_logged_with_the_key_masked()
    {
        using var host = new HeadlessHost(new SceneCatalog());
        var sdk = new AttributionSdk();
        var key = new Secret("ABCDEFGHIJKLMNOPQRSTUVWXYZ012345");

        var first = sdk.GetSharedInstance(key);
        first.Connect();
        var again = sdk.GetSharedInstance(new Secret(key.Reveal()));
        again.Connect();

        Assert.Same(first, again);
        Assert.NotSame(first, sdk.GetSharedInstance(new Secret("OTHER")));
        Assert.Equal(
            ["GetSharedInstance(******************************45)", "Connect(******************************45)", "GetSharedInstance(******************************45)", "Connect(******************************45)", "GetSharedInstance(***ER)"],
            sdk.Calls);
        Assert.DoesNotContain(host.Logs.Lines, line => line.Message.Contains(key.Reveal(), StringComparison.Ordinal));
        Assert.Equal(5, host.Logs.Messages(LogLevel.Debug).Count(line => line.StartsWith("Attribution: ", StringComparison.Ordinal)));
    }
}
