using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Reads and checks the tuning file. Comments and trailing commas are allowed; an unknown field, a wrong type
/// or a value out of range is a <see cref="LevelDesignException"/> naming the file, the field and the problem.
/// </summary>
public static class LevelDesignLoader
{
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = LevelDesignJsonContext.Default,
    };

    /// <summary>The checked tuning from <paramref name="contentDirectory"/>/<see cref="LevelDesign.PATH"/>.</summary>
    public static LevelDesign Load(string contentDirectory)
    {
        var path = Path.Combine(contentDirectory, LevelDesign.PATH);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LevelDesignException($"{path}: cannot be read: {ex.Message}");
        }

        return Parse(path, bytes);
    }

    /// <summary>The checked tuning from the UTF-8 text of the file at <paramref name="path"/>.</summary>
    public static LevelDesign Parse(string path, ReadOnlySpan<byte> utf8)
    {
        LevelDesign? design;
        try
        {
            design = JsonSerializer.Deserialize<LevelDesign>(utf8, _options);
        }
        catch (JsonException ex)
        {
            var field = ex.Path is null or "$" ? "(top level)" : ex.Path.TrimStart('$', '.');
            var reason = ex.Message.Split(" Path: ")[0];
            throw new LevelDesignException($"{path}: field {field} at line {(ex.LineNumber ?? 0) + 1}: {reason}");
        }

        if (design is null)
        {
            throw new LevelDesignException($"{path}: field (top level): holds null, an object was expected");
        }

        var problem = LevelDesignRules.FirstProblem(design);
        return problem is null ? design : throw new LevelDesignException($"{path}: {problem}");
    }
}
