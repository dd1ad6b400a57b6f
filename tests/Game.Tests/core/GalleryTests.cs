/*
 * Exercises the screenshot gallery: enabling a ScreenShoot component renders a picture, stores it
 * in the data folder under a bare number, records it in the preferences SSNumber and unlockedItem,
 * and lays thumbnail buttons under a holder. Tests build a Gallery fixture, call Capture, then
 * read the files, the preferences and the holder's children. Buttons pile up: a capture lays a set
 * for the whole list beside the earlier sets, so three captures leave 1 + 2 + 3 buttons. The
 * closing test covers a separate panel whose covers lift according to a stored count.
 */
using System.Numerics;
using Game.core;
using Game.Tests.App;
using Platform;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.core;

public sealed class GalleryTests
{
    /// <summary>A data folder, a small screen, the screenshot camera (off) and a gallery holder.</summary>
    private sealed class Gallery : IDisposable
    {
        /// <summary>
        /// Picture reads from here whatever data folder the engine was given, so it only works with
        /// the default constructor argument.
        /// </summary>
        public readonly TempFolder Folder = new();
        public readonly Engine Engine;
        /// <summary>
        /// Tests steer and inspect rendering through this backend: Object sets the colour drawn,
        /// Clears records the clear colours in order, and OnRender runs a callback during a render.
        /// </summary>
        public readonly PaintingBackend Gpu = new();
        public readonly ScreenShoot Shots;
        public readonly GameObject Holder;

        /// <summary>
        /// An empty dataFolder selects the fixture's temporary folder, while null is handed to the
        /// engine unchanged, so a test can run with no folder at all.
        /// </summary>
        public Gallery(string? dataFolder = "", Platform.Storage.Prefs? prefs = null)
        {
            Engine = new Engine(new EngineOptions { Headless = true, DataDirectory = dataFolder == "" ? Folder.Path : dataFolder }, prefs);
            Engine.Log.ToConsole = false;
            // In the two-pass mode a picture takes the screen's size, so these numbers come back
            // as 12 by 6 in the assertions and keep pixel checks cheap.
            Engine.Screen.SetSize(12, 6);
            Engine.Rendering.Backend = Gpu;
            Holder = new GameObject("Content");
            var camera = new GameObject("SSCamera");
            // Enabling is what triggers a capture, so the object is switched off before
            // ScreenShoot is added; otherwise setup itself could take a picture before cam, holder
            // and button are assigned.
            camera.SetActive(false);
            Shots = camera.AddComponent<ScreenShoot>();
            Shots.cam = camera.AddComponent<Camera>();
            Shots.BntHolder = Holder;
            // The picture sits two levels down, button / Frame / Thumb. Thumbnails walks the same
            // GetChild(0).GetChild(0) path, so the two must change together.
            var button = GameObject.CreateTemplate("GalleryBtn");
            new GameObject("Frame", button.Transform);
            new GameObject("Thumb", button.Transform.GetChild(0)).AddComponent<Image>();
            Shots.btn = button;
            Engine.Frames(1);
        }

        /// <summary>The end of an activity switches the screenshot camera on; it goes off with the scene.</summary>
        public void Capture()
        {
            // Switching off first makes the next line a real change from off to on. On a second
            // call the object is already active, and setting it active again would enable nothing.
            Shots.GameObject.SetActive(false);
            Shots.GameObject.SetActive(true);
            Engine.Frames(1);
        }

        /// <summary>
        /// Decodes stored picture n, whose file name has no extension. The 1 by 1 texture takes the
        /// file's size on loading, and a file that cannot be decoded fails the test here.
        /// </summary>
        public Texture2D Picture(int n)
        {
            var texture = new Texture2D(1, 1);
            Assert.True(texture.LoadImage(File.ReadAllBytes(Path.Combine(Folder.Path, n.ToString()))));
            return texture;
        }

        /// <summary>
        /// Gives one entry per button in child order, so indexes show the order of laying; a button
        /// without a picture yields null rather than being left out.
        /// </summary>
        public List<Sprite?> Thumbnails() =>
            Enumerable.Range(0, Holder.Transform.ChildCount)
                .Select(i => Holder.Transform.GetChild(i).GetChild(0).GetChild(0).GetComponent<Image>()!.Sprite).ToList();

