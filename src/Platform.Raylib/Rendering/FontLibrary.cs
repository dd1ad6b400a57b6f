using Platform.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>
/// The one text face: a real TTF found on the system (a rounded or plain bold sans first, as the
/// buttons want), rasterised large and mip-mapped so it stays crisp from labels to titles; raylib's
/// built-in font when nothing is found. Rasterising takes a noticeable part of start-up, so the atlas is
/// kept in the data folder (<see cref="FontAtlasCache"/>) and made again only when the font file changes.
/// </summary>
internal static class FontLibrary
{
    /// <summary>Glyphs are rasterised at this size and scaled down when drawn.</summary>
    public const int BaseSize = 96;

    /// <summary>By preference; each with the folders distributions put it in, so finding one is a few look-ups, not a scan.</summary>
    private static readonly (string File, string[] Folders)[] Preferred =
    [
        ("Nunito-Bold.ttf", ["truetype/nunito", "nunito", "TTF", ""]),
        ("Quicksand-Bold.ttf", ["truetype/quicksand", "quicksand", "TTF", ""]),
        ("VarelaRound-Regular.ttf", ["truetype/varela-round", "varela-round", "TTF", ""]),
        ("Fredoka-Bold.ttf", ["truetype/fredoka", "fredoka", "TTF", ""]),
        ("DejaVuSans-Bold.ttf", ["truetype/dejavu", "dejavu", "dejavu-sans-fonts", "TTF", ""]),
        ("LiberationSans-Bold.ttf", ["truetype/liberation", "truetype/liberation2", "liberation", "liberation-sans", "liberation-sans-fonts", "TTF", ""]),
        ("NotoSans-Bold.ttf", ["truetype/noto", "noto", "google-noto", "google-noto-sans-fonts", "TTF", ""]),
        ("Ubuntu-B.ttf", ["truetype/ubuntu", "ubuntu", "TTF", ""]),
        ("arialbd.ttf", ["truetype/msttcorefonts", ""]),
        ("DejaVuSans.ttf", ["truetype/dejavu", "dejavu", "dejavu-sans-fonts", "TTF", ""]),
        ("LiberationSans-Regular.ttf", ["truetype/liberation", "truetype/liberation2", "liberation", "liberation-sans", "liberation-sans-fonts", "TTF", ""]),
        ("NotoSans-Regular.ttf", ["truetype/noto", "noto", "google-noto", "google-noto-sans-fonts", "TTF", ""]),
        ("Arial.ttf", ["truetype/msttcorefonts", "Supplemental", ""]),
        ("arial.ttf", ["truetype/msttcorefonts", ""]),
    ];

    private static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local/share/fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
    }

    /// <summary>The preferred font at a place distributions put it; a scan of the font folders only when none is there.</summary>
    public static string? FindSystemFont()
    {
        var folders = FontFolders().Where(f => !string.IsNullOrEmpty(f) && Directory.Exists(f)).ToList();
        foreach (var (file, subfolders) in Preferred)
            foreach (var folder in folders)
                foreach (var sub in subfolders)
                {
                    var path = Path.Combine(folder, sub, file);
                    if (File.Exists(path)) return path;
                }
        return ScanForSystemFont(folders);
    }

    private static string? ScanForSystemFont(List<string> folders)
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var folder in folders)
        {
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories))
                    found.TryAdd(Path.GetFileName(file), file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        foreach (var (name, _) in Preferred)
            if (found.TryGetValue(name, out var path)) return path;
        return null;
    }

    /// <summary>
    /// The text font: from the atlas kept in <paramref name="dataDirectory"/> when it was made from the same font
    /// file as found now, otherwise rasterised from the TTF (and kept for next time).
    /// </summary>
    public static Font Load(Log log, string? dataDirectory)
    {
        var cache = dataDirectory is null ? null : new FontAtlasCache(Path.Combine(dataDirectory, FontAtlasCache.FileName), log);
        var codepoints = Codepoints();
        var path = FindSystemFont();
        if (path is not null)
        {
            if (cache?.TryLoad(path, BaseSize, codepoints) is { } kept)
            {
                Finish(ref kept);
                log.Info($"Text font: {path} (atlas kept from an earlier run)");
                return kept;
            }
            var font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (RL.IsFontValid(font) && font.GlyphCount > 0)
            {
                cache?.Save(path, BaseSize, codepoints, font);
                Finish(ref font);
                log.Info($"Text font: {path}");
                return font;
            }
        }
        log.Warning("No TrueType font found on this system; text uses the built-in font");
        return RL.GetFontDefault();
    }

    private static void Finish(ref Font font)
    {
        RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

    /// <summary>Latin-1 plus the few symbols the game's labels use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x2713, 0x00D7]);
        return list.Distinct().ToArray();
    }
}
