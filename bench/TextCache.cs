using System.Text;

namespace Bench;

/// <summary>
/// NUL-terminated UTF-8 copies of the strings drawn, so drawing a label every frame converts it once.
/// Labels that change every frame (a counter) would grow it without end, so it starts over past a bound.
/// </summary>
internal sealed class TextCache
{
    private const int MaxEntries = 4096;
    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (_bytes.TryGetValue(text, out var bytes)) return bytes;
        if (_bytes.Count >= MaxEntries) _bytes.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _bytes[text] = bytes;
        return bytes;
    }
}
