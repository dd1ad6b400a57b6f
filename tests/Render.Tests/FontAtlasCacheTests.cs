/*
 * Checks that a font atlas saved to disk comes back identical, and that an outdated or damaged one
 * is not used. The first test drives FontAtlasCache directly with a copied font file; the second
 * goes through FontLibrary.Load, which keeps its atlas at the same CacheFile path. Each test has
 * its own temporary folder, removed in Dispose, and opens a window before it touches fonts.
 */
using Platform.Core;
using Platform.Raylib;
using Platform.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Render.Tests;

/// <summary>The font atlas kept in the data folder: the same font back, and made again when the font file changes or the file is bad.</summary>
[Collection("Window")]
public sealed unsafe class FontAtlasCacheTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("font-cache").FullName;
    private readonly Log _log = new() { ToConsole = false };

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private string CacheFile => Path.Combine(_dir, FontAtlasCache.FileName);

    [DisplayFact]
    public void A_kept_atlas_gives_back_the_font_as_rasterised_and_is_made_again_when_the_font_changes()
    {
        var system = FontLibrary.FindSystemFont();
        Assert.NotNull(system);
        var ttf = Path.Combine(_dir, "face.ttf");
        // A copy, because the write time is changed further down and the system's own font must
        // stay untouched.
        File.Copy(system, ttf);
        // Codes 32 to 126, the printable ASCII characters.
        int[] codepoints = [.. Enumerable.Range(32, 95)];
        using var window = WindowHost.Open(new WindowHostOptions(), _log);
        Assert.NotNull(window);

        // Loading uploads the atlas as a texture, which needs the graphics context of the window
        // opened above.
        var made = RL.LoadFontEx(ttf, 48, codepoints, codepoints.Length);
        var cache = new FontAtlasCache(CacheFile, _log);
        cache.Save(ttf, 48, codepoints, made);
        var kept = cache.TryLoad(ttf, 48, codepoints);
        Assert.NotNull(kept);
        var font = kept.Value;
        // The counts are compared first because the loop indexes native arrays, which have no
        // bounds check.
        Assert.Equal((made.GlyphCount, made.BaseSize, made.GlyphPadding), (font.GlyphCount, font.BaseSize, font.GlyphPadding));
        for (int i = 0; i < made.GlyphCount; i++)
        {
            Assert.Equal((made.Glyphs[i].Value, made.Glyphs[i].OffsetX, made.Glyphs[i].OffsetY, made.Glyphs[i].AdvanceX),
                (font.Glyphs[i].Value, font.Glyphs[i].OffsetX, font.Glyphs[i].OffsetY, font.Glyphs[i].AdvanceX));
            Assert.Equal(made.Recs[i], font.Recs[i]);
        }
        Assert.Equal(Pixels(made.Texture), Pixels(font.Texture));

        // Another size or character set, or a font file touched since, is not the kept atlas.
        Assert.Null(cache.TryLoad(ttf, 64, codepoints));
        Assert.Null(cache.TryLoad(ttf, 48, [.. codepoints, 0x2605]));
        // Comes last of the three: once the write time differs, the other two lookups would miss
        // for that reason alone and prove nothing.
        File.SetLastWriteTimeUtc(ttf, DateTime.UtcNow.AddMinutes(1));
        Assert.Null(cache.TryLoad(ttf, 48, codepoints));
        RL.UnloadFont(made);
        RL.UnloadFont(font);
    }

    [DisplayFact]
    public void A_damaged_atlas_file_is_made_again_and_the_text_font_still_loads()
    {
        using var window = WindowHost.Open(new WindowHostOptions(), _log);
        Assert.NotNull(window);
        var first = FontLibrary.Load(_log, _dir);
        RL.UnloadFont(first);
        var good = File.ReadAllBytes(CacheFile);
        File.WriteAllBytes(CacheFile, good[..(good.Length / 2)]);

        var font = FontLibrary.Load(_log, _dir);
        Assert.True(font.GlyphCount > 100);
        // Equal bytes show that the cut file was replaced, and that rasterising the same font
        // again gives the same atlas file.
        Assert.Equal(good, File.ReadAllBytes(CacheFile));
        RL.UnloadFont(font);
    }

    private static byte[] Pixels(Raylib_cs.Texture2D texture)
    {
        var image = RL.LoadImageFromTexture(texture);
        // The bytes are copied into a managed array before the finally block frees the native
        // image they lie in.
        try { return new ReadOnlySpan<byte>(image.Data, RL.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray(); }
        finally { RL.UnloadImage(image); }
    }
}
