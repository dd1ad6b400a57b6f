using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Gestures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.activities.phone;

public sealed class DecalStepTests
{
    private static readonly Vector3 TrayItemAt = new(3f, -3f, 0f);

    /// <summary>
    /// The decal step as its template holds it: a hint, and a tray item whose spawner copies a decal
    /// (a frame with a mask under it, and a picture) and tells the manager through its finger event.
    /// </summary>
    private static GameObject DecalStep(string name = "PaintDecal", bool stickers = false)
    {
        var decal = GameObject.CreateTemplate("Decal");
        var frame = new GameObject("Frame", decal.transform);
        frame.AddComponent<SpriteRenderer>();
        PhoneDesk.Hidden("Mask", frame.transform).AddComponent<SpriteRenderer>();
        var picture = new GameObject("Picture", decal.transform);
        picture.AddComponent<SpriteRenderer>();
        decal.AddComponent<StickerManager>().sticker = picture.transform;
        if (stickers)
        {
            // Off until stuck down, a little in front of the phone's face when it is.
            var box = decal.AddComponent<BoxCollider>();
            box.size = new Vector3(0.2f, 0.2f, 0.02f);
            box.center = new Vector3(0f, 0f, -0.02f);
            box.enabled = false;
            var sticker = decal.AddComponent<Sticker>();
            sticker.rectSizeDelta = Vector3.One;
            sticker.Rect = PhoneDesk.Hidden("Rect", decal.transform);
            sticker.Delete = new GameObject("Delete", sticker.Rect.transform);
        }

        var step = GameObject.CreateTemplate(name);
        var manager = step.AddComponent<DecalManger>();
        manager.indication = new GameObject("Hint", step.transform);
        var record = step.AddComponent<SpawnRecord>();
        var tray = new GameObject("TrayItem", step.transform);
        tray.transform.position = TrayItemAt;
        tray.AddComponent<BoxCollider>();
        var spawner = tray.AddComponent<FingerSpawner>();
        spawner.template = decal;
        spawner.record = record;
        spawner.onSpawned.AddPersistent(manager, nameof(DecalManger.click));
        return step;
    }

    private static void Release(PhoneDesk d, Vector2 at)
    {
        d.Engine.Input.Feed.PointerDown(at);
        d.Frames(1);
        d.Engine.Input.Feed.PointerUp(at);
        d.Frames(1);
    }

    /// <summary>
    /// Touches the tray item, drags the copy most of the way to <paramref name="to"/>, and in one frame
    /// moves the rest of the way and lifts the finger there (the drag still has that last move to make).
    /// </summary>
    private static GameObject DragDecal(PhoneDesk d, Vector2 to)
    {
        var from = d.ScreenOf(TrayItemAt);
        d.Engine.Input.Feed.PointerDown(from);
        d.Frames(1);
        d.Engine.Input.Feed.PointerMove(Vector2.Lerp(from, to, 0.8f));
        d.Frames(1);
        var manager = DecalManger.Instance!;
        Assert.NotNull(manager.image);
        d.Engine.Input.Feed.PointerMove(to);
        d.Engine.Input.Feed.PointerUp(to);
        d.Frames(1);
        return manager.image;
    }

