/*
 * Turns the arguments that follow a balance verb into a BalanceOptions or a list of problems.
 * Parse walks the tokens once, replaces the defaults option by option and notes problems as it
 * goes, so one run can report several mistakes. Number, Whole and Refused share the caller's list:
 * a refused value adds its message there and the option keeps its former value, which lets the
 * walk go on. The checks that involve several options come after the loop, so the order of the
 * options doesn't matter to them.
 */
using System.Globalization;
using Quarry.Desktop.Cli;

namespace Quarry.Desktop.Balance;

/// <summary>
/// The balance verbs' command line, "--name value" or "--name=value": <c>--minutes</c>, <c>--sessions</c>,
/// <c>--players</c>, <c>--seed</c>, <c>--away</c>, <c>--tuning</c> (once, or twice to compare) and <c>--out</c>.
/// </summary>
public static class BalanceArguments
{
    public const string Usage = """
        Usage:
          quarry balance --out DIR [--minutes M] [--sessions K] [--players P] [--seed S] [--away A] [--tuning FILE [--tuning FILE]]

        Plays P scripted players (seeds S, S+1, ...) for M minutes each (default 60), split at seeded random points into
        K back-to-back sessions (default 1) with a seeded time away of up to A minutes between them (default 0), each
        player in its own process and temporary data folder, and writes the unlock timeline, the coins per minute, the
        longest wait with nothing affordable and each worker's share of time without work as PNG plots and summary.md
        into DIR (new or empty), with the session replays of each tuning's median player (replay-*.qreplay) and the
        commands that play them. --tuning defaults to content/LevelDesign.json; a second --tuning compares two files.
        """;

    /// <summary>
    /// These upper limits are inclusive, and MostMinutes bounds --away as well as --minutes.
    /// </summary>
    public const double MostMinutes = 10000;
    public const int MostSessions = 1000;
    public const int MostPlayers = 256;
    public const int MostTunings = 2;

    /// <summary>The options, or none with every problem of the command line in <paramref name="problems"/>.</summary>
    public static BalanceOptions? Parse(IReadOnlyList<string> args, out List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(args);
        problems = [];
        var options = new BalanceOptions();
        var tunings = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var token = args[i];
            var equals = token.IndexOf('=', StringComparison.Ordinal);
            var name = equals > 0 ? token[..equals] : token;
            // The split is at the first '=', so "--out=a=b" gives "a=b". Without '=', the next
            // token is taken and i moves past it, unless it starts with "--": "--players --seed 3"
            // leaves --players without a value and still reads the seed. A single dash doesn't
            // stop a token from being a value.
            string? value = equals > 0 ? token[(equals + 1)..] : i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            // Checked after the value was taken, so an unknown "--foo 5" gives one problem and the
            // 5 isn't reported as a second.
            if (!IsKnown(name))
            {
                problems.Add($"Unrecognized balance option '{token}'.");
                continue;
            }

            if (value is null)
            {
                problems.Add($"{name} needs a value after it");
                continue;
            }

            switch (name)
            {
                case "--minutes":
                    options = options with { Minutes = Number(name, value, 0, MostMinutes, problems) ?? options.Minutes };
                    break;
                case "--away":
                    options = options with { Away = Number(name, value, -1, MostMinutes, problems) ?? options.Away };
                    break;
                case "--sessions":
                    options = options with { Sessions = Whole(name, value, MostSessions, problems) ?? options.Sessions };
                    break;
                case "--players":
                    options = options with { Players = Whole(name, value, MostPlayers, problems) ?? options.Players };
                    break;
                case "--seed":
                    // Whole isn't used here because a seed may be 0 and has no upper limit of its
                    // own.
                    options = options with { Seed = WholeNumber.TryParse(value, out var seed) && seed >= 0 ? seed : Refused(name, value, "a whole number of 0 or more", problems, options.Seed) };
                    break;
                case "--tuning":
                    tunings.Add(Path.GetFullPath(value));
                    break;
                case "--replays":
                    options = options with { Replays = Path.GetFullPath(value) };
                    break;
                default:
                    // IsKnown has let only --out through to this case. A name added there needs
                    // its own case above, or its value would overwrite Out.
                    options = options with { Out = Path.GetFullPath(value) };
                    break;
            }
        }

        if (tunings.Count > MostTunings)
        {
            problems.Add($"--tuning may be given at most {MostTunings} times (one file, or two to compare), not {tunings.Count}");
        }

        // Half a minute allows 30 sessions and refuses 31. Less than a second of play is refused
        // even with the default single session.
        if (options.Sessions > options.Minutes * 60)
        {
            problems.Add($"--sessions {options.Sessions} cannot split {options.Minutes.ToString(CultureInfo.InvariantCulture)} minutes (each session needs a second at least)");
        }

        // Tunings may be empty here; BalanceCommand then puts in the default file.
        return problems.Count == 0 ? options with { Tunings = tunings } : null;
    }

    private static bool IsKnown(string name) => name is "--minutes" or "--sessions" or "--players" or "--seed" or "--away" or "--tuning" or "--out" or "--replays";

    /// <summary>A number above <paramref name="above"/> and at most <paramref name="most"/>.</summary>
    private static double? Number(string name, string value, double above, double most, List<string> problems)
    {
        // The invariant culture makes "1.5" mean the same on every machine, and "1e3" reads as
        // 1000. NaN fails both comparisons, so it is refused like text.
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number > above && number <= most)
        {
            return number;
        }

        var wanted = above < 0 ? $"a number from 0 to {most}" : $"a number above {above} and at most {most}";
        problems.Add($"{name} needs {wanted}, not \"{value}\"");
        return null;
    }

    /// <summary>
    /// A refusal returns null rather than a number, so that the caller's ?? keeps the value set
    /// before.
    /// </summary>
    private static int? Whole(string name, string value, int most, List<string> problems) =>
        WholeNumber.TryParse(value, out var whole) && whole >= 1 && whole <= most
            ? whole
            : Refused<int?>(name, value, $"a whole number from 1 to {most}", problems, null);

    private static T Refused<T>(string name, string value, string wanted, List<string> problems, T fallback)
    {
        problems.Add($"{name} needs {wanted}, not \"{value}\"");
        return fallback;
    }
}
