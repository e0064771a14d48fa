using FsCheck;
using FsCheck.Fluent;

namespace Quarry.Game.Tests.Lib;

/// <summary>One edit of a text: cut it short, drop a character, replace one, or insert one somewhere.</summary>
public sealed record TextMutation(int Kind, int Place, char Character)
{
    public static Gen<TextMutation> Generator(char[] characters) =>
        from kind in Gen.Choose(0, 3)
        from place in ArbMap.Default.GeneratorFor<int>()
        from character in Gen.Elements(characters)
        select new TextMutation(kind, place, character);

    public string ApplyTo(string text)
    {
        var at = text.Length == 0 ? 0 : Math.Abs(Place % text.Length);
        return Kind switch
        {
            0 => text[..at],
            1 when text.Length > 0 => text.Remove(at, 1),
            2 when text.Length > 0 => text.Remove(at, 1).Insert(at, Character.ToString()),
            _ => text.Insert(at, Character.ToString()),
        };
    }
}
