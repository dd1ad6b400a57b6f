/*
 * Plays the dip step through pointer input on the game's main scene and checks what it leaves in
 * the tub's paint, the bottle, the phone's animation and the reported events. Each test opens its
 * own bench and begins the step from TextureBoxTemplate, so no state passes between tests. The
 * helpers build on one another in the order of the step's phases: Drip makes one drop, Pour
 * repeats it until the paint phase can be closed, and PourAndLowerThePhone closes the mixing and
 * waits at the rim. DragPastTheRim only makes sense after that last one. Colours are checked by
 * reading texels back and comparing them with the template's own palette.
 */
using System.Numerics;
using Game.activities.phone;
using Game.audio;
using Game.Content.Steps;
using Game.core;
using Game.Tests.Content;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The dip step in the game's main scene: its real tub, bottle, drops and drag area, played with the pointer.</summary>
public sealed class TextureBoxTests
{
    private static TextureBoxManager Box(GameObject step) => step.GetComponent<TextureBoxManager>()!;

    private static DipController Dip(GameObject step) => step.GetComponentInChildren<DipController>()!;

    private static Color BrushColour(GameObject? drop) => drop!.GetComponent<SphereBrush>()!.Color;

    private static GameObject Child(GameObject step, string path) => MainSceneBench.Child(step, path);

    /// <summary>One drop: a tap on the bottle, then time for the drop animation to land every ring.</summary>
    private static void Drip(MainSceneBench b, GameObject step)
    {
        // Press and release share one screen point, so the gesture is a tap and not a drag.
        var bottle = b.OnScreen(Child(step, "Bottle").Transform.Position);
        b.Press(bottle);
        b.Release(bottle);
        // The rings must have landed before a caller reads texels, otherwise the paint would still
        // show an earlier stage of the drop.
        b.Engine.Seconds(0.7f);
    }

    /// <summary>The drops the dip phase asks for, the last in colour <paramref name="last"/>, then its done button.</summary>
    private static void Pour(MainSceneBench b, GameObject step, int last = 0)
    {
        for (int drop = 1; drop <= DipController.DropsForDone; drop++)
        {
            // The colour is tapped just before the final drop, so the earlier drops keep the
            // colour already selected. The newest drop sits in the middle, which is why the middle
            // of the finished pattern has colour last.
            if (drop == DipController.DropsForDone) b.Tap(Child(step, $"StepUi/Colours/Colour{last}"));
            Drip(b, step);
        }
        b.Tap(Child(step, "StepUi/PaintDone"));
    }

    /// <summary>Pours, taps the mixing's done untouched, and waits while the phone turns over the tub and stops at its rim.</summary>
    private static void PourAndLowerThePhone(MainSceneBench b, GameObject step, int last = 0)
    {
        Pour(b, step, last);
        b.Tap(Child(step, "StepUi/MixDone"));
        // Polls for at most 180 frames and leaves as soon as the bench lets code drive the
        // animation. The assertion after it tells a timeout from a normal arrival.
        for (int i = 0; i < 60 * 3 && !b.Bench.CanAnimateByCode; i++) b.Engine.Frames(1);
        Assert.True(b.Bench.CanAnimateByCode, "the phone never stopped over the tub for the drag");
    }

    /// <summary>
    /// The texel of <paramref name="texture"/> (the tub's paint unless another is named) under a point of the
    /// paint, found by a ray straight down onto it, so a phone over the tub does not get in the way.
    /// </summary>
    private static Color32 PaintAt(MainSceneBench b, Vector3 world, Texture2D? texture = null)
    {
        // The ray starts 0.05 above the given point and reaches one unit down, so the point may
        // lie up to 0.95 above the paint but less than 0.05 below it.
        var down = new Ray(world + new Vector3(0f, 0.05f, 0f), -Vector3.UnitY);
        Assert.True(b.Engine.GetSystem<PaintSystem>().Raycast(down, 1f, out var hit), $"no paint under {world}");
        // A texture passed in is sampled at the tub's own hit coordinates, so it has to share the
        // layout of the tub's paint for the result to mean anything.
        texture ??= hit.Paintable.GetComponent<PaintableTexture>()!.PaintTexture!;
        // A coordinate of exactly 1 would index one past the edge: with a width of 256 it gives
        // 256, which the clamp brings back to 255.
        int x = Math.Clamp((int)(hit.Hit.TextureCoord.X * texture.Width), 0, texture.Width - 1);
        int y = Math.Clamp((int)(hit.Hit.TextureCoord.Y * texture.Height), 0, texture.Height - 1);
        return texture.GetPixel32(x, y);
    }

