using System.Numerics;
using Game.activities.phone;
using Game.audio;
using Game.Content.Steps;
using Game.Demo;
using Game.Tests.Content;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The decal step in the game's main scene, from its own template, played with the pointer.</summary>
public sealed class DecalStepTests
{
    private static GameObject Tray(GameObject step) => MainSceneBench.Child(step, "TrayHeart");

    private static GameObject Back(MainSceneBench b) => b.Bench.mobileParts[1]!;

    private static bool Clicked(MainSceneBench b) => SoundManagerTwirlo_9.instance is { } sounds && sounds.efxSource!.Plays(sounds.StickerClick!);

    /// <summary>
    /// Touches the tray's heart, drags the copy most of the way to <paramref name="to"/>, and in one frame
    /// moves the rest of the way and lifts the finger there (the drag still has that last move to make).
    /// </summary>
    private static GameObject DragDecal(MainSceneBench b, GameObject step, Vector2 to)
    {
        var from = b.OnScreen(Tray(step).Transform.Position);
        b.Press(from);
        b.Move(Vector2.Lerp(from, to, 0.8f));
        var manager = DecalManger.Instance!;
        Assert.NotNull(manager.image);
        b.Engine.Input.Feed.PointerMove(to);
        b.Release(to);
        return manager.image;
    }

    /// <summary>The point of the phone's surface a screen point lies over (stickers already down are not the surface).</summary>
    private static Vector3 OnPhone(MainSceneBench b, Vector2 screen)
    {
        Assert.True(b.Engine.GetSystem<PaintSystem>().Raycast(b.Camera.ScreenPointToRay(screen), 100f, out var hit));
        return hit.Hit.Point;
    }

    [Fact]
    public void A_decal_dropped_on_the_phone_sticks_to_its_back_masked_to_the_outline()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(DecalTemplate.Name);
        int ticks = b.Haptics;

        var decal = DragDecal(b, step, b.OnBack());

