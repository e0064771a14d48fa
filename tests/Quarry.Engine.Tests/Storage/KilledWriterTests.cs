using System.Diagnostics;
using System.Globalization;
using Quarry.Engine.Logging;
using Quarry.Engine.PrefsWriter;
using Quarry.Engine.Storage;

namespace Quarry.Engine.Tests.Storage;

/// <summary>
/// A real process saves the store over and over and is killed at some moment of its work (often in the
/// middle of a save). The next start must find the last complete save: readable, whole and no older
/// than the last save the writer reported done.
/// </summary>
public sealed class KilledWriterTests : StoreTest
{
    private const int Kills = 3;
    [Fact]
    public void A_process_killed_while_saving_leaves_the_last_complete_save()
    {
        for (var kill = 1; kill <= Kills; kill++)
        {
            var reported = RunWriterAndKill(savesBeforeKill: 20 * kill);

            using var host = Start();
            Assert.Empty(host.Logs.Messages(LogLevel.Error));
            Assert.Empty(Directory.GetFiles(DataDirectory, "*.corrupt-*"));

            var round = GamePrefs.GetInt(CrashRound.IntKey(0));
            Assert.True(round >= reported, $"kill {kill}: the store holds round {round}, but round {reported} was reported saved");
            for (var key = 0; key < CrashRound.KeyCount; key++)
            {
                Assert.Equal(round, GamePrefs.GetInt(CrashRound.IntKey(key)));
                Assert.Equal(CrashRound.Text(round), GamePrefs.GetString(CrashRound.TextKey(key)));
            }

            // Set after the last save the process finished: only the next save would have written it.
            Assert.Equal(round - 1, GamePrefs.GetInt("unsaved"));
        }
    }

    /// <summary>Starts the writer, waits until it reported <paramref name="savesBeforeKill"/> saves, kills it; returns the last round it reported.</summary>
    private int RunWriterAndKill(int savesBeforeKill)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Quarry.Engine.PrefsWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(DataDirectory);
        start.ArgumentList.Add("100000");

        using var process = Process.Start(start)!;
        try
        {
            var reported = 0;
            while (reported < savesBeforeKill)
            {
                var line = process.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException($"The writer stopped early: {process.StandardError.ReadToEnd()}");
                reported = int.Parse(line, CultureInfo.InvariantCulture);
            }

            return reported;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }
}
