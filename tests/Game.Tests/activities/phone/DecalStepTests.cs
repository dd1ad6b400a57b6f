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
        var frame = new GameObject("Frame", decal.Transform);
        frame.AddComponent<SpriteRenderer>();
        PhoneDesk.Hidden("Mask", frame.Transform).AddComponent<SpriteRenderer>();
        var picture = new GameObject("Picture", decal.Transform);
        picture.AddComponent<SpriteRenderer>();
        decal.AddComponent<StickerManager>().sticker = picture.Transform;
        if (stickers)
        {
            // Off until stuck down, a little in front of the phone's face when it is.
            var box = decal.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.2f, 0.2f, 0.02f);
            box.Center = new Vector3(0f, 0f, -0.02f);
            box.Enabled = false;
            var sticker = decal.AddComponent<Sticker>();
            sticker.rectSizeDelta = Vector3.One;
            sticker.Rect = PhoneDesk.Hidden("Rect", decal.Transform);
            sticker.Delete = new GameObject("Delete", sticker.Rect.Transform);
        }

        var step = GameObject.CreateTemplate(name);
        var manager = step.AddComponent<DecalManger>();
        manager.indication = new GameObject("Hint", step.Transform);
        var record = step.AddComponent<SpawnRecord>();
        var tray = new GameObject("TrayItem", step.Transform);
        tray.Transform.Position = TrayItemAt;
        tray.AddComponent<BoxCollider>();
        var spawner = tray.AddComponent<FingerSpawner>();
        spawner.Template = decal;
        spawner.Record = record;
        spawner.OnSpawned.AddPersistent(manager, nameof(DecalManger.click));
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

        Assert.Equal("Decal(Clone)", decal.Name);
        Assert.True(d.Ui.LevelUpBtn!.ActiveSelf);
        Assert.False(step.Transform.Find("Hint")!.GameObject.ActiveSelf);
        Assert.Same(d.Back.Transform, decal.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -0.5f), decal.Transform.Position) < 1e-3f, $"at {decal.Transform.Position}");
        var frame = decal.Transform.GetChild(0);
        Assert.True(frame.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(1, decal.Transform.Find("Picture")!.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.All([frame, frame.GetChild(0), decal.Transform.Find("Picture")!],
            t => Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, t.GetComponent<SpriteRenderer>()!.MaskInteraction));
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

        Assert.False(step.Transform.Find("Hint")!.GameObject.ActiveSelf);
        Assert.Equal(0, d.Back.Transform.ChildCount);
        Assert.False(d.Ui.LevelUpBtn!.ActiveSelf);
        Assert.Null(d.Playing);
        Assert.Equal(0, d.Haptics);
    }

    [Fact]
    public void Later_releases_move_the_last_decal_only_when_they_land_on_the_phone()
    {
        using var d = new PhoneDesk();
        var table = new GameObject("Table");
        table.Transform.Position = new Vector3(-3f, 3f, 0f);
        table.AddComponent<BoxCollider>();
        d.Begin(DecalStep());
        d.Frames(1);
        var decal = DragDecal(d, d.ScreenOf(Vector3.Zero));
        var placed = decal.Transform.Position;

        Release(d, new Vector2(5f, 5f)); // nothing under the pointer
        Release(d, d.ScreenOf(table.Transform.Position)); // a collider without the phone's tag
        Assert.Equal(placed, decal.Transform.Position);

        var corner = new Vector3(0.3f, 0.2f, -0.5f);
        Release(d, d.ScreenOf(corner));
        Assert.True(Vector3.Distance(corner, decal.Transform.Position) < 1e-3f, $"at {decal.Transform.Position}");
        Assert.Same(d.Back.Transform, decal.Transform.Parent);
    }

    [Fact]
    public void Stuck_down_decals_are_stickers_until_the_step_ends_and_a_resize_moves_no_decal()
    {
        using var d = new PhoneDesk();
        d.Begin(DecalStep(stickers: true), GameObject.CreateTemplate("Glue"));
        d.Frames(1);
        var first = DragDecal(d, d.ScreenOf(Vector3.Zero)).GetComponent<Sticker>()!;
        Assert.True(first.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(first.Rect!.ActiveSelf);

        // Dropped over the first, the next decal still lands on the phone; then it is moved beside it.
        var second = DragDecal(d, d.ScreenOf(new Vector3(0.05f, 0.05f, -0.5f))).GetComponent<Sticker>()!;
        Assert.Equal(-0.5f, second.Transform.Position.Z, 3);
        var corner = new Vector3(0.3f, 0.3f, -0.5f);
        Release(d, d.ScreenOf(corner));
        Assert.True(Vector3.Distance(corner, second.Transform.Position) < 1e-3f, $"at {second.Transform.Position}");
        Assert.Same(d.Back.Transform, second.Transform.Parent);
        Assert.False(first.Rect.ActiveSelf);
        Assert.True(second.Rect!.ActiveSelf);

        // A resize of the second, ending over bare phone, leaves it where it is.
        var placed = second.Transform.Position;
        d.Engine.Input.Feed.PointerDown(d.ScreenOf(placed));
        d.Frames(1);
        d.Engine.Input.Feed.PointerMove(d.ScreenOf(new Vector3(0.45f, -0.45f, -0.5f)));
        d.Frames(1);
        d.Engine.Input.Feed.PointerUp(d.ScreenOf(new Vector3(0.45f, -0.45f, -0.5f)));
        d.Frames(1);
        Assert.Equal(placed, second.Transform.Position);
        Assert.InRange(second.deltaTouch, 1.45f, 1.6f); // twice the 0.77 the finger went

        LevelManager.Instance!.ActivityChekAndupdate();
        d.Frames(1);
        Assert.All(new[] { first, second }, s =>
        {
            Assert.False(s.Rect!.ActiveSelf);
            Assert.False(s.GetComponent<BoxCollider>()!.Enabled);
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
        var placed = decal.Transform.Position;

        var over = d.ScreenOf(new Vector3(0.3f, 0.2f, -0.5f));
        var canvas = UiBuilder.AddCanvas("Hud");
        var button = UiBuilder.AddButton(canvas.Transform, "LevelUp", "Done", Color.White, new Vector2(200f, 120f), d.Ui, nameof(Game.core.UiManager.LevelUpdateBtn));
        // Stretched over the whole view, so it surely lies where the finger lifts.
        UiBuilder.Stretch(button.GetComponent<RectTransform>()!);
        d.Frames(1);
        Assert.True(button.GetComponent<RectTransform>()!.Rect.Contains(over), "the button lies over the phone where the finger lifts");

        Release(d, over);
        Assert.Equal(placed, decal.Transform.Position);
    }

    [Fact]
    public void The_camera_painter_is_off_exactly_while_the_step_is_enabled_and_the_level_up_hands_on()
    {
        using var d = new PhoneDesk();
        var step = d.Begin(DecalStep(), GameObject.CreateTemplate("Glue"));
        d.Frames(1);
        var manager = step.GetComponent<DecalManger>()!;
        Assert.False(d.Painter.Enabled);

        manager.Enabled = false;
        Assert.True(d.Painter.Enabled);
        manager.Enabled = true;
        Assert.False(d.Painter.Enabled);

        d.Ui.LevelUpdateBtn();
        d.Frames(1);
        Assert.False(step);
        Assert.True(d.Painter.Enabled);
        Assert.Equal("Glue(Clone)", d.Levels.PreviousActivity!.Name);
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
