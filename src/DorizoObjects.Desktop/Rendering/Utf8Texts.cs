using System.Text;

namespace DorizoObjects.Desktop.Rendering;

/// <summary>
/// The zero-terminated UTF-8 bytes Raylib draws a text from, kept per text, so that the same texts drawn every frame
/// are not converted again each time. Forgets everything once it holds many, as texts that come and go pile up.
/// </summary>
internal sealed class Utf8Texts
{
    private const int MostKept = 1024;

    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);

    public byte[] Of(string text)
    {
        if (_bytes.TryGetValue(text, out var known))
            return known;
        if (_bytes.Count >= MostKept)
            _bytes.Clear();
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _bytes[text] = bytes;
        return bytes;
    }
}
