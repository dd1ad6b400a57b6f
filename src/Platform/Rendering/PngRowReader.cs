/*
 * The constructor picks out the transparent colour for grey and RGB images, and Read then converts
 * one row per call, with output.Length as the pixel count. For each channel Sample extracts the
 * raw value and Scale brings it to 8 bits. Read returns false only for a palette index outside the
 * palette.
 */
using System.Buffers.Binary;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>Turns one unfiltered PNG row of any supported colour type and depth into RGBA8 pixels.</summary>
internal readonly struct PngRowReader
{
    private readonly PngHeader _header;
    private readonly Color32[]? _palette;
    /// <summary>
    /// Samples run from 0 to 65535, so -1 matches none and the image stays opaque when no
    /// transparent colour is given.
    /// </summary>
    private readonly int _transparentGrey = -1;
    private readonly int _transparentR = -1, _transparentG = -1, _transparentB = -1;

    public PngRowReader(PngHeader header, Color32[]? palette, ReadOnlySpan<byte> transparency)
    {
        _header = header;
        _palette = palette;
        if (header.ColorType == 0 && transparency.Length >= 2) _transparentGrey = BinaryPrimitives.ReadUInt16BigEndian(transparency);
        if (header.ColorType == 2 && transparency.Length >= 6)
        {
            _transparentR = BinaryPrimitives.ReadUInt16BigEndian(transparency);
            _transparentG = BinaryPrimitives.ReadUInt16BigEndian(transparency[2..]);
            _transparentB = BinaryPrimitives.ReadUInt16BigEndian(transparency[4..]);
        }
    }

    /// <summary>
    /// The line must already be unfiltered and hold enough bytes for output.Length pixels.
    /// </summary>
    public bool Read(ReadOnlySpan<byte> line, Span<Color32> output)
    {
        int depth = _header.BitDepth;
        for (int x = 0; x < output.Length; x++)
        {
            switch (_header.ColorType)
            {
                case 0:
                {
                    // Below 8 bits several samples share a byte: at depth 2, sample 5 is in byte 5
                    // * 2 / 8 = 1, shifted right by 8 - 2 - 2 = 4 and masked with 3.
                    int v = Sample(line, x, depth);
                    byte g = Scale(v, depth);
                    // Compares the raw sample, not the scaled one: 16-bit values 0x1234 and 0x1235
                    // both scale to 0x12, yet only the exact match turns clear.
                    output[x] = new Color32(g, g, g, v == _transparentGrey ? (byte)0 : (byte)255);
                    break;
                }
                case 3:
                {
                    int i = Sample(line, x, depth);
                    // The palette may hold fewer colours than the depth can index, so a stray
                    // index fails the whole picture. Palette alpha was merged in by the decoder.
                    if (i >= _palette!.Length) return false;
                    output[x] = _palette[i];
                    break;
                }
                case 4:
                {
                    byte g = Scale(Sample(line, x * 2, depth), depth);
                    output[x] = new Color32(g, g, g, Scale(Sample(line, x * 2 + 1, depth), depth));
                    break;
                }
                case 2:
                {
                    int r = Sample(line, x * 3, depth), g = Sample(line, x * 3 + 1, depth), b = Sample(line, x * 3 + 2, depth);
                    // All three channels have to match at full depth before the pixel turns clear.
                    bool clear = r == _transparentR && g == _transparentG && b == _transparentB;
                    output[x] = new Color32(Scale(r, depth), Scale(g, depth), Scale(b, depth), clear ? (byte)0 : (byte)255);
                    break;
                }
                default:
                    output[x] = new Color32(Scale(Sample(line, x * 4, depth), depth), Scale(Sample(line, x * 4 + 1, depth), depth),
                        Scale(Sample(line, x * 4 + 2, depth), depth), Scale(Sample(line, x * 4 + 3, depth), depth));
                    break;
            }
        }
        return true;
    }

    /// <summary>The n-th sample of a row, of any bit depth (samples below 8 bits are packed high bits first).</summary>
    private static int Sample(ReadOnlySpan<byte> line, int n, int depth) => depth switch
    {
        8 => line[n],
        16 => (line[n * 2] << 8) | line[n * 2 + 1],
        _ => (line[n * depth / 8] >> (8 - depth - n * depth % 8)) & ((1 << depth) - 1),
    };

    /// <summary>
    /// Low depths stretch so their maximum becomes 255: at depth 2, value 2 gives 2 * 255 / 3 =
    /// 170. 16-bit samples keep their high byte.
    /// </summary>
    private static byte Scale(int v, int depth) => depth switch
    {
        8 => (byte)v,
        16 => (byte)(v >> 8),
        _ => (byte)(v * 255 / ((1 << depth) - 1)),
    };
}
