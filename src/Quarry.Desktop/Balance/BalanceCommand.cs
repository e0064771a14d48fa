/*
 * Carries a balance command line through to its exit code. TryRun parses the options, loads the
 * tuning files and then branches on the verb. Report has PlayerProcesses play the players of each
 * tuning, regroups the records by tuning, and writes the plots, the kept replays and the summary.
 * PlayOne plays a single plan in the current process and prints its record for a reader of
 * standard output. Replays go through a temporary folder that lives only as long as Report's work.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Balance;

/// <summary>
/// The verbs <c>quarry balance</c> (plays the players in processes of their own and writes the report) and the hidden
/// <see cref="PlayerProcesses.Verb"/> (plays one player and writes its record as JSON on standard output).
/// </summary>
public static class BalanceCommand
{
    public const string Verb = "balance";

    /// <summary>The exit code of the verb in <paramref name="args"/>[0], or none when the command line names no balance verb.</summary>
    public static int? TryRun(string[] args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (args.Length == 0 || args[0] is not (Verb or PlayerProcesses.Verb))
        {
            return null;
        }

        // Help is looked for before parsing, so it wins over mistakes elsewhere in the line, even
        // where a value is expected, as in "--out -h".
        if (args.Skip(1).Any(a => a is "--help" or "-h" or "-?"))
        {
            output.WriteLine(BalanceArguments.Usage);
            return ExitCodes.Success;
        }

        var options = BalanceArguments.Parse(args[1..], out var problems);
        // Parse doesn't know the verb, so the need for --out is checked here. It is checked only
        // once the rest has parsed, as options is null otherwise.
        if (options is not null && args[0] == Verb && options.Out is null)
        {
            problems.Add("--out needs the folder the report is written to (new or empty)");
        }

        if (problems.Count > 0)
        {
            foreach (var problem in problems)
            {
                error.WriteLine(problem);
            }

            error.WriteLine();
            error.WriteLine(BalanceArguments.Usage);
            return ExitCodes.UsageError;
        }

        var content = ContentLocator.Find();
        var tunings = options!.Tunings.Count > 0 ? options.Tunings : [Path.Combine(content, LevelDesign.PATH)];
        var designs = new List<LevelDesign>();
        // Loading comes first for both verbs, so an unreadable design ends the command before a
        // folder is made or a player starts. Report is then given only the paths, and PlayOne only
        // the first design.
        foreach (var path in tunings)
        {
            try
            {
                designs.Add(LevelDesignLoader.LoadFile(path));
            }
            catch (LevelDesignException ex)
            {
                error.WriteLine(ex.Message);
                return ExitCodes.BadSettings;
            }
        }

        return args[0] == Verb
            ? Report(options with { Tunings = tunings }, output, error)
            : PlayOne(options, designs[0], content, output, error);
    }

    private static int PlayOne(BalanceOptions options, LevelDesign design, string content, TextWriter output, TextWriter error)
    {
        Log.MinimumLevel = LogLevel.Warning;
        BuildSettings settings;
        try
        {
            settings = BuildSettingsReader.Read(content);
        }
        catch (BuildSettingsException ex)
        {
            error.WriteLine(ex.Message);
            return ExitCodes.BadSettings;
        }

        var plan = PlayerPlan.Make(options.Seed, options.Minutes, options.Sessions, options.Away);
        var record = PlayerRun.Play(plan, design, settings, content, options.Replays);
        // The record is the only thing this method writes to output; a settings failure goes to
        // error, which keeps the two apart for whoever parses the JSON.
        output.WriteLine(JsonSerializer.Serialize(record, BalanceJsonContext.Default.PlayerRecord));
        return ExitCodes.Success;
    }

    private static int Report(BalanceOptions options, TextWriter output, TextWriter error)
    {
        var folder = options.Out!;
        // A missing path or an empty folder passes. A file, or a folder with even one entry, is
        // refused, so existing results aren't mixed with new ones.
        if (File.Exists(folder) || (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any()))
        {
            error.WriteLine($"--out {folder}: the report is written only into a new or empty folder");
            return ExitCodes.UnusableFolder;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"--out {folder}: cannot be made: {ex.Message}");
            return ExitCodes.UnusableFolder;
        }

#pragma warning disable RS0030 // The report states how long the run took on this machine: a real-time measure, not game time.
        var watch = Stopwatch.StartNew();
#pragma warning restore RS0030
        // The finally block deletes this folder on every way out, including the early return when
        // a player fails, so replays worth keeping must be copied out before then.
        var replays = Directory.CreateTempSubdirectory("quarry-balance-replays-").FullName;
        try
        {
            // The tuning is the outer loop and the player the inner one. With two tunings, three
            // players and seed 5, entries 0 to 2 are the first tuning's seeds 5, 6 and 7, and
            // entries 3 to 5 the second tuning's same seeds.
            var players = options.Tunings.SelectMany((tuning, t) => Enumerable.Range(0, options.Players).Select(i => (tuning, options.Seed + i, PlayerReplays(replays, t, options.Seed + i)))).ToList();
            PlayerRecord[] records;
            try
            {
                // GetResult rethrows the task's own exception, where Wait would wrap it in an
                // AggregateException that the catch below would miss.
                records = PlayerProcesses.RunAll(players, options).GetAwaiter().GetResult();
            }
            catch (InvalidOperationException ex)
            {
                error.WriteLine(ex.Message);
                return ExitCodes.BalancePlayerFailed;
            }

            // Cuts the records back into one block per tuning, which relies on RunAll returning
            // them in the order of the players list.
            var runs = options.Tunings.Select((tuning, t) => new TuningRun(tuning, records.Skip(t * options.Players).Take(options.Players).ToList())).ToList();
#pragma warning disable RS0030 // As above: the run's real time.
            // Read before the plots and the summary are made, so the reported time covers the
            // playing and not the writing.
            var seconds = watch.Elapsed.TotalSeconds;
#pragma warning restore RS0030
            BalancePlots.Write(folder, runs);
            var summary = new StringBuilder(BalanceSummary.Text(options, runs, seconds));
            // Must run before the text is written, since it is handed the summary being built, and
            // before the replays are deleted. The lambda rebuilds the same folder names that were
            // given to the players.
            MedianReplays.Keep(summary, folder, runs, (t, player) => PlayerReplays(replays, t, player.Seed));
            File.WriteAllText(Path.Combine(folder, BalanceSummary.FileName), summary.ToString());
            output.WriteLine($"Balance report written to {folder} ({runs.Sum(r => r.Players.Count)} players in {seconds:0.0} s)");
        }
        finally
        {
            Directory.Delete(replays, recursive: true);
        }

        return ExitCodes.Success;
    }

    /// <summary>The folder the player of <paramref name="seed"/> on the tuning file of index <paramref name="tuning"/> writes its replays into, under <paramref name="root"/>.</summary>
    private static string PlayerReplays(string root, int tuning, int seed) => Path.Combine(root, $"tuning-{tuning}-seed-{seed}");
}
