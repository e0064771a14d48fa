/*
 * Prints the usage text to the writer it is given, gathering every label and description into rows
 * before the option list is written, because the column width depends on the longest label.
 */
namespace Quarry.Desktop.Cli;

/// <summary>The executable's usage, as <c>--help</c> prints it and a refused command line repeats it.</summary>
public static class UsageText
{
    public const string Description = "Quarry: mine, craft and sell, in a desktop window.";

    private const string ExecutableName = "quarry";

    public static void Write(IReadOnlyList<CommandLineOption> options, TextWriter output)
    {
        // ParsedCommandLine matches the help and version tokens before it looks at the options, so
        // their rows are added here; they also keep Max below from throwing on an empty list.
        var rows = options.Select(o => (o.Label, o.Description))
            .Append((string.Join(", ", CommandLineTokens.Help), "Show help and usage information"))
            .Append((CommandLineTokens.Version, "Show version information"))
            .ToList();
        // A longest label of 20 characters gives 22, so descriptions line up two spaces after it.
        var width = rows.Max(r => r.Item1.Length) + 2;
        output.WriteLine("Description:");
        output.WriteLine($"  {Description}");
        output.WriteLine();
        output.WriteLine("Usage:");
        output.WriteLine($"  {ExecutableName} [options]");
        output.WriteLine($"  {ExecutableName} balance --out DIR [...]   (scripted players' balance report; {ExecutableName} balance --help)");
        output.WriteLine();
        output.WriteLine("Options:");
        foreach (var (label, description) in rows)
        {
            output.WriteLine($"  {label.PadRight(width)}{description}");
        }

        output.WriteLine();
    }
}
