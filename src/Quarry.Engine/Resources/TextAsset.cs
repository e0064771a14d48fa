using System.Text;

namespace Quarry.Engine.Resources;

/// <summary>A content file read as it is: its bytes, and its text decoded as UTF-8 (a byte-order mark is skipped).</summary>
public sealed class TextAsset : IContentAsset<TextAsset>
{
    private readonly byte[] _bytes;
    private string? _text;

    private TextAsset(string path, byte[] bytes)
    {
        Path = path;
        _bytes = bytes;
    }

    /// <summary>The content path it was loaded from.</summary>
    public string Path { get; }

    /// <summary>The file name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public ReadOnlyMemory<byte> Bytes => _bytes;

    public string Text => _text ??= Encoding.UTF8.GetString(Utf8.WithoutByteOrderMark(_bytes));

    static TextAsset IContentAsset<TextAsset>.Read(string path, string fullPath) => new(path, File.ReadAllBytes(fullPath));
}