    /// <summary>A point inside drop <paramref name="outer"/>'s ring, on its side away from drop <paramref name="inner"/>.</summary>
    private static Vector3 InRing(DipController dip, int inner, int outer)
    {
        var (a, c) = (dip.Paints[inner]!.Transform.Position, dip.Paints[outer]!.Transform.Position);
        // Height is dropped so the direction stays flat on the paint. The two drops must differ in
        // X or Z, since normalising a zero vector gives no usable direction.
        var away = Vector3.Normalize(new Vector3(c.X - a.X, 0f, c.Z - a.Z));
        // Stops 0.1 short of the outer drop's edge, where its ring is furthest from the inner
        // drop.
        var at = c + away * (dip.Paints[outer]!.GetComponent<SphereBrush>()!.Radius - 0.1f);
        // Lower-numbered drops are newer and show over this one, so a point inside any of them
        // would read the wrong colour. For outer = 2, drops 0 and 1 are checked.
        for (int k = 0; k < outer; k++)
            Assert.True(Vector3.Distance(at, dip.Paints[k]!.Transform.Position) > dip.Paints[k]!.GetComponent<SphereBrush>()!.Radius,
                $"the point chosen in ring {outer} lies in drop {k}");
        return at;
    }

    /// <summary>
    /// Expects the phone to be waiting at the rim already. The pointer alternates between two
    /// heights 30 pixels apart because a finger held still does not push the phone. The loop ends
    /// when CanAnimateByCode turns false, the sign that the animation has taken over from the drag.
    /// </summary>
    private static void DragPastTheRim(MainSceneBench b, GameObject step)
    {
        var at = b.OnScreen(Child(step, "Controller").Transform.Position);
        b.Press(at);
        for (int i = 0; i < 200 && b.Bench.CanAnimateByCode; i++) b.Move(at + new Vector2(0f, i % 2 == 0 ? 0f : -30f));
        Assert.False(b.Bench.CanAnimateByCode, "the drag never took the phone past the rim");
        b.Release(at);
    }

