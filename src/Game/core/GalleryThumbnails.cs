using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Core;
using Platform.Rendering;

namespace Game.core;

/// <summary>
/// The gallery's small pictures, kept beside the pictures on disk and, the most recently shown of them,
/// in memory for the whole run. The gallery is rebuilt on every return to the menu: decoding each full
/// 1024 px picture again each time made the return slower every day (seconds after a few weeks). Now a
/// picture is decoded once per install; later looks read its small copy, and memory holds at most
/// <see cref="Capacity"/> of them however long the album grows.
/// </summary>
public sealed class GalleryThumbnails
{
    /// <summary>A gallery frame is under 400 canvas units across, under 200 px in the window.</summary>
    public const int Side = 256;

    /// <summary>The folder of small copies, inside the data folder.</summary>
    public const string FolderName = "thumbnails";

    /// <summary>Small pictures kept in memory: a few screens of the album, scrolled back and forth without a reload.</summary>
    public const int Capacity = 48;

    private readonly Dictionary<int, (Sprite Sprite, long Used)> _sprites = new();
    private long _uses;

    public static GalleryThumbnails Of(Engine engine)
    {
        if (engine.Instances.Get<GalleryThumbnails>() is { } known) return known;
        var made = new GalleryThumbnails();
        engine.Instances.Set(made);
        return made;
    }

    /// <summary>Picture <paramref name="n"/> was written anew: its small copy is stale.</summary>
    public void Forget(Engine engine, int n, string folder)
    {
        _sprites.Remove(n);
        string small = SmallPath(folder, n);
        try
        {
            if (File.Exists(small)) File.Delete(small);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"Gallery thumbnail {small} not removed: {e.Message}");
        }
    }

    /// <summary>
    /// The small picture of file <paramref name="n"/>: from memory, else from its small copy, else made from
    /// the full picture (which <paramref name="load"/> reads) and its copy written. None when there is no picture.
    /// </summary>
    public Sprite? Get(Engine engine, int n, string folder, Func<string, Texture2D?> load)
    {
        if (_sprites.TryGetValue(n, out var known))
        {
            _sprites[n] = (known.Sprite, ++_uses);
            return known.Sprite;
        }
        string small = SmallPath(folder, n);
        var texture = File.Exists(small) ? load(small) : null;
        if (texture is null || Math.Max(texture.Width, texture.Height) > Side)
        {
            if (load(Path.Combine(folder, n.ToString(CultureInfo.InvariantCulture))) is not { } picture) return null;
            texture = Shrunk(picture, Side);
            Save(engine, texture, small);
        }
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), Vector2.Zero, 100f);
        if (_sprites.Count >= Capacity) ForgetLeastRecent();
        _sprites[n] = (sprite, ++_uses);
        return sprite;
    }

    private void ForgetLeastRecent()
    {
        int oldest = -1;
        long used = long.MaxValue;
        foreach (var (n, entry) in _sprites)
            if (entry.Used < used) (oldest, used) = (n, entry.Used);
        _sprites.Remove(oldest);
    }

    private static string SmallPath(string folder, int n) =>
        Path.Combine(folder, FolderName, n.ToString(CultureInfo.InvariantCulture) + ".png");

    /// <summary>A copy that cannot be written only costs a decode next run: warned, not fatal.</summary>
    private static void Save(Engine engine, Texture2D texture, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string part = path + ".part";
            File.WriteAllBytes(part, texture.EncodeToPNG());
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"Gallery thumbnail {path} not written: {e.Message}");
        }
    }

    /// <summary>The picture box-filtered down so its longer side is at most <paramref name="side"/>; a smaller one as it is.</summary>
    private static Texture2D Shrunk(Texture2D source, int side)
    {
        int step = (Math.Max(source.Width, source.Height) + side - 1) / side;
        if (step <= 1) return source;
        int w = Math.Max(1, source.Width / step), h = Math.Max(1, source.Height / step);
        var from = source.Pixels;
        var pixels = new Color32[w * h];
        int area = step * step;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < step; dy++)
                {
                    int row = (y * step + dy) * source.Width + x * step;
                    for (int dx = 0; dx < step; dx++)
                    {
                        var c = from[row + dx];
                        r += c.R; g += c.G; b += c.B; a += c.A;
                    }
                }
                pixels[y * w + x] = new Color32((byte)(r / area), (byte)(g / area), (byte)(b / area), (byte)(a / area));
            }
        var thumbnail = new Texture2D(w, h, source.Name);
        thumbnail.SetPixels32(pixels);
        return thumbnail;
    }
}
