/*
 * Pins how resource addresses are sorted into kinds by their prefix and taken apart into pieces.
 * BindParseType names the kind, TryParseUri splits an address only if it fits the kind asked for,
 * and the three getters read single pieces of an asset bundle address.
 */
using static Brindle.BRUL.Utils.ResourceURIParser;

namespace Quarry.Game.Tests.Lib.Resources;

public sealed class ResourceUriParserTests
{
    /// <summary>
    /// The slash belongs to the prefix, so the bare word Resources falls to Extra, as does a
    /// lower-case spelling. Only the start counts: AssetBundles/Resources/x is an asset bundle
    /// address.
    /// </summary>
    [Theory]
    [InlineData("AssetBundles/Resources/x", ParseType.AssetBundles)]
    [InlineData("Resources/Images/icon", ParseType.Resources)]
    [InlineData("Assets/Resources/x", ParseType.Assets)]
    [InlineData("Builtins/Shader", ParseType.Builtins)]
    [InlineData("resources/Images/icon", ParseType.Extra)]
    [InlineData("Resources", ParseType.Extra)]
    [InlineData("", ParseType.Extra)]
    public void The_kind_follows_the_first_matching_prefix_case_sensitively(string uri, ParseType kind)
    {
        Assert.Equal(kind, BindParseType(uri));
    }

    /// <summary>
    /// Resources splits at its first slash only, Builtins reports Resources as its first part, and
    /// Assets keeps the address whole. AssetBundles needs exactly three segments, so a fourth makes
    /// it fail. A failed parse gives an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData(ParseType.Resources, "Resources/Images/icon", true, new[] { "Resources", "Images/icon" })]
    [InlineData(ParseType.Builtins, "Builtins/Shaders/lit", true, new[] { "Resources", "Shaders/lit" })]
    [InlineData(ParseType.Assets, "Assets/Models/cart", true, new[] { "Assets/Models/cart" })]
    [InlineData(ParseType.AssetBundles, "AssetBundles/ui/button", true, new[] { "AssetBundles", "ui", "button" })]
    [InlineData(ParseType.AssetBundles, "AssetBundles/ui/buttons/ok", false, new string[0])]
    [InlineData(ParseType.Extra, "http://example/x", false, new string[0])]
    [InlineData(ParseType.Assets, "Resources/Images/icon", false, new string[0])]
    public void Parsing_gives_the_parts_of_an_address_of_the_kind_asked_for(ParseType kind, string uri, bool parsed, string[] parts)
    {
        Assert.Equal(parsed, TryParseUri(kind, uri, out var got));
        Assert.Equal(parts, got);
    }

    [Fact]
    public void Asset_bundle_addresses_give_scheme_bundle_and_asset()
    {
        Assert.True(IsViaAssetBundleScheme("AssetBundles/ui/button"));
        Assert.Equal(("AssetBundles", "ui", "button"), (getScheme("AssetBundles/ui/button"), getAssetBundleName("AssetBundles/ui/button"), getAssetName("AssetBundles/ui/button")));
        // With two segments there is no asset part, and the getter answers null instead of
        // throwing.
        Assert.Null(getAssetName("AssetBundles/ui"));
    }
}
