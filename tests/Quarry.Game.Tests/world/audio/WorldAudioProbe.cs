using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;

namespace Quarry.Game.Tests.World;

/// <summary>The in-game sound player as the stage builds it, and the plays it was asked for, read from its "AudioDebug" log lines.</summary>
public sealed class WorldAudioProbe
{
    private readonly HeadlessHost _host;

    /// <summary>Builds the player and steps its first frame, so its sources are the ones played.</summary>
    public WorldAudioProbe(HeadlessHost host)
    {
        _host = host;
        Manager = WorldAudioBuilder.Build(null);
        host.Step();
    }

    public AudioManager Manager { get; }

    public AudioSEManager Sources => Manager._seManager;

    /// <summary>How many plays of effect <paramref name="index"/> were asked for so far.</summary>
    public int Plays(int index) => _host.Logs.Messages(LogLevel.Debug).Count(line => line == $"AudioDebug{index}");

    /// <summary>Steps frames, yielding the CPU, until every source has its clip from the content folder (files are read on a worker thread).</summary>
    public void WaitForClips()
    {
        for (var frame = 0; frame < 5000 && Sources._sources.Any(source => source.Clip is null); frame++)
        {
            _host.Step();
            Thread.Sleep(1);
        }
    }
}