    [Fact]
    public void A_decal_dropped_on_the_phone_sticks_to_its_back_masked_to_the_outline()
    {
        using var d = new PhoneDesk();
        var step = d.Begin(DecalStep());
        d.Frames(1);

        var decal = DragDecal(d, d.ScreenOf(Vector3.Zero));

        Assert.Equal("Decal(Clone)", decal.name);
        Assert.True(d.Ui.LevelUpBtn!.activeSelf);
        Assert.False(step.transform.Find("Hint")!.gameObject.activeSelf);
        Assert.Same(d.Back.transform, decal.transform.parent);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -0.5f), decal.transform.position) < 1e-3f, $"at {decal.transform.position}");
        var frame = decal.transform.GetChild(0);
        Assert.True(frame.GetChild(0).gameObject.activeSelf);
        Assert.Equal(1, decal.transform.Find("Picture")!.GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.All([frame, frame.GetChild(0), decal.transform.Find("Picture")!],
            t => Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, t.GetComponent<SpriteRenderer>()!.maskInteraction));
        Assert.Same(d.Sounds.StickerClick, d.Playing);
        Assert.Equal(1, d.Haptics);
    }

    [Fact]
    public void A_release_before_any_decal_only_hides_the_hint()
    {
        using var d = new PhoneDesk();
        var step = d.Begin(DecalStep());
        d.Frames(1);

        Release(d, d.ScreenOf(Vector3.Zero));

        Assert.False(step.transform.Find("Hint")!.gameObject.activeSelf);
        Assert.Equal(0, d.Back.transform.childCount);
        Assert.False(d.Ui.LevelUpBtn!.activeSelf);
        Assert.Null(d.Playing);
        Assert.Equal(0, d.Haptics);
    }

    [Fact]
    public void Later_releases_move_the_last_decal_only_when_they_land_on_the_phone()
    {
        using var d = new PhoneDesk();
        var table = new GameObject("Table");
        table.transform.position = new Vector3(-3f, 3f, 0f);
        table.AddComponent<BoxCollider>();
        d.Begin(DecalStep());
        d.Frames(1);
        var decal = DragDecal(d, d.ScreenOf(Vector3.Zero));
        var placed = decal.transform.position;

        Release(d, new Vector2(5f, 5f)); // nothing under the pointer
        Release(d, d.ScreenOf(table.transform.position)); // a collider without the phone's tag
        Assert.Equal(placed, decal.transform.position);

        var corner = new Vector3(0.3f, 0.2f, -0.5f);
        Release(d, d.ScreenOf(corner));
        Assert.True(Vector3.Distance(corner, decal.transform.position) < 1e-3f, $"at {decal.transform.position}");
        Assert.Same(d.Back.transform, decal.transform.parent);
    }

    [Fact]
    public void Stuck_down_decals_are_stickers_until_the_step_ends_and_a_resize_moves_no_decal()
    {
        using var d = new PhoneDesk();
        d.Begin(DecalStep(stickers: true), GameObject.CreateTemplate("Glue"));
        d.Frames(1);
        var first = DragDecal(d, d.ScreenOf(Vector3.Zero)).GetComponent<Sticker>()!;
        Assert.True(first.GetComponent<BoxCollider>()!.enabled);
        Assert.True(first.Rect!.activeSelf);

        // Dropped over the first, the next decal still lands on the phone; then it is moved beside it.
        var second = DragDecal(d, d.ScreenOf(new Vector3(0.05f, 0.05f, -0.5f))).GetComponent<Sticker>()!;
        Assert.Equal(-0.5f, second.transform.position.Z, 3);
        var corner = new Vector3(0.3f, 0.3f, -0.5f);
        Release(d, d.ScreenOf(corner));
        Assert.True(Vector3.Distance(corner, second.transform.position) < 1e-3f, $"at {second.transform.position}");
        Assert.Same(d.Back.transform, second.transform.parent);
        Assert.False(first.Rect.activeSelf);
        Assert.True(second.Rect!.activeSelf);

        // A resize of the second, ending over bare phone, leaves it where it is.
        var placed = second.transform.position;
        d.Engine.Input.Feed.PointerDown(d.ScreenOf(placed));
        d.Frames(1);
        d.Engine.Input.Feed.PointerMove(d.ScreenOf(new Vector3(0.45f, -0.45f, -0.5f)));
        d.Frames(1);
        d.Engine.Input.Feed.PointerUp(d.ScreenOf(new Vector3(0.45f, -0.45f, -0.5f)));
        d.Frames(1);
        Assert.Equal(placed, second.transform.position);
        Assert.InRange(second.deltaTouch, 1.45f, 1.6f); // twice the 0.77 the finger went

        LevelManager.Instance!.ActivityChekAndupdate();
        d.Frames(1);
        Assert.All(new[] { first, second }, s =>
        {
            Assert.False(s.Rect!.activeSelf);
            Assert.False(s.GetComponent<BoxCollider>()!.enabled);
        });
    }

    /// <summary>The HUD's level-up button lies over the phone: pressing it must not move the last decal under it.</summary>
    [Fact]
    public void A_release_over_a_button_leaves_the_last_decal_where_it_was()
    {
        using var d = new PhoneDesk();
        d.Begin(DecalStep());
        d.Frames(1);
        var decal = DragDecal(d, d.ScreenOf(Vector3.Zero));
        var placed = decal.transform.position;

        var over = d.ScreenOf(new Vector3(0.3f, 0.2f, -0.5f));
        var canvas = UiBuilder.AddCanvas("Hud");
        var button = UiBuilder.AddButton(canvas.transform, "LevelUp", "Done", Color.white, new Vector2(200f, 120f), d.Ui, nameof(Game.core.UiManager.LevelUpdateBtn));
        // Stretched over the whole view, so it surely lies where the finger lifts.
        UiBuilder.Stretch(button.GetComponent<RectTransform>()!);
        d.Frames(1);
        Assert.True(button.GetComponent<RectTransform>()!.rect.Contains(over), "the button lies over the phone where the finger lifts");

        Release(d, over);
        Assert.Equal(placed, decal.transform.position);
    }

    [Fact]
    public void The_camera_painter_is_off_exactly_while_the_step_is_enabled_and_the_level_up_hands_on()
    {
        using var d = new PhoneDesk();
        var step = d.Begin(DecalStep(), GameObject.CreateTemplate("Glue"));
        d.Frames(1);
        var manager = step.GetComponent<DecalManger>()!;
        Assert.False(d.Painter.enabled);

        manager.enabled = false;
        Assert.True(d.Painter.enabled);
        manager.enabled = true;
        Assert.False(d.Painter.enabled);

        d.Ui.LevelUpdateBtn();
        d.Frames(1);
        Assert.False(step);
        Assert.True(d.Painter.enabled);
        Assert.Equal("Glue(Clone)", d.Levels.PreviousActivity!.name);
        Assert.Null(DecalManger.Instance);
    }

    [Theory]
    [InlineData("PaintDecal", "D1_A0_PaintDecal_Started")]
    [InlineData("DecalSheet", null)]
    public void Only_the_decal_activity_reports_its_start_and_it_does_so_on_creation(string template, string? sent)
    {
        using var d = new PhoneDesk();
        d.Engine.Prefs.SetInt("DayCount", 1);
        d.Begin(DecalStep(template));
        Assert.Equal(sent is null ? [] : [sent], d.Analytics.Sent);
    }
}
