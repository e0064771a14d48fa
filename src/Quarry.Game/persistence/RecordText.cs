using System.Collections.Concurrent;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace OrvUL.Utils;

/// <summary>
/// The XML text of typed records: UTF-8, the root element named after the record's type, one child element per
/// public member. The reader builds only the type the caller names, and refuses DTDs and outside references,
/// so stored text can never make it load a file, fetch an address or build another type.
/// </summary>
internal static class RecordText
{
    private static readonly ConcurrentDictionary<(Type Type, string? Root), XmlSerializer> _serializers = new();

    private static readonly XmlWriterSettings _writerSettings = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        Indent = true,
    };

    private static readonly XmlReaderSettings _readerSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    /// <summary>The text of <paramref name="value"/> as a <paramref name="type"/>, under <paramref name="root"/> when given (else the type's own root name).</summary>
    public static string Write(Type type, object? value, string? root = null)
    {
        using var buffer = new MemoryStream();
        using (var writer = XmlWriter.Create(buffer, _writerSettings))
        {
            SerializerFor(type, root).Serialize(writer, value);
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Reads <paramref name="text"/> as a <paramref name="type"/>; false with the reason when it is not such a record.</summary>
    public static bool TryRead(Type type, string text, string? root, out object? value, out string reason)
    {
        value = null;
        reason = string.Empty;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), _readerSettings);
            value = SerializerFor(type, root).Deserialize(reader);
            return true;
        }
        catch (Exception ex) when (ex is InvalidOperationException or XmlException)
        {
            reason = (ex.InnerException ?? ex).Message;
            return false;
        }
    }

    /// <summary>One serializer per type and root, made once: building one generates code.</summary>
    private static XmlSerializer SerializerFor(Type type, string? root) =>
        _serializers.GetOrAdd((type, root), static key =>
            key.Root is null ? new XmlSerializer(key.Type) : new XmlSerializer(key.Type, new XmlRootAttribute(key.Root)));
}
