using System.Diagnostics.CodeAnalysis;
namespace Brindle.BRUL.Utils;

/// <summary>Classifies resource addresses by their leading scheme folder and splits them into their parts.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public static class ResourceURIParser
{
    public const string SCHEME_DATA_ASSET = "Assets";
    public const string SCHEME_RESOURCES = "Resources";
    public const string SCHEME_ASSET_BUNDLE = "AssetBundles";
    public const string SCHEME_BUILTIN_ASSET = "Builtins";

    public enum ParseType
    {
        Assets = 0,
        Resources = 1,
        AssetBundles = 2,
        Builtins = 3,
        Extra = 4,
    }

    /// <summary>The kind of address, by its prefix (tested in the order asset bundle, resources, assets, built-ins; case-sensitive).</summary>
    public static ParseType BindParseType(string uri) =>
        uri.StartsWith(SCHEME_ASSET_BUNDLE + "/", StringComparison.Ordinal) ? ParseType.AssetBundles
        : uri.StartsWith(SCHEME_RESOURCES + "/", StringComparison.Ordinal) ? ParseType.Resources
        : uri.StartsWith(SCHEME_DATA_ASSET + "/", StringComparison.Ordinal) ? ParseType.Assets
        : uri.StartsWith(SCHEME_BUILTIN_ASSET + "/", StringComparison.Ordinal) ? ParseType.Builtins
        : ParseType.Extra;

    /// <summary>The parts of an address of the kind <paramref name="parseType"/>; false with no parts when it is of another kind or has no parsed form.</summary>
    public static bool TryParseUri(ParseType parseType, string uri, out string[] parts)
    {
        parts = [];
        if (parseType != BindParseType(uri))
        {
            return false;
        }

        switch (parseType)
        {
            case ParseType.Assets:
                parts = [uri];
                return true;
            case ParseType.Resources:
                parts = [SCHEME_RESOURCES, uri[(SCHEME_RESOURCES.Length + 1)..]];
                return true;
            case ParseType.Builtins:
                parts = [SCHEME_RESOURCES, uri[(SCHEME_BUILTIN_ASSET.Length + 1)..]];
                return true;
            case ParseType.AssetBundles when BundleParts(uri) is { } bundle:
                parts = bundle;
                return true;
            default:
                return false;
        }
    }

    public static bool IsViaAssetBundleScheme(string uri) => uri.StartsWith(SCHEME_ASSET_BUNDLE + "/", StringComparison.Ordinal);

    /// <summary>Part 0 of an asset-bundle address of exactly three "/"-separated parts; none otherwise.</summary>
    public static string? getScheme(string uri) => BundleParts(uri)?[0];

    public static string? getAssetBundleName(string uri) => BundleParts(uri)?[1];

    public static string? getAssetName(string uri) => BundleParts(uri)?[2];

    private static string[]? BundleParts(string uri) => uri.Split('/') is { Length: 3 } parts ? parts : null;
}
