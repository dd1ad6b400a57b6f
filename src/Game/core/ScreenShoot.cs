using System.Globalization;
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
    private (string Path, Texture2D Picture)? _justWritten;

    /// <summary>The name of a gallery picture's texture, however it was obtained.</summary>
    private const string PictureName = "screenshot";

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
        // and the next capture reuses the number. The file is complete before the keys that count it,
        // and the two keys land together, so the list and the count never disagree after a crash.
        if (!SS(n)) return;
        using (var batch = prefs.BeginBatch())
        {
            GetUnlockindex(n);
            prefs.SetInt(SSNumber, Platform.Core.MathUtil.AddSaturating(n, 1));
            batch.Commit();
        }
        SetUnlockImages();
        if (ShowSSToImage && referenceImage)
        {
            referenceImage.Sprite = UpdateImage(prefs.GetInt(SSNumber, 0) - 1);
            referenceImage.PreserveAspect = true;
            referenceImage.Enabled = referenceImage.Sprite is not null;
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
            var button = Instantiate(btn, BntHolder.Transform);
            if (button.Transform.ChildCount == 0 || button.Transform.GetChild(0).ChildCount == 0) continue;
            // The frame loads its picture itself while it is in view (see GalleryPicture).
            if (button.Transform.GetChild(0).GetChild(0).GetComponent<Image>() is { } thumbnail)
                (thumbnail.GetComponent<GalleryPicture>() ?? thumbnail.GameObject.AddComponent<GalleryPicture>()).Show(this, n);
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
        GalleryThumbnails.Of(Engine).Forget(Engine, Iconfolder, Path.GetDirectoryName(path)!);
        bool hideCanvas = canvas;
        if (hideCanvas) canvas!.SetActive(false);
        try
        {
            var picture = UseSimple
                ? CaptureScreenshot.SimpleCaptureTransparentScreenshot(cam, SimpleSize, SimpleSize, fullPath)
                : CaptureScreenshot.CaptureTransparentScreenshot(cam, Engine.Screen.Width, Engine.Screen.Height, fullPath);
            _justWritten = picture is null ? null : (fullPath, picture);
            return picture is not null;
        }
        finally
        {
            if (hideCanvas) canvas!.SetActive(true);
        }
    }

    /// <summary>
    /// Picture <paramref name="iconFolderint"/> as a sprite over the whole texture, or none. Every set of
    /// thumbnails, in this scene and the next, shares one small picture per file (see <see cref="GalleryThumbnails"/>).
    /// </summary>
    public Sprite? UpdateImage(int iconFolderint)
    {
        if (PathOf(iconFolderint) is not { } path) return null;
        fullPath = path;
        return GalleryThumbnails.Of(Engine).Get(Engine, iconFolderint, Path.GetDirectoryName(path)!, LoadTexture);
    }

    public Texture2D? LoadTexture(string FilePath)
    {
        // The picture just written is in memory: its thumbnail is made from it rather than from decoding
        // the file again (the pixels are the same, a PNG keeps them exactly).
        if (_justWritten is { } written && written.Path == FilePath)
        {
            _justWritten = null;
            written.Picture.Name = PictureName;
            Tex2D = written.Picture;
            return written.Picture;
        }
        if (!File.Exists(FilePath)) return null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"Screenshot {FilePath} not readable: {e.Message}");
            return null;
        }
        var texture = new Texture2D(512, 512, PictureName);
        if (!texture.LoadImage(bytes, out string error))
        {
            Engine.Log.Error($"Screenshot {FilePath} not loaded: {error}");
            return null;
        }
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
