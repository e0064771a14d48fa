using System.Globalization;

namespace Quarry.Engine.Storage;

/// <summary>
/// One row of the store file, checked on its own: a row whose kind and value do not fit together (text in a
/// number, a real number or an out-of-range integer in an int, an unknown kind, a blob) is no entry but a row to
/// set aside, with the reason in words.
/// </summary>
internal static class PreferenceRow
{
    private const int ShownTextLength = 40;

    /// <summary>The entry the row holds; false with the reason when it holds none.</summary>
    public static bool TryRead(object kind, object value, out PreferenceValue entry, out string reason)
    {
        entry = default;
        reason = string.Empty;
        switch (kind, value)
        {
            case (long k, long n) when k == (long)PreferenceKind.Int && n is >= int.MinValue and <= int.MaxValue:
                entry = PreferenceValue.OfInt((int)n);
                return true;
            case (long k, long n) when k == (long)PreferenceKind.Float && n is >= int.MinValue and <= int.MaxValue:
                entry = new PreferenceValue(PreferenceKind.Float, (int)n, null);
                return true;
            case (long k, string s) when k == (long)PreferenceKind.String:
                entry = PreferenceValue.OfString(s);
                return true;
            default:
                reason = $"{KindName(kind)} holding {Describe(value)}";
                return false;
        }
    }

    /// <summary>The key as a log line shows it: its text, or what it is when it is not text.</summary>
    public static string KeyName(object key) => key is string text ? $"\"{Shown(text)}\"" : $"(a key that is {Describe(key)})";

    private static string KindName(object kind) => kind switch
    {
        long k when k == (long)PreferenceKind.Int => "an int row",
        long k when k == (long)PreferenceKind.Float => "a float row",
        long k when k == (long)PreferenceKind.String => "a string row",
        long k => string.Create(CultureInfo.InvariantCulture, $"a row of unknown kind {k}"),
        _ => $"a row whose kind is {Describe(kind)}",
    };

    private static string Describe(object value) => value switch
    {
        DBNull => "nothing (NULL)",
        long n => string.Create(CultureInfo.InvariantCulture, $"the integer {n}"),
        double d => string.Create(CultureInfo.InvariantCulture, $"the real number {d:R}"),
        string s => $"the text \"{Shown(s)}\"",
        byte[] b => string.Create(CultureInfo.InvariantCulture, $"a blob of {b.Length} bytes"),
        _ => value.GetType().Name,
    };

    /// <summary>Text cut short and kept on one line.</summary>
    private static string Shown(string text)
    {
        var cut = text.Length > ShownTextLength ? text[..ShownTextLength] + "..." : text;
        return string.Create(cut.Length, cut, static (span, source) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? ' ' : source[i];
            }
        });
    }
}
