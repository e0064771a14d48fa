using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Quarry.Game.Tests.Layout;

/// <summary>One use of a type across rooms: <see cref="File"/> (in <see cref="From"/>) names <see cref="Type"/> of <see cref="To"/>.</summary>
internal readonly record struct RoomUse(string From, string To, string File, string Type)
{
    public override string ToString() => $"{From} -> {To}: {File} uses {Type}";
}

/// <summary>
/// Finds which room of the game's source uses which, from the source text alone. A room is a folder: the second
/// level under <c>app/</c>, <c>ui/</c> and <c>lib/</c>, <c>world/audio/</c> and <c>world/overlay/</c> on their own,
/// the rest of <c>world/</c> as one, and each other top folder. A type belongs to the room of the file named after it (one type per file; a
/// partial's file is named <c>Type.Part.cs</c>). A use is a type's name written in code (comments and texts do not
/// count); a name after a member access (<c>x.Name</c>) counts only when the access starts at one of the game's
/// namespaces, so members and other libraries' types of the same name are not taken for the game's types.
/// </summary>
internal static class RoomUses
{
    private static readonly string[] s_splitRooms = ["app", "ui", "lib"];

    /// <summary>The folders of <c>world/</c> that are rooms of their own: the sounds, and the overlay that reads the planner.</summary>
    private static readonly string[] s_worldRooms = ["audio", "overlay"];

    /// <summary>The room of a file, from its path relative to the project folder ('/' separated).</summary>
    public static string RoomOf(string path)
    {
        var folders = path.Split('/')[..^1];
        if (folders.Length == 0)
        {
            return ".";
        }

        if (folders.Length > 1 && (s_splitRooms.Contains(folders[0]) || (folders[0] == "world" && s_worldRooms.Contains(folders[1]))))
        {
            return folders[0] + "/" + folders[1];
        }

        return folders[0];
    }

    /// <summary>Every use of one room's type by another room's file, over <paramref name="sources"/> (path to text).</summary>
    public static IReadOnlyList<RoomUse> Find(IReadOnlyDictionary<string, string> sources)
    {
        var trees = sources.ToDictionary(source => source.Key, source => CSharpSyntaxTree.ParseText(source.Value).GetRoot());
        var owners = sources.Keys
            .GroupBy(path => Path.GetFileName(path).Split('.')[0])
            .Where(named => named.Select(RoomOf).Distinct().Count() == 1)
            .ToDictionary(named => named.Key, named => RoomOf(named.First()));
        var namespaceRoots = trees.Values
            .SelectMany(root => root.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>())
            .Select(declaration => declaration.Name.ToString().Split('.')[0])
            .ToHashSet();
        var uses = new List<RoomUse>();
        foreach (var (path, root) in trees)
        {
            var from = RoomOf(path);
            foreach (var type in NamedTypes(root, namespaceRoots).Distinct())
            {
                if (owners.TryGetValue(type, out var to) && to != from)
                {
                    uses.Add(new RoomUse(from, to, path, type));
                }
            }
        }

        return uses;
    }

    private static IEnumerable<string> NamedTypes(SyntaxNode root, HashSet<string> namespaceRoots) =>
        root.DescendantNodes()
            .OfType<SimpleNameSyntax>()
            .Where(name => name.Ancestors().OfType<UsingDirectiveSyntax>().FirstOrDefault() is not { Alias: null })
            .Where(name => name.AncestorsAndSelf().OfType<NameSyntax>().All(part => part.Parent is not BaseNamespaceDeclarationSyntax))
            .Where(name => name.Parent is not MemberAccessExpressionSyntax access || access.Name != name
                || namespaceRoots.Contains(Leftmost(access)))
            .Select(name => name.Identifier.ValueText);

    private static string Leftmost(MemberAccessExpressionSyntax access)
    {
        ExpressionSyntax left = access;
        while (left is MemberAccessExpressionSyntax inner)
        {
            left = inner.Expression;
        }

        return left is IdentifierNameSyntax identifier ? identifier.Identifier.ValueText : "";
    }
}
