using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.core;

/// <summary>
/// On the screenshot camera: each time the camera is switched on at the end of an activity it takes
/// a picture of the finished phone, stores it as file n (0, 1, 2, ...) in the data folder, lists n
/// under "unlockedItem" and rebuilds the gallery with one thumbnail button per picture.
/// </summary>
public sealed class ScreenShoot : Behaviour
{
    private const int SimpleSize = 1024;
    private const string UnlockedItemKey = "unlockedItem";
    /// <summary>A gallery frame is under 400 px across: a full 1024 px picture per thumbnail would cost 4 MB each.</summary>
    private const int ThumbnailSide = 384;

    public static ScreenShoot? Instance => SingleInstance.Get<ScreenShoot>();

    public string SSNumber = "SSNumber";
    public GameObject? btn;
    public GameObject? BntHolder;
    public GameObject? canvas;
    public Image? referenceImage;
    public Camera? cam;
    public bool ShowSSToImage;
    public bool UseSimple;
    [NonSerializedState] public string fullPath = "";
    [NonSerializedState] public Texture2D? Tex2D;

    // Each capture lays a whole new set of thumbnails: the sets share one small picture per file
    // instead of decoding every file again, so the scene's pictures grow with the files, not with the captures.
    private readonly Dictionary<int, Sprite> _thumbnails = new();

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void OnEnable()
    {
        if (Instance != this) return;
        var prefs = Engine.Prefs;
        int n = prefs.GetInt(SSNumber, 0);
        // A picture that was not written is not counted, so the gallery never lists a missing file
        // and the next capture reuses the number.
        if (!SS(n)) return;
        GetUnlockindex(n);
        prefs.SetInt(SSNumber, n + 1);
        SetUnlockImages();
        if (ShowSSToImage && referenceImage is not null && referenceImage)
        {
            referenceImage.sprite = UpdateImage(prefs.GetInt(SSNumber, 0) - 1);
            referenceImage.preserveAspect = true;
        }
    }

    /// <summary>Appends a picture number to the stored list, oldest first.</summary>
    public void GetUnlockindex(int index)
    {
        var prefs = Engine.Prefs;
        string list = prefs.GetString(UnlockedItemKey, "");
        string entry = index.ToString(CultureInfo.InvariantCulture);
        prefs.SetString(UnlockedItemKey, list.Length == 0 ? entry : list + "," + entry);
    }

    /// <summary>
    /// Adds one thumbnail button per stored picture. Buttons made earlier stay, so each capture adds a
    /// whole new set until the scene reloads.
    /// </summary>
    public void SetUnlockImages()
    {
        string list = Engine.Prefs.GetString(UnlockedItemKey, "");
        if (list.Length == 0 || btn is null || !btn || BntHolder is null || !BntHolder) return;
        foreach (var entry in list.Split(','))
        {
            // The list comes from the store: an entry that is not a number is skipped, not fatal.
            if (!int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) continue;
            var button = Instantiate(btn, BntHolder.transform);
            if (button.transform.childCount == 0 || button.transform.GetChild(0).childCount == 0) continue;
            if (button.transform.GetChild(0).GetChild(0).GetComponent<Image>() is { } thumbnail) thumbnail.sprite = UpdateImage(n);
        }
    }

    /// <summary>Renders picture <paramref name="Iconfolder"/> into its file; false when it could not be stored.</summary>
    public bool SS(int Iconfolder)
    {
        if (cam is null || !cam)
        {
            Engine.Log.Warning("Screenshot camera not set: no picture taken");
            return false;
        }
        if (PathOf(Iconfolder) is not { } path) return false;
        fullPath = path;
        bool hideCanvas = canvas is not null && canvas;
        if (hideCanvas) canvas!.SetActive(false);
        try
        {
            return UseSimple
                ? CaptureScreenshot.SimpleCaptureTransparentScreenshot(cam, SimpleSize, SimpleSize, fullPath)
                : CaptureScreenshot.CaptureTransparentScreenshot(cam, Engine.Screen.width, Engine.Screen.height, fullPath);
        }
        finally
        {
            if (hideCanvas) canvas!.SetActive(true);
        }
    }

    /// <summary>Picture <paramref name="iconFolderint"/> as a sprite over the whole texture, or none.</summary>
    public Sprite? UpdateImage(int iconFolderint)
    {
        if (_thumbnails.TryGetValue(iconFolderint, out var known)) return known;
        if (PathOf(iconFolderint) is not { } path) return null;
        fullPath = path;
        var picture = LoadTexture(fullPath);
        if (picture is null) return null;
        var texture = Shrunk(picture, ThumbnailSide);
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), Vector2.Zero, 100f);
        _thumbnails[iconFolderint] = sprite;
        return sprite;
    }

    /// <summary>The picture box-filtered down so its longer side is at most <paramref name="side"/>; a smaller one as it is.</summary>
    private static Texture2D Shrunk(Texture2D source, int side)
    {
        int step = (Math.Max(source.width, source.height) + side - 1) / side;
        if (step <= 1) return source;
        int w = Math.Max(1, source.width / step), h = Math.Max(1, source.height / step);
        var from = source.Pixels;
        var pixels = new Color32[w * h];
        int area = step * step;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < step; dy++)
                {
                    int row = (y * step + dy) * source.width + x * step;
                    for (int dx = 0; dx < step; dx++)
                    {
                        var c = from[row + dx];
                        r += c.r; g += c.g; b += c.b; a += c.a;
                    }
                }
                pixels[y * w + x] = new Color32((byte)(r / area), (byte)(g / area), (byte)(b / area), (byte)(a / area));
            }
        var thumbnail = new Texture2D(w, h, source.name);
        thumbnail.SetPixels32(pixels);
        return thumbnail;
    }

    public Texture2D? LoadTexture(string FilePath)
    {
        if (!File.Exists(FilePath)) return null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"Screenshot {FilePath} not readable: {e.Message}");
            return null;
        }
        var texture = new Texture2D(512, 512, "screenshot");
        if (!texture.LoadImage(bytes)) return null;
        Tex2D = texture;
        return texture;
    }

    /// <summary>The file of picture <paramref name="n"/>, or none in a run without a data folder.</summary>
    private string? PathOf(int n)
    {
        if (Engine.Options.DataDirectory is not { } folder)
        {
            Engine.Log.Warning("No data folder: screenshots are neither stored nor loaded");
            return null;
        }
        return Path.Combine(folder, n.ToString(CultureInfo.InvariantCulture));
    }
}
