using System.Diagnostics;
using System.Globalization;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Engine.Storage;
using Quarry.Game.ProgressWriter;

namespace Quarry.Game.Tests.Persistence;

/// <summary>
/// A real game process saves its progress frame after frame (records through the save manager, then the store
/// to disk) and is killed at random moments, again and again on the same data folder: while starting, while
/// opening the store, between saves and in the middle of them. After every kill the store opens cleanly and
/// holds whole progress no older than the last save the process reported complete.
/// </summary>
[Collection("Engine")]
public sealed class KilledProgressWriterTests : IDisposable
{
    private const int Kills = 60;
    private const int Seed = 20_260_105;

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "quarry-kills-" + Guid.NewGuid().ToString("N"));

    public KilledProgressWriterTests()
    {
        Directory.CreateDirectory(_dataDirectory);
    }

    [Fact]
    public void Progress_survives_kills_at_random_moments_with_every_completed_save()
    {
        var random = new Random(Seed);
        var clock = Stopwatch.StartNew();
        var stored = 0;
        for (var kill = 1; kill <= Kills; kill++)
        {
            // One kill in four comes at a random moment of start-up, the rest at a random moment of saving.
            var reported = random.Next(4) == 0
                ? RunAndKill(waitForSave: false, TimeSpan.FromMilliseconds(random.Next(50, 400)))
                : RunAndKill(waitForSave: true, TimeSpan.FromMilliseconds(random.Next(0, 40)));

            var (record, coins) = OpenStore($"kill {kill} (seed {Seed})");
            Assert.True(record.Count >= Math.Max(reported, stored), $"kill {kill} (seed {Seed}): the store holds {record.Count}, but {reported} was reported saved and {stored} was there before");
            Assert.Equal(record.Count, coins);
            Assert.True(record.Count == 0 || record.IsWhole(), $"kill {kill} (seed {Seed}): the stored history [{string.Join(", ", record.History)}] does not end at {record.Count}");
            stored = record.Count;
        }

        Assert.True(stored > Kills, $"the writer saved only {stored} times over {Kills} runs");
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 90);
    }

    public void Dispose()
    {
        Directory.Delete(_dataDirectory, recursive: true);
    }

    /// <summary>Opens the store as the game does and reads the progress; nothing may be wrong with it.</summary>
    private (ProgressRecord Record, int Coins) OpenStore(string what)
    {
        using var host = new HeadlessHost(new SceneCatalog(), new HeadlessHostOptions { DataDirectory = _dataDirectory, ContentDirectory = _dataDirectory });
        var progress = new Progress();
        progress.LoadData();
        var coins = GamePrefs.GetInt(Progress.CoinsKey);

        Assert.True(host.Logs.Messages(LogLevel.Warning).Count == 0, $"{what}: {string.Join("; ", host.Logs.Messages(LogLevel.Warning))}");
        Assert.Empty(Directory.GetFiles(_dataDirectory, "*.corrupt-*"));
        return (progress.Record, coins);
    }

    /// <summary>
    /// Starts the writer and kills it after <paramref name="delay"/>, counted from its first reported save (or
    /// from its start); returns the last count it reported saved.
    /// </summary>
    private int RunAndKill(bool waitForSave, TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quarry.Game.ProgressWriter.dll"));
        start.ArgumentList.Add(_dataDirectory);

        var lastReported = 0;
        using var firstSave = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            {
                Volatile.Write(ref lastReported, count);
                firstSave.Set();
            }
        };
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (waitForSave && !firstSave.Wait(TimeSpan.FromSeconds(20)))
            {
                lock (errors)
                {
                    throw new TimeoutException($"The writer reported no save within 20 s: {errors}");
                }
            }

            Thread.Sleep(delay);
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        return Volatile.Read(ref lastReported);
    }
}
