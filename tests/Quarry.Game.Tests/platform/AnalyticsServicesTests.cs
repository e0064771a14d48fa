using OrvUL.Manager;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Services;
using Quarry.Platform.Analytics;
using Quarry.Platform.Attribution;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Platform;

[Collection("Engine")]
public sealed class AnalyticsServicesTests : IDisposable
{
    private static readonly BuildSettings s_settings = new() { AttributionKey = new Secret("ABCDEFGHIJKLMNOPQRSTUVWXYZ012345") };
    private readonly string _folder = Directory.CreateTempSubdirectory("quarry-analytics-services-").FullName;

    [Fact]
    public void On_the_desktop_an_event_sent_through_the_facade_before_set_up_lands_in_the_event_file()
    {
        using (var host = Host(services => AnalyticsServices.Register(services, _folder, s_settings)))
        {
            AnalyticsManager.SendLogEvent("test", new AnalyticsParameter("score", 12345));
            ((IDisposable)Services.Get<IAnalyticsSdk>()).Dispose();
        }

        Assert.Equal(
            ["""{"time":"2026-01-05T09:00:00.000Z","name":"test","params":[{"name":"score","type":"int","value":12345}]}"""],
            File.ReadAllLines(AnalyticsSdkBase.EventFilePathIn(_folder)));
    }

    [Fact]
    public void The_attribution_key_comes_from_the_build_settings_and_settings_registered_before_are_kept()
    {
        var earlier = s_settings with { AttributionKey = new Secret("EARLIER-KEY") };
        HeadlessAnalyticsSdk? sdk = null;
        using var host = Host(services =>
        {
            services.Register(earlier);
            sdk = AnalyticsServices.RegisterHeadless(services, null, s_settings);
        });

        var attribution = (AttributionSdk)Services.Get<IAttributionSdk>();
        attribution.GetSharedInstance(Services.Get<BuildSettings>().AttributionKey).Connect();
        AnalyticsManager.SendLogEvent("kept");

        Assert.Equal(["GetSharedInstance(*********EY)", "Connect(*********EY)"], attribution.Calls);
        Assert.Same(sdk, Services.Get<IAnalyticsSdk>());
        Assert.Equal("kept", Assert.Single(sdk!.Events).Name);
    }

    [Fact]
    public void Many_events_across_frames_reach_the_file_complete_and_in_order()
    {
        var sdk = new DesktopAnalyticsSdk(_folder);
        using (var host = Host(services => services.Register<IAnalyticsSdk>(sdk)))
        {
            for (var i = 0; i < 2000; i++)
            {
                AnalyticsManager.SendLogEvent("e", new AnalyticsParameter("i", i));
                if (i % 7 == 0)
                {
                    host.Step();
                }
            }

            sdk.Dispose();
        }

        var values = File.ReadAllLines(sdk.EventFilePath!).Select(line => int.Parse(line[(line.LastIndexOf(':') + 1)..^3], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(Enumerable.Range(0, 2000), values);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static HeadlessHost Host(Action<ServiceRegistry> configure) =>
        new(new SceneCatalog(), new HeadlessHostOptions { ConfigureServices = configure });
}
