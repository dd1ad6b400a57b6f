using System.Runtime.Intrinsics;

namespace Platform.Rendering;

/// <summary>
/// A zlib stream in one fixed-Huffman block, made as stb_image_write makes it at its default quality:
/// a hash of the next three bytes keeps the last sixteen places each hash was seen (halved to the newest
/// eight when full), the longest match among them wins (the newest on a tie), and a longer match one
/// byte on sends the current byte as a literal. When that comes out larger than the input, stored blocks
/// are written instead. The same choices in the same order give the same bytes as stb.
/// </summary>
internal static class FixedHuffmanDeflate
{
    private const int HashSize = 16384;
    private const int Quality = 8;
    private const int BucketSize = 2 * Quality;
    private const int MaxMatch = 258;

    private static ReadOnlySpan<ushort> LengthBase => [3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 23, 27, 31, 35, 43, 51, 59, 67, 83, 99, 115, 131, 163, 195, 227, 258, 259];
    private static ReadOnlySpan<byte> LengthExtra => [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 0];
    private static ReadOnlySpan<ushort> DistanceBase => [1, 2, 3, 4, 5, 7, 9, 13, 17, 25, 33, 49, 65, 97, 129, 193, 257, 385, 513, 769, 1025, 1537, 2049, 3073, 4097, 6145, 8193, 12289, 16385, 24577, 32768];
    private static ReadOnlySpan<byte> DistanceExtra => [0, 0, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13, 13];

    public static byte[] Compress(byte[] data)
    {
        int length = data.Length;
        var places = new int[HashSize * BucketSize];
        var counts = new int[HashSize];
        var bits = new BitWriter(length / 2 + 64);
        bits.Byte(0x78);
        bits.Byte(0x5e);
        bits.Add(1, 1);
        bits.Add(1, 2);

        int i = 0;
        while (i < length - 3)
        {
            int h = Hash(data, i);
            int best = 3, bestAt = -1;
            int bucket = h * BucketSize;
            int n = counts[h];
            for (int j = 0; j < n; j++)
            {
                int at = places[bucket + j];
                if (at <= i - 32768) continue;
                int d = MatchLength(data, at, i);
                if (d >= best) { best = d; bestAt = at; }
            }
            if (n == BucketSize)
            {
                // Eight ints, one vector: an Array.Copy call per halving cost more than the search.
                Vector256.Create(places, bucket + Quality).CopyTo(places, bucket);
                n = Quality;
            }
            places[bucket + n] = i;
            counts[h] = n + 1;

            if (bestAt >= 0)
            {
                int next = Hash(data, i + 1) * BucketSize;
                int m = counts[next / BucketSize];
                for (int j = 0; j < m; j++)
                {
                    int at = places[next + j];
                    if (at <= i - 32767) continue;
                    if (MatchLength(data, at, i + 1) > best) { bestAt = -1; break; }
                }
            }

            if (bestAt >= 0)
            {
                int distance = i - bestAt;
                int c = 0;
                while (best > LengthBase[c + 1] - 1) c++;
                bits.Huffman(c + 257);
                if (LengthExtra[c] != 0) bits.Add((uint)(best - LengthBase[c]), LengthExtra[c]);
                c = 0;
                while (distance > DistanceBase[c + 1] - 1) c++;
                bits.Add(Reverse((uint)c, 5), 5);
                if (DistanceExtra[c] != 0) bits.Add((uint)(distance - DistanceBase[c]), DistanceExtra[c]);
                i += best;
            }
            else
            {
                bits.Huffman(data[i]);
                i++;
            }
        }
        for (; i < length; i++) bits.Huffman(data[i]);
        bits.Huffman(256);
        bits.PadToByte();

        if (bits.Length > length + 2 + (length + 32766) / 32767 * 5) bits.Stored(data);
        uint adler = Adler32(data);
        bits.Byte((byte)(adler >> 24));
        bits.Byte((byte)(adler >> 16));
        bits.Byte((byte)(adler >> 8));
        bits.Byte((byte)adler);
        return bits.ToArray();
    }

    private static int Hash(byte[] data, int at)
    {
        uint hash = (uint)(data[at] + (data[at + 1] << 8) + (data[at + 2] << 16));
        hash ^= hash << 3;
        hash += hash >> 5;
        hash ^= hash << 4;
        hash += hash >> 17;
        hash ^= hash << 25;
        hash += hash >> 6;
        return (int)(hash & (HashSize - 1));
    }

    private static int MatchLength(byte[] data, int earlier, int here)
    {
        int limit = Math.Min(data.Length - here, MaxMatch);
        return data.AsSpan(earlier, limit).CommonPrefixLength(data.AsSpan(here, limit));
    }

    internal static uint Reverse(uint code, int bits)
    {
        uint result = 0;
        while (bits-- > 0)
        {
            result = (result << 1) | (code & 1);
            code >>= 1;
        }
        return result;
    }

    private static uint Adler32(byte[] data)
    {
        uint s1 = 1, s2 = 0;
        int block = data.Length % 5552, j = 0;
        while (j < data.Length)
        {
            for (int k = 0; k < block; k++) { s1 += data[j + k]; s2 += s1; }
            s1 %= 65521;
            s2 %= 65521;
            j += block;
            block = 5552;
        }
        return (s2 << 16) | s1;
    }

    /// <summary>Bits least significant first, written out a byte at a time as deflate packs them.</summary>
    private sealed class BitWriter(int capacity)
    {
        private byte[] _bytes = new byte[capacity];
        private uint _buffer;
        private int _count;

        public int Length { get; private set; }

        public void Byte(byte b)
        {
            if (Length == _bytes.Length) Array.Resize(ref _bytes, _bytes.Length * 2);
            _bytes[Length++] = b;
        }

        public void Add(uint code, int bits)
        {
            _buffer |= code << _count;
            _count += bits;
            while (_count >= 8)
            {
                Byte((byte)_buffer);
                _buffer >>= 8;
                _count -= 8;
            }
        }

        /// <summary>The fixed code of a literal, the end of the block or a length.</summary>
        public void Huffman(int symbol)
        {
            if (symbol <= 143) Add(Reverse((uint)(0x30 + symbol), 8), 8);
            else if (symbol <= 255) Add(Reverse((uint)(0x190 + symbol - 144), 9), 9);
            else if (symbol <= 279) Add(Reverse((uint)(symbol - 256), 7), 7);
            else Add(Reverse((uint)(0xc0 + symbol - 280), 8), 8);
        }

        public void PadToByte()
        {
            while (_count != 0) Add(0, 1);
        }

        /// <summary>Replaces the compressed block by stored blocks of at most 32,767 bytes after the two header bytes.</summary>
        public void Stored(byte[] data)
        {
            Length = 2;
            for (int j = 0; j < data.Length;)
            {
                int block = Math.Min(data.Length - j, 32767);
                Byte((byte)(data.Length - j == block ? 1 : 0));
                Byte((byte)block);
                Byte((byte)(block >> 8));
                Byte((byte)~block);
                Byte((byte)(~block >> 8));
                for (int k = 0; k < block; k++) Byte(data[j + k]);
                j += block;
            }
        }

        public byte[] ToArray() => _bytes.AsSpan(0, Length).ToArray();
    }
}