        public void Dispose()
        {
            // The engine goes first because its data directory is normally the folder deleted
            // next.
            Engine.Dispose();
            Folder.Dispose();
        }
    }

    [Fact]
    public void The_first_capture_on_a_fresh_install_writes_file_0_and_lists_it()
    {
        using var g = new Gallery();
        g.Capture();
        var picture = g.Picture(0);
        Assert.Equal((12, 6), (picture.Width, picture.Height));
        // The fallback "missing" differs from the expected "0", so a key that was never written
        // fails instead of passing by default.
        Assert.Equal("0", g.Engine.Prefs.GetString("unlockedItem", "missing"));
        Assert.Equal(1, g.Engine.Prefs.GetInt("SSNumber", 0));
        var thumb = Assert.Single(g.Thumbnails());
        Assert.NotNull(thumb);
        // A 12 by 6 picture keeps its full size as a thumbnail; the shrinking to
        // GalleryThumbnails.Side shows only with the 1024 square pictures below.
        Assert.Equal(new Rect(0, 0, 12, 6), thumb.Rect);
        Assert.Equal(System.Numerics.Vector2.Zero, thumb.Pivot);
        Assert.Equal(100f, thumb.PixelsPerUnit);
    }

    [Fact]
    public void A_picture_is_whole_on_disk_before_the_one_commit_that_counts_it()
    {
        var journal = new CommitJournal();
        using var g = new Gallery(prefs: new Platform.Storage.Prefs(journal));
        string picture = Path.Combine(g.Folder.Path, "0");
        // True only when the finished file bears its final name and its temporary sibling is gone.
        // The answer comes back as commit.Observed, so a commit made too early, which could count
        // a picture that a crash then loses, would show false.
        journal.Observe = () => File.Exists(picture) && !File.Exists(picture + Platform.Storage.AtomicFile.TemporarySuffix);

        g.Capture();

        var commit = Assert.Single(journal.Commits);
        // Both keys must arrive in the same commit, or a crash between two commits could leave the
        // counter and the list disagreeing. Sorting makes the order of writing irrelevant.
        Assert.Equal(["SSNumber", "unlockedItem"], commit.Keys.Order());
        Assert.True(commit.Observed);
    }

    [Fact]
    public void The_third_capture_lists_0_1_2_and_adds_three_new_buttons_in_that_order()
    {
        using var g = new Gallery();
        Color[] objects = [Color.Red, Color.Green, Color.Blue];
        foreach (var c in objects)
        {
            // A different colour per capture lets pixel (0, 0) identify which picture a thumbnail
            // shows.
            g.Gpu.Object = c;
            g.Capture();
        }
        Assert.Equal("0,1,2", g.Engine.Prefs.GetString("unlockedItem", ""));
        Assert.Equal(3, g.Engine.Prefs.GetInt("SSNumber", 0));
        var thumbs = g.Thumbnails();
        Assert.Equal(1 + 2 + 3, thumbs.Count);
        // The first two captures laid 1 + 2 = 3 buttons, so skipping three leaves the last set,
        // which must follow the order of the list.
        var newest = thumbs.Skip(3).Select(s => (Color32)((Texture2D)s!.Texture).GetPixel(0, 0)).ToList();
        Assert.Equal(objects.Select(c => (Color32)c), newest);
    }

