using System.Text;
using Platform.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>
/// The rasterised font kept between runs: glyph metrics and the atlas's coverage (one byte a texel; raylib's
/// font atlas is white with the coverage as alpha), keyed by the font file's path, size and time of change, the
/// raster size and the characters. Any mismatch or damage means "make it again": a bad file is never trusted,
/// and never fatal. Written to a temporary name and moved into place, so a run killed mid-write leaves the old
/// file or none, not half of one.
/// </summary>
internal sealed unsafe class FontAtlasCache(string path, Log log)
{
    public const string FileName = "font-atlas.bin";
    private const int Magic = 0x41465750; // "PWFA"
    private const int Version = 1;

    public Font? TryLoad(string fontPath, int baseSize, int[] codepoints)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (!Key(fontPath, baseSize, codepoints).SequenceEqual(ReadKey(reader))) return null;
            int count = reader.ReadInt32(), padding = reader.ReadInt32();
            if (count <= 0 || count > 65536) return null;
            var glyphs = new GlyphInfo[count];
            var recs = new Rectangle[count];
            for (int i = 0; i < count; i++)
            {
                glyphs[i] = new GlyphInfo { Value = reader.ReadInt32(), OffsetX = reader.ReadInt32(), OffsetY = reader.ReadInt32(), AdvanceX = reader.ReadInt32() };
                recs[i] = new Rectangle(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            }
            int width = reader.ReadInt32(), height = reader.ReadInt32();
            if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) return null;
            var coverage = reader.ReadBytes(width * height);
            if (coverage.Length != width * height) return null;
            return Build(baseSize, padding, glyphs, recs, width, height, coverage);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            log.Warning($"The kept font atlas '{path}' cannot be read ({e.Message}); making it again");
            return null;
        }
    }

    public void Save(string fontPath, int baseSize, int[] codepoints, Font font)
    {
        var image = RL.LoadImageFromTexture(font.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedGrayAlpha) RL.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
            string temp = path + ".tmp";
            using (var writer = new BinaryWriter(File.Create(temp), Encoding.UTF8))
            {
                foreach (var part in Key(fontPath, baseSize, codepoints)) writer.Write(part);
                writer.Write(font.GlyphCount);
                writer.Write(font.GlyphPadding);
                for (int i = 0; i < font.GlyphCount; i++)
                {
                    var g = font.Glyphs[i];
                    var r = font.Recs[i];
                    writer.Write(g.Value);
                    writer.Write(g.OffsetX);
                    writer.Write(g.OffsetY);
                    writer.Write(g.AdvanceX);
                    writer.Write(r.X);
                    writer.Write(r.Y);
                    writer.Write(r.Width);
                    writer.Write(r.Height);
                }
                writer.Write(image.Width);
                writer.Write(image.Height);
                var texels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
                var coverage = new byte[image.Width * image.Height];
                for (int i = 0; i < coverage.Length; i++) coverage[i] = texels[i * 2 + 1];
                writer.Write(coverage);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot keep the font atlas in '{path}' ({e.Message}); the next start makes it again");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>What the atlas was made from; the font file's length and time of change stand for its contents.</summary>
    private static List<string> Key(string fontPath, int baseSize, int[] codepoints)
    {
        var info = new FileInfo(fontPath);
        return
        [
            $"{Magic}:{Version}", info.FullName, info.Length.ToString(System.Globalization.CultureInfo.InvariantCulture),
            info.LastWriteTimeUtc.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            baseSize.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Join(",", codepoints),
        ];
    }

    private static IEnumerable<string> ReadKey(BinaryReader reader)
    {
        for (int i = 0; i < 6; i++) yield return reader.ReadString();
    }

    /// <summary>The font as raylib would have loaded it; its arrays come from raylib's allocator, so UnloadFont frees them.</summary>
    private static Font Build(int baseSize, int padding, GlyphInfo[] glyphs, Rectangle[] recs, int width, int height, byte[] coverage)
    {
        var texels = new byte[coverage.Length * 2];
        for (int i = 0; i < coverage.Length; i++)
        {
            texels[i * 2] = 255;
            texels[i * 2 + 1] = coverage[i];
        }
        Texture2D texture;
        fixed (byte* data = texels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = RL.LoadTextureFromImage(image);
        }
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = glyphs.Length,
            GlyphPadding = padding,
            Texture = texture,
            Glyphs = (GlyphInfo*)RL.MemAlloc((uint)(sizeof(GlyphInfo) * glyphs.Length)),
            Recs = (Rectangle*)RL.MemAlloc((uint)(sizeof(Rectangle) * recs.Length)),
        };
        glyphs.CopyTo(new Span<GlyphInfo>(font.Glyphs, glyphs.Length));
        recs.CopyTo(new Span<Rectangle>(font.Recs, recs.Length));
        return font;
    }
}