    [Fact]
    public void Creation_takes_the_camera_and_hands_the_plane_to_the_workbench_and_reports_the_step()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(TextureBoxTemplate.Name);
        Assert.Same(Box(step), TextureBoxManager.Instance);
        Assert.Same(Box(step).PlaneOfTextureBox, b.Bench.PlaneOfTextureBox);
        Assert.Equal(b.Bench.cameraToTextureBox!.Transform.Position, b.Camera.Transform.Position);
        // The completed event goes out as the step begins, before any drop has been made.
        Assert.Equal(["D1_A0_TextureBox_Completed"], b.StepEvents);
    }

    [Fact]
    public void A_second_box_destroys_itself_but_still_reports_and_leaves_the_plane_alone()
    {
        using var b = new MainSceneBench();
        var first = Box(b.Begin(TextureBoxTemplate.Name));
        // Instantiated directly rather than through the bench's Begin, so that the first box is
        // still alive when the second one wakes.
        var second = EngineObject.Instantiate(TextureBoxTemplate.Build());
        b.Engine.Frames(2);
        Assert.False(second);
        Assert.Same(first, TextureBoxManager.Instance);
        Assert.Same(first.PlaneOfTextureBox, b.Bench.PlaneOfTextureBox);
        // One event per box: the duplicate reports even though it does not survive.
        Assert.Equal(["D1_A0_TextureBox_Completed", "D1_A0_TextureBox_Completed"], b.StepEvents);
    }

    [Fact]
    public void A_box_under_another_name_reports_nothing_all_the_way_to_the_dip()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(TextureBoxTemplate.Name, tune: t => t.Name = "GlitterBox");
        PourAndLowerThePhone(b, step);
        // Covers both events a normally named box has sent by this point, the one at creation and
        // the one by the end of mixing.
        Assert.Empty(b.StepEvents);
    }

    [Fact]
    public void Four_drops_never_reveal_the_done_button_and_every_later_drop_keeps_it()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(TextureBoxTemplate.Name);
        var done = Child(step, "StepUi/PaintDone");
        var sounds = SoundManagerTwirlo_9.instance!;
        // Taken as a baseline, so buzzes from before the first drop do not count.
        int buzzes = b.Haptics;
        for (int drop = 1; drop <= 6; drop++)
        {
            Drip(b, step);
            // The comparison binds tighter than the equality, so this reads as: the button is
            // active exactly when the drop number has reached DropsForDone.
            Assert.True(done.ActiveSelf == drop >= DipController.DropsForDone, $"after drop {drop}");
        }
        Assert.Equal(6, Dip(step).counter);
        Assert.Equal(6, b.Haptics - buzzes);
        Assert.NotNull(sounds.DipSound);
        Assert.Same(sounds.DipSound, sounds.efxSource.Clip);
    }

    [Fact]
    public void Each_drop_hands_the_colours_one_drop_out_and_the_paint_shows_them_as_rings()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(TextureBoxTemplate.Name);
        var dip = Dip(step);
        Drip(b, step);
        b.Tap(Child(step, "StepUi/Colours/Colour1"));
        Drip(b, step);

        var (newest, older) = (TextureBoxTemplate.Colours[1], TextureBoxTemplate.Colours[0]);
        // The first drop gives brush 0 colour 0. The second moves that colour out to brush 1 and
        // puts colour 1 in brush 0, leaving brush 2 still white.
        Assert.Equal([newest, older, Color.White], dip.Paints.Take(3).Select(BrushColour));
        // Newest in the middle, then each older colour one ring further out; the brushes not yet handed a
        // colour paint their white.
        Assert.Equal((Color32)newest, PaintAt(b, dip.Paints[0]!.Transform.Position));
        Assert.Equal((Color32)older, PaintAt(b, InRing(dip, 0, 1)));
        Assert.Equal((Color32)Color.White, PaintAt(b, InRing(dip, 1, 2)));
    }

    [Fact]
    public void With_a_single_drop_a_drop_only_recolours_it()
    {
        using var b = new MainSceneBench();
        // Removing five from index 1 leaves a single brush only if the template has six; with
        // another count this throws or Assert.Single fails. The case matters because there is no
        // outer neighbour to hand the old colour to.
        var step = b.Begin(TextureBoxTemplate.Name, tune: t => t.GetComponentInChildren<DipController>()!.Paints.RemoveRange(1, 5));
        var dip = Dip(step);
        var only = Assert.Single(dip.Paints);
        b.Tap(Child(step, "StepUi/Colours/Colour2"));
        Drip(b, step);
        Assert.Equal(TextureBoxTemplate.Colours[2], BrushColour(only));
        Assert.Equal((Color32)TextureBoxTemplate.Colours[2], PaintAt(b, only!.Transform.Position));
    }

    [Fact]
    public void The_bottle_shows_a_new_colour_half_a_second_late_while_the_next_drop_uses_it_at_once()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(TextureBoxTemplate.Name);
        var dip = Dip(step);
        var colours = TextureBoxTemplate.Colours;
        Assert.Equal(colours[0], dip.bottelMAt!.Color);

        b.Tap(Child(step, "StepUi/Colours/Colour1"));
        var bottle = b.OnScreen(Child(step, "Bottle").Transform.Position);
        b.Press(bottle);
        // Checked between press and release: the press alone makes the drop and already uses the
        // new colour.
        Assert.Equal(colours[1], BrushColour(dip.Paints[0]));
        Assert.Equal(colours[0], dip.bottelMAt.Color);
        b.Release(bottle);

        // A second choice inside the wait: the first wait ends on the colour chosen last, long before the second's.
        b.Engine.Seconds(0.2f);
        b.Tap(Child(step, "StepUi/Colours/Colour2"));
        // 0.2 and 0.27 seconds plus the frames spent on input pass the half second since the first
        // choice, while the second choice has waited only a little over half of its own.
        b.Engine.Seconds(0.27f);
        Assert.Equal(colours[2], dip.bottelMAt.Color);
    }

    [Fact]
    public void The_phases_follow_the_done_buttons_and_the_mixing_done_turns_the_phone_over_the_box()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(TextureBoxTemplate.Name);
        var box = Box(step);
        Pour(b, step);
        Assert.All(box.PaintItems, item => Assert.False(item!.ActiveSelf));
        Assert.All(box.MixingItems, item => Assert.True(item!.ActiveSelf));
        Assert.False(box.Controller!.ActiveSelf);

        b.Tap(Child(step, "StepUi/MixDone"));
        Assert.All(box.MixingItems, item => Assert.False(item!.ActiveSelf));
        Assert.True(box.Controller.ActiveSelf);
        Assert.True(b.Bench.MobileAnimator!.IsInState(GameManger.MobileToTextureBoxAnim));
        // The second event has been added by the time mixing is done; the first is from creation.
        Assert.Equal(["D1_A0_TextureBox_Completed", "D1_A0_TextureBox_Completed"], b.StepEvents);
    }

    [Fact]
    public void Only_drags_push_the_phone_into_the_box_and_past_the_rim_it_runs_out_by_itself()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(TextureBoxTemplate.Name);
        PourAndLowerThePhone(b, step);
        var phone = b.Bench.MobileAnimator!;
        // The animation is parked at speed zero, so any later change in its time must come from
        // the drag.
        Assert.Equal(0f, phone.Speed);
        float atRim = phone.NormalizedTime;

        var at = b.OnScreen(Child(step, "Controller").Transform.Position);
        b.Press(at);
        b.Move(at + new Vector2(0f, -30f));
        b.Move(at + new Vector2(0f, -60f));
        float dragged = phone.NormalizedTime;
        Assert.True(dragged > atRim);
        Assert.False(Child(step, "Controller").GetComponent<MobileDipAnimController>()!.HandIndication!.ActiveSelf);

        // Ten moves to the same point: the finger is down but travels no distance, so the phone
        // must stay where it is.
        for (int i = 0; i < 10; i++) b.Move(at + new Vector2(0f, -60f));
        Assert.Equal(dragged, phone.NormalizedTime);
        b.Release(at + new Vector2(0f, -60f));
        b.Engine.Frames(10);
        Assert.Equal(dragged, phone.NormalizedTime);

        DragPastTheRim(b, step);
        // No input is sent here, so the animation must reach its end by itself, within 180 frames.
        for (int i = 0; i < 60 * 3 && phone.NormalizedTime < 1f; i++) b.Engine.Frames(1);
        Assert.True(phone.IsInState(GameManger.MobileToTextureBoxAnim));
        Assert.Equal(1f, phone.NormalizedTime, 3);
    }

    [Fact]
    public void The_phone_comes_out_of_the_box_wearing_the_pattern_the_drops_painted()
    {
        using var b = new MainSceneBench();
        // Held from before the step begins, so the test can recognise this same texture object on
        // the cover later.
        var copy = (Texture2D)b.Bench.TextureOfTextureBox!;
        var cover = b.Bench.mobileParts[0]!.GetComponent<MeshRenderer>()!;
        var step = b.Begin(TextureBoxTemplate.Name);
        var middle = Dip(step).Paints[0]!.Transform.Position;
        PourAndLowerThePhone(b, step, last: 3);

        // The pattern goes on as the phone comes up out of the paint, while the drag still drives it.
        var at = b.OnScreen(Child(step, "Controller").Transform.Position);
        b.Press(at);
        // Keeps moving until the cover's second material shows the copy, with 200 moves as the
        // limit so that a missing hand-off fails below instead of hanging.
        for (int i = 0; i < 200 && !ReferenceEquals(cover.SharedMaterials[1].MainTexture, copy); i++) b.Move(at + new Vector2(0f, i % 2 == 0 ? 0f : -30f));
        b.Release(at);

        Assert.Same(copy, cover.SharedMaterials[1].MainTexture);
        var plane = Box(step).PlaneOfTextureBox!.GetComponent<PaintableTexture>()!.PaintTexture!;
        // Every pixel is compared, so the copy must match the tub's finished paint and not merely
        // carry the right colour in the middle.
        Assert.Equal(plane.Pixels, copy.Pixels);
        Assert.Equal((Color32)TextureBoxTemplate.Colours[3], PaintAt(b, middle, copy));
        // The level-up button follows a second after the hand-off.
        b.Engine.Seconds(0.8f);
        // Hidden after 0.8 seconds and shown after 1.1, which brackets the one-second delay from
        // both sides.
        Assert.False(b.Ui.LevelUpBtn!.ActiveSelf);
        b.Engine.Seconds(0.3f);
        Assert.True(b.Ui.LevelUpBtn.ActiveSelf);
    }
}
