using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Quarry.Desktop.Balance;

/// <summary>
/// Runs players in processes of their own, as many at once as the machine has cores: each is this executable with
/// the hidden verb <see cref="Verb"/>, which plays one player and writes its <see cref="PlayerRecord"/> as JSON, and
/// its sessions' replays into the folder given with the player.
/// </summary>
public static class PlayerProcesses
{
    /// <summary>The verb of a player's own process.</summary>
    public const string Verb = "balance-player";

    /// <summary>Every player's record, in the order asked; a process that fails throws with its exit code and error output.</summary>
    public static async Task<PlayerRecord[]> RunAll(IReadOnlyList<(string Tuning, int Seed, string Replays)> players, BalanceOptions options)
    {
        ArgumentNullException.ThrowIfNull(players);
        using var slots = new SemaphoreSlim(Environment.ProcessorCount);
        return await Task.WhenAll(players.Select(async player =>
        {
            await slots.WaitAsync().ConfigureAwait(false);
            try
            {
                return await RunOne(player.Tuning, player.Seed, player.Replays, options).ConfigureAwait(false);
            }
            finally
            {
                slots.Release();
            }
        })).ConfigureAwait(false);
    }

    private static async Task<PlayerRecord> RunOne(string tuning, int seed, string replays, BalanceOptions options)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new InvalidOperationException("the executable's path is not known"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(typeof(PlayerProcesses).Assembly.Location);
        }

        foreach (var argument in new[]
        {
            Verb, "--seed", Text(seed), "--minutes", Text(options.Minutes), "--sessions", Text(options.Sessions),
            "--away", Text(options.Away), "--tuning", tuning, "--replays", replays,
        })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the player's process did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().ConfigureAwait(false);
        if (process.ExitCode != 0)
        {
            var said = (await error.ConfigureAwait(false)).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            throw new InvalidOperationException($"player {seed} on {tuning} failed (exit {process.ExitCode}): {(said.Length > 0 ? said[0] : "nothing said")}");
        }

        // The record is the last line: a warning the game writes on the way stands before it.
        var lines = (await output.ConfigureAwait(false)).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (lines.Length > 0 ? JsonSerializer.Deserialize(lines[^1], BalanceJsonContext.Default.PlayerRecord) : null)
            ?? throw new InvalidOperationException($"player {seed} on {tuning} wrote no record");
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
