using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Quarry.Platform.Files;

/// <summary>
/// Reads and checks the tuning file. Comments, trailing commas and a UTF-8 byte-order mark are allowed; every field
/// must be given, and once. A file that is not a regular one (a folder, a FIFO, a device) or is over 1 MiB, an
/// unknown, missing or repeated field, a wrong type or a value out of its range (<see cref="LevelDesignRules"/>) is a
/// <see cref="LevelDesignException"/> naming the file, the field and the problem.
/// </summary>
public static partial class LevelDesignLoader
{
    /// <summary>The largest tuning file read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = LevelDesignJsonContext.Default.WithAddedModifier(EveryFieldRequired),
    };

    /// <summary>The checked tuning from <paramref name="contentDirectory"/>/<see cref="LevelDesign.PATH"/>.</summary>
    public static LevelDesign Load(string contentDirectory) => LoadFile(Path.Combine(contentDirectory, LevelDesign.PATH));

    /// <summary>The checked tuning in the file at <paramref name="path"/>, wherever it lies.</summary>
    public static LevelDesign LoadFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LevelDesignException($"{path}: cannot be read: {ex.Message}");
        }

        return Parse(path, bytes);
    }

    /// <summary>The checked tuning from the UTF-8 text of the file at <paramref name="path"/> (a byte-order mark at its start is skipped).</summary>
    public static LevelDesign Parse(string path, ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            utf8 = utf8[3..];
        }

        LevelDesign? design;
        try
        {
            design = JsonSerializer.Deserialize<LevelDesign>(utf8, _options);
        }
        catch (JsonException ex)
        {
            throw new LevelDesignException($"{path}: {Problem(ex)}");
        }

        if (design is null)
        {
            throw new LevelDesignException($"{path}: field (top level): holds null, an object was expected");
        }

        var problem = LevelDesignRules.FirstProblem(design);
        return problem is null ? design : throw new LevelDesignException($"{path}: {problem}");
    }

    /// <summary>The reader's complaint as "field F at line L: ...", a missing or repeated field named in full.</summary>
    private static string Problem(JsonException ex)
    {
        var field = ex.Path is null or "$" ? string.Empty : ex.Path.TrimStart('$', '.');
        var line = (ex.LineNumber ?? 0) + 1;
        var reason = ex.Message.Split(" Path: ")[0];
        if (MissingFields().Match(reason) is { Success: true } missing)
        {
            var names = missing.Groups["names"].Value.Split("', '");
            return $"field {Join(field, names[0])}: is missing (the object ends at line {line})";
        }

        if (RepeatedField().Match(reason) is { Success: true } repeated)
        {
            var name = repeated.Groups["name"].Value;
            var repeatedField = field.EndsWith(name, StringComparison.Ordinal) ? field : Join(field, name);
            return $"field {repeatedField} at line {line}: is given more than once";
        }

        return $"field {(field.Length == 0 ? "(top level)" : field)} at line {line}: {Plain(reason)}";
    }

    /// <summary>The reader's wording of a wrong value or an unknown field, said in the file's terms instead of the code's types.</summary>
    private static string Plain(string reason)
    {
        if (UnknownField().IsMatch(reason))
        {
            return "is not a field of the tuning";
        }

        if (WrongValue().Match(reason) is not { Success: true } wrong)
        {
            return reason;
        }

        var type = wrong.Groups["type"].Value;
        return type switch
        {
            "System.Int32" => "must be a whole number",
            "System.Single" => "must be a number",
            nameof(ItemType) => $"must be one of {string.Join(", ", Enum.GetNames<ItemType>())}",
            _ when type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) => "must be a list",
            _ => "must be an object",
        };
    }

    private static string Join(string parent, string name) => parent.Length == 0 ? name : $"{parent}.{name}";

    /// <summary>No field of the file takes a default from the code: each one left out is named (the asset's own properties, such as its name, are not the file's).</summary>
    private static void EveryFieldRequired(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (var property in type.Properties)
        {
            property.IsRequired = property.AttributeProvider is System.Reflection.FieldInfo;
        }
    }

    [GeneratedRegex("^The JSON value could not be converted to (?<type>[^ ]+?)\\.?$")]
    private static partial Regex WrongValue();

    [GeneratedRegex("^The JSON property '.*' could not be mapped to any \\.NET member")]
    private static partial Regex UnknownField();

    [GeneratedRegex("missing required properties including: '(?<names>.*)'")]
    private static partial Regex MissingFields();

    [GeneratedRegex("[Dd]uplicate property '(?<name>[^']*)'")]
    private static partial Regex RepeatedField();
}