    [Fact]
    public void Two_passes_recover_opaque_transparent_and_half_covered_pixels()
    {
        using var g = new Gallery();
        g.Capture();
        // One pass is cleared to black and one to white. A pixel alike in both is opaque, one that
        // takes the clear colour in both is empty, and a difference of half the range means half
        // coverage.
        Assert.Equal([new Color(0, 0, 0, 1), new Color(1, 1, 1, 1)], g.Gpu.Clears);
        var picture = g.Picture(0);
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel32(0, 0));
        Assert.Equal(new Color32(0, 0, 0, 0), picture.GetPixel32(1, 0));
        var pane = picture.GetPixel32(2, 0);
        // Half of 255 is 127.5, so the range leaves room for rounding in either pass.
        Assert.InRange(pane.A, 127, 129);
        Assert.InRange(pane.R, 127, 129);
        Assert.Equal(pane.R, pane.B);
    }

    [Fact]
    public void Simple_pictures_are_1024_square_over_a_transparent_background_whatever_the_screen()
    {
        using var g = new Gallery();
        g.Shots.UseSimple = true;
        g.Capture();
        // Simple mode renders once over a transparent clear, so a single entry is expected here
        // instead of the black and white pair.
        Assert.Equal([Color.Clear], g.Gpu.Clears);
        var picture = g.Picture(0);
        Assert.Equal((1024, 1024), (picture.Width, picture.Height));
        Assert.Equal(new Color32(0, 0, 0, 0), picture.GetPixel32(1, 0));
    }

    [Fact]
    public void Every_set_of_thumbnails_shares_one_shrunk_picture_per_file()
    {
        using var g = new Gallery();
        g.Shots.UseSimple = true;
        g.Capture();
        g.Capture();
        g.Capture();

        var thumbs = g.Thumbnails();
        Assert.Equal(1 + 2 + 3, thumbs.Count);
        // Sets laid by later captures reuse the first set's sprites: 0 | 0 1 | 0 1 2.
        Assert.Same(thumbs[0], thumbs[1]);
        Assert.Same(thumbs[0], thumbs[3]);
        Assert.Same(thumbs[2], thumbs[4]);
        // Six buttons over three files must hold exactly three sprites; a sprite per button would
        // decode and keep the same picture again with each set.
        Assert.Equal(3, thumbs.Distinct().Count());
        var small = (Texture2D)thumbs[5]!.Texture;
        Assert.Equal((GalleryThumbnails.Side, GalleryThumbnails.Side), (small.Width, small.Height));
        var picture = g.Picture(2);
        // Small pixel (1, 1) covers the 4 by 4 block starting at (4, 4). Index 5, for example,
        // gives x = 4 + 5 % 4 = 5 and y = 4 + 5 / 4 = 5.
        var block = Enumerable.Range(0, 16).Select(i => picture.GetPixel32(4 + i % 4, 4 + i / 4)).ToList();
        // Integer division drops the remainder, so the expected mean is rounded down: an alpha sum
        // of 2047 gives 127, not 128.
        Assert.Equal((byte)(block.Sum(c => c.A) / 16), small.GetPixel32(1, 1).A);
    }

    [Fact]
    public void The_small_picture_made_at_the_capture_is_the_one_the_stored_file_gives()
    {
        using var g = new Gallery();
        g.Shots.UseSimple = true;
        g.Capture();
        var atCapture = (Texture2D)g.Thumbnails()[0]!.Texture;

        // Forgotten, the small picture is made again from the file on disk.
        GalleryThumbnails.Of(g.Engine).Forget(g.Engine, 0, g.Folder.Path);
        var fromFile = (Texture2D)g.Shots.UpdateImage(0)!.Texture;

        // Guards the comparison below: if Forget had no effect, the same texture would be compared
        // with itself and would match trivially.
        Assert.NotSame(atCapture, fromFile);
        Assert.Equal(fromFile.Pixels, atCapture.Pixels);
        Assert.Equal(File.ReadAllBytes(Path.Combine(g.Folder.Path, GalleryThumbnails.FolderName, "0.png")), fromFile.EncodeToPNG());
    }

    [Fact]
    public void The_next_scene_and_the_next_run_reuse_the_small_pictures_and_a_picture_taken_anew_replaces_its_own()
    {
        using var g = new Gallery();
        g.Shots.UseSimple = true;
        g.Capture();
        g.Capture();
        // After two captures the buttons run 0 | 0 1, so index 1 is picture 0 as laid by the
        // second capture.
        var first = g.Thumbnails()[1];

        // The menu's next visit builds a new gallery: same sprite, no decode of the full picture.
        var again = g.Shots.UpdateImage(0);
        Assert.Same(first, again);

        // A later run finds the small copies on disk; with the full picture gone it still shows them.
        string small = Path.Combine(g.Folder.Path, GalleryThumbnails.FolderName, "0.png");
        Assert.True(File.Exists(small));
        var copy = File.ReadAllBytes(Path.Combine(g.Folder.Path, "0"));
        // Without the full picture, a sprite for number 0 can only come from the small copy.
        File.Delete(Path.Combine(g.Folder.Path, "0"));
        using (var later = new Engine(new EngineOptions { Headless = true, DataDirectory = g.Folder.Path }))
        {
            later.Log.ToConsole = false;
            var shots = new GameObject("SSCamera").AddComponent<ScreenShoot>();
            later.Frames(1);
            Assert.Equal((GalleryThumbnails.Side, GalleryThumbnails.Side), (shots.UpdateImage(0)!.Texture.Width, shots.UpdateImage(0)!.Texture.Height));
        }
        // Another engine has run and been disposed in between, so the gallery's own engine is made
        // current again before its scene is used.
        g.Engine.MakeCurrent();
        File.WriteAllBytes(Path.Combine(g.Folder.Path, "0"), copy);

        // Picture 0 written again (a reset counter): its old small copy is not shown for it.
        g.Engine.Prefs.SetInt("SSNumber", 0);
        g.Capture();
        Assert.NotSame(first, g.Shots.UpdateImage(0));
    }

    [Fact]
    public void The_canvas_is_hidden_only_while_the_camera_renders()
    {
        using var g = new Gallery();
        var canvas = new GameObject("Canvas");
        g.Shots.canvas = canvas;
        var seen = new List<bool>();
        g.Gpu.OnRender = () => seen.Add(canvas.ActiveSelf);
        g.Capture();
        // Two entries, one for each pass of the default mode, so the canvas must stay hidden
        // through both and not just the first.
        Assert.Equal([false, false], seen);
        Assert.True(canvas.ActiveSelf);
    }

    [Fact]
    public void The_new_picture_is_shown_in_the_reference_image_when_asked()
    {
        using var g = new Gallery();
        g.Shots.ShowSSToImage = true;
        g.Shots.referenceImage = new GameObject("Preview").AddComponent<Image>();
        g.Capture();
        // A second capture shows that the preview follows the newest picture: the path must end in
        // 1, not 0.
        g.Capture();
        Assert.True(g.Shots.referenceImage.PreserveAspect);
        Assert.Equal(Path.Combine(g.Folder.Path, "1"), g.Shots.fullPath);
        Assert.Same(g.Shots.Tex2D, g.Shots.referenceImage.Sprite!.Texture);
    }

    [Fact]
    public void A_missing_or_corrupt_picture_still_gets_its_button_the_corrupt_one_is_logged_and_bad_entries_are_skipped()
    {
        using var g = new Gallery();
        g.Capture();
        File.WriteAllBytes(Path.Combine(g.Folder.Path, "1"), [1, 2, 3]);
        // Entry x is no number and gets no button. Entry 1 is the three-byte file and entry 2 has
        // no file at all, so each gets a button without a picture, making three buttons in total.
        g.Engine.Prefs.SetString("unlockedItem", "0,x,1,2");
        g.Shots.SetUnlockImages();
        g.Engine.Frames(1);
        // The first button was laid by the capture itself; the rest come from the direct
        // SetUnlockImages call.
        var thumbs = g.Thumbnails().Skip(1).ToList();
        Assert.Equal(3, thumbs.Count);
        Assert.NotNull(thumbs[0]);
        Assert.Null(thumbs[1]);
        Assert.Null(thumbs[2]);
        Assert.True(g.Engine.Log.Contains($"Screenshot {Path.Combine(g.Folder.Path, "1")} not loaded: not a PNG file"));
    }

    [Fact]
    public void In_a_long_album_only_the_frames_near_the_view_hold_their_picture()
    {
        using var g = new Gallery();
        g.Engine.Screen.SetSize(540, 960);
        var canvas = UiBuilder.AddCanvas("Canvas");
        var scroll = UiBuilder.AddScrollView(canvas.Transform, "Scroll", new Vector2(400f, 400f));
        var grid = scroll.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(400f, 200f);
        grid.Columns = 1;
        var template = GameObject.CreateTemplate("Frame");
        template.AddComponent<RectTransform>().SizeDelta = new Vector2(400f, 200f);
        new GameObject("Mat", template.Transform).AddComponent<RectTransform>();
        var picture = new GameObject("Picture", template.Transform.GetChild(0));
        picture.AddComponent<RectTransform>();
        picture.AddComponent<Image>();
        g.Shots.UseSimple = true;
        // Captured while the fixture's own holder and button are still assigned, so the scroll
        // view starts empty and later holds just the twenty frames.
        g.Capture();
        g.Shots.btn = template;
        g.Shots.BntHolder = scroll.Content.GameObject;
        // Twenty entries naming the same file give a long album from a single capture.
        g.Engine.Prefs.SetString("unlockedItem", string.Join(',', Enumerable.Repeat("0", 20)));
        g.Shots.SetUnlockImages();
        g.Engine.Frames(2);

        var shown = Enumerable.Range(0, scroll.Content.Transform.ChildCount)
            .Select(i => scroll.Content.Transform.GetChild(i).GetChild(0).GetChild(0).GetComponent<Image>()!.Sprite is not null).ToList();
        Assert.Equal(20, shown.Count);
        // Two rows fill the view and half a view more keeps one row beyond it.
        Assert.All(shown.Take(2), Assert.True);
        // The view is 400 high and rows are 200, so rows 0 and 1 are visible and half a view adds
        // row 2. Rows 2 and 3 are left unchecked, and from row 4 on no picture may be held.
        Assert.All(shown.Skip(4), Assert.False);

        canvas.GameObject.SetActive(false);
        // No frame runs after the canvas is hidden, so the pictures must be released during the
        // deactivation itself.
        Assert.All(Enumerable.Range(0, 20), i => Assert.Null(scroll.Content.Transform.GetChild(i).GetChild(0).GetChild(0).GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void An_empty_list_makes_no_buttons()
    {
        using var g = new Gallery();
        g.Shots.SetUnlockImages();
        Assert.Empty(g.Thumbnails());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("/nonexistent/pw-gallery")]
    public void A_picture_that_could_not_be_stored_is_not_counted(string? dataFolder)
    {
        using var g = new Gallery(dataFolder);
        g.Capture();
        // A counter that stays at 0 means the next successful capture still starts at file 0, with
        // no gap in the numbering.
        Assert.Equal(0, g.Engine.Prefs.GetInt("SSNumber", 0));
        Assert.Equal("", g.Engine.Prefs.GetString("unlockedItem", ""));
        Assert.Empty(g.Thumbnails());
    }

    [Fact]
    public void A_second_screenshot_component_removes_itself()
    {
        using var g = new Gallery();
        g.Capture();
        var copy = new GameObject("Copy").AddComponent<ScreenShoot>();
        g.Engine.Frames(1);
        // A component converts to false once it is destroyed, so this checks the removal; the
        // count of 1 below shows the copy took no picture of its own.
        Assert.False(copy);
        Assert.Equal(1, g.Engine.Prefs.GetInt("SSNumber", 0));
    }

    /// <summary>
    /// One digit per cover, 1 while it still hides its entry. With nothing stored the first entry
    /// is already open; a stored 2 opens indexes 0 to 2, and 9 exceeds the four covers without
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(0, "0111")]
    [InlineData(2, "0001")]
    [InlineData(9, "0000")]
    public void The_gallery_panel_uncovers_entries_up_to_the_stored_items(int stored, string covered)
    {
        using var engine = EngineFixture.Create();
        // For zero the key stays unset, so that row also covers a player who has no stored value.
        if (stored > 0) engine.Prefs.SetInt("items", stored);
        var panel = new GameObject("Gallery");
        panel.SetActive(false);
        var locks = panel.AddComponent<IngrediantsManager>();
        var covers = Enumerable.Range(0, 4).Select(i => new GameObject("Lock" + i)).ToList();
        locks.items = [.. covers];
        // The panel was off while its component and items were set up, so switching it on runs the
        // enabling step with the list already filled.
        panel.SetActive(true);
        Assert.Equal(covered, string.Concat(covers.Select(c => c.ActiveSelf ? '1' : '0')));
    }
}