        Assert.Equal("DecalHeart(Clone)", decal.Name);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
        Assert.False(step.GetComponent<DecalManger>()!.indication!.ActiveSelf);
        Assert.Same(Back(b).Transform, decal.Transform.Parent);
        Assert.True(Vector3.Distance(OnPhone(b, b.OnBack()), decal.Transform.Position) < 1e-3f, $"at {decal.Transform.Position}");
        var frame = decal.Transform.GetChild(0);
        Assert.True(frame.GetChild(0).GameObject.ActiveSelf);
        var picture = decal.Transform.Find("Picture")!;
        Assert.Equal(1, picture.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, picture.GetComponent<SpriteRenderer>()!.MaskInteraction);
        Assert.True(Clicked(b));
        Assert.Equal(1, b.Haptics - ticks);
    }

    [Fact]
    public void A_release_before_any_decal_only_hides_the_hint()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(DecalTemplate.Name);
        int children = Back(b).Transform.ChildCount, ticks = b.Haptics;

        b.Press(b.OnBack());
        b.Release(b.OnBack());

        Assert.False(step.GetComponent<DecalManger>()!.indication!.ActiveSelf);
        Assert.Equal(children, Back(b).Transform.ChildCount);
        Assert.False(b.Ui.LevelUpBtn!.ActiveSelf);
        Assert.False(Clicked(b));
        Assert.Equal(ticks, b.Haptics);
    }

    [Fact]
    public void Later_releases_move_the_last_decal_only_when_they_land_on_the_phone()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(DecalTemplate.Name);
        var decal = DragDecal(b, step, b.OnBack());
        var placed = decal.Transform.Position;

        // Beside the phone on the mat, and up at the wall behind the workbench: nothing with the phone's tag.
        foreach (var off in new[] { b.OnBack(-1.15f), new Vector2(270f, 20f) })
        {
            if (Platform.Physics.Physics.Raycast(b.Camera.ScreenPointToRay(off), out var hit, 100f))
                Assert.NotEqual("RaycastCollider", hit.Collider.GameObject.Tag);
            b.Press(off);
            b.Release(off);
        }
        Assert.Equal(placed, decal.Transform.Position);

        var corner = b.OnBack(0.3f, 0.4f);
        b.Press(corner);
        b.Release(corner);
        Assert.True(Vector3.Distance(OnPhone(b, corner), decal.Transform.Position) < 1e-3f, $"at {decal.Transform.Position}");
        Assert.Same(Back(b).Transform, decal.Transform.Parent);
    }

    [Fact]
    public void Stuck_down_decals_are_stickers_until_the_step_ends_and_a_resize_moves_no_decal()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(DecalTemplate.Name);
        var first = DragDecal(b, step, b.OnBack()).GetComponent<Sticker>()!;
        Assert.True(first.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(first.Rect!.ActiveSelf);

        // Dropped over the first, the next decal still lands on the phone; then it is moved beside it.
        var over = b.OnBack(0.05f, 0.05f);
        var second = DragDecal(b, step, over).GetComponent<Sticker>()!;
        Assert.Equal(StepLayout.PhoneBack.Y, second.Transform.Position.Y, 1);
        var corner = b.OnBack(0.4f, 0.6f);
        b.Press(corner);
        b.Release(corner);
        Assert.True(Vector3.Distance(OnPhone(b, corner), second.Transform.Position) < 1e-3f, $"at {second.Transform.Position}");
        Assert.Same(Back(b).Transform, second.Transform.Parent);
        Assert.False(first.Rect.ActiveSelf);
        Assert.True(second.Rect!.ActiveSelf);

        // A resize of the second, ending over bare phone, leaves it where it is.
        var placed = second.Transform.Position;
        var to = b.OnBack(-0.2f, -0.3f);
        b.Press(b.OnScreen(placed));
        b.Move(to);
        b.Release(to);
        Assert.Equal(placed, second.Transform.Position);
        Assert.True(second.deltaTouch > 1f, $"resized to {second.deltaTouch}");

        b.Levels.ActivityChekAndupdate();
        b.Engine.Frames(1);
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
        using var b = new MainSceneBench();
        var step = b.Begin(DecalTemplate.Name);
        var decal = DragDecal(b, step, b.OnBack());
        var placed = decal.Transform.Position;
        var button = b.Ui.LevelUpBtn!;
        Assert.True(button.ActiveInHierarchy);
        var at = DemoView.Centre(button)!.Value;
        Assert.Equal("RaycastCollider", b.Under(at).Tag); // the button lies over the phone

        // The release is the button's, not a drop.
        b.Press(at);
        b.Release(at);
        Assert.Equal(placed, decal.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_painter_is_off_while_the_step_is_enabled_and_afterwards_as_the_step_found_it(bool onBefore)
    {
        using var b = new MainSceneBench();
        var painter = b.Bench.baseCamera!.GetComponent<CameraTouchPainter>()!;
        painter.Enabled = onBefore;
        var step = b.Begin(DecalTemplate.Name);
        var manager = step.GetComponent<DecalManger>()!;
        Assert.False(painter.Enabled);

        manager.Enabled = false;
        Assert.Equal(onBefore, painter.Enabled);
        manager.Enabled = true;
        Assert.False(painter.Enabled);

        b.Ui.LevelUpdateBtn();
        b.Engine.Frames(1);
        Assert.False(step);
        Assert.Equal(onBefore, painter.Enabled);
        Assert.NotEqual(DecalTemplate.Name + "(Clone)", b.Live!.Name);
        Assert.Null(DecalManger.Instance);
    }

    [Fact]
    public void The_decal_activity_reports_its_start_on_creation()
    {
        using var b = new MainSceneBench();
        b.Begin(DecalTemplate.Name);
        Assert.Contains("D1_A0_PaintDecal_Started", b.Sent);
    }

    [Fact]
    public void A_decal_step_of_another_name_reports_nothing()
    {
        using var b = new MainSceneBench();
        b.Begin(DecalTemplate.Name, t => t.Name = "DecalSheet");
        Assert.DoesNotContain(b.Sent, e => e.Contains("PaintDecal"));
    }
}
