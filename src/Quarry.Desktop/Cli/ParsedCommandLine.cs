namespace Quarry.Desktop.Cli;

/// <summary>
/// The tokens of a command line sorted out by option, before any value is checked. Kept to collections of reference
/// types: generic code over value types is compiled on its first call, at the very start of every run.
/// </summary>
public sealed class ParsedCommandLine
{
    private readonly Dictionary<CommandLineOption, List<string>> _values = [];
    private readonly HashSet<CommandLineOption> _switchesOn = [];
    private readonly List<string> _unrecognized = [];
    private readonly List<UnreadableSwitch> _unreadableSwitches = [];

    private ParsedCommandLine()
    {
    }

    public bool HelpAsked { get; private set; }

    public bool VersionAsked { get; private set; }

    /// <summary>Tokens that are neither an option, nor an option's value, in the order given.</summary>
    public IReadOnlyList<string> Unrecognized => _unrecognized;

    /// <summary>Values given to a switch that are neither true nor false.</summary>
    public IReadOnlyList<UnreadableSwitch> UnreadableSwitches => _unreadableSwitches;

    /// <summary>Options that take one value but were given several.</summary>
    public IEnumerable<CommandLineOption> Repeated
    {
        get
        {
            foreach (var option in _values.Keys)
            {
                if (ValueCount(option) > 1)
                {
                    yield return option;
                }
            }
        }
    }

    /// <summary>
    /// Sorts <paramref name="args"/> out; a value option is taken to have its value (inline, or as the next token),
    /// as a missing one has been refused before.
    /// </summary>
    public static ParsedCommandLine Parse(string[] args, IReadOnlyList<CommandLineOption> options)
    {
        var parsed = new ParsedCommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            var token = args[i];
            if (token == CommandLineTokens.EndOfOptions)
            {
                parsed._unrecognized.AddRange(args.Skip(i + 1));
                break;
            }

            if (CommandLineTokens.Help.Contains(token))
            {
                parsed.HelpAsked = true;
                continue;
            }

            if (token == CommandLineTokens.Version)
            {
                parsed.VersionAsked = true;
                continue;
            }

            var (name, inline) = SplitInline(token, options);
            var option = options.FirstOrDefault(o => o.Name == name);
            if (option is null)
            {
                parsed._unrecognized.Add(token);
            }
            else if (option.TakesValue)
            {
                parsed.AddValue(option, inline ?? args[++i]);
            }
            else if (inline is not null || (i + 1 < args.Length && bool.TryParse(args[i + 1], out _)))
            {
                parsed.SetSwitch(option, inline ?? args[++i]);
            }
            else
            {
                parsed._switchesOn.Add(option);
            }
        }

        return parsed;
    }

    /// <summary>The value given to <paramref name="option"/>; none when it was not given.</summary>
    public string? Value(CommandLineOption option) => _values.TryGetValue(option, out var values) ? values[^1] : null;

    /// <summary>How many values <paramref name="option"/> was given.</summary>
    public int ValueCount(CommandLineOption option) => _values.TryGetValue(option, out var values) ? values.Count : 0;

    public bool SwitchOn(CommandLineOption option) => _switchesOn.Contains(option);

    /// <summary>"--name=value" or "--name:value" of a known option, as its name and its value; any other token as it is.</summary>
    private static (string Name, string? Inline) SplitInline(string token, IReadOnlyList<CommandLineOption> options)
    {
        var at = token.IndexOfAny(['=', ':']);
        return at > 0 && options.Any(o => o.Name == token[..at]) ? (token[..at], token[(at + 1)..]) : (token, null);
    }

    private void AddValue(CommandLineOption option, string value)
    {
        if (!_values.TryGetValue(option, out var values))
        {
            _values[option] = values = [];
        }

        values.Add(value);
    }

    private void SetSwitch(CommandLineOption option, string text)
    {
        if (bool.TryParse(text, out var on))
        {
            if (on)
            {
                _switchesOn.Add(option);
            }
            else
            {
                _switchesOn.Remove(option);
            }
        }
        else
        {
            _unreadableSwitches.Add(new UnreadableSwitch(option, text));
        }
    }

    /// <summary>A value given to a switch that is neither true nor false.</summary>
    public sealed record UnreadableSwitch(CommandLineOption Option, string Text);
}
