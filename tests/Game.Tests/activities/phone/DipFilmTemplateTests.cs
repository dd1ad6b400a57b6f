/*
 * Plays the dip step and the film step through on a MainSceneBench, finding controls by their path
 * in the step and touching them at their screen points. The dip runs from colours and drops
 * through mixing to a drag that dips the phone; the film runs from a colour pick to a drag with
 * the blower. Both drags go on until the bench's CanAnimateByCode turns false. Results are read
 * from the paint texture, the phone's materials, the level-up button and the events sent.
 */
using System.Numerics;
using Game.activities.phone;
using Game.Content.Steps;
using Game.Tests.Content;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The dip and the lamination film in the game's main scene, played with the pointer alone.</summary>
public sealed class DipFilmTemplateTests
{
    private static GameObject Child(GameObject step, string path) => step.Transform.Find(path)!.GameObject;

    [Fact]
    public void The_dip_plays_through_by_touch_and_the_phone_takes_the_poured_rings()
    {
        using var b = new MainSceneBench();
        // Held from before the step, so the last checks can tell that the cover shows this same
        // texture object with new pixels in it.
        var copy = (Texture2D)b.Bench.TextureOfTextureBox!;
        var cover = b.Bench.mobileParts[0]!.GetComponent<MeshRenderer>()!;
        var box = b.Begin(TextureBoxTemplate.Name);
        Assert.Equal(TextureBoxTemplate.Name + "(Clone)", box.Name);

        var done = Child(box, "StepUi/PaintDone");
        var bottle = b.OnScreen(Child(box, "Bottle").Transform.Position);
        for (int drop = 1; drop <= 5; drop++)
        {
            // The remainder wraps round the palette, whatever its size; the expected centre colour
            // below uses the same sum for drop 5.
            b.Tap(Child(box, $"StepUi/Colours/Colour{drop % TextureBoxTemplate.Colours.Length}"));
            // Looked at before each drop, so the button must still be hidden after four and appear
            // only after the fifth.
            Assert.False(done.ActiveSelf);
            b.Press(bottle);
            b.Release(bottle);
            b.Engine.Seconds(0.7f);
        }
        Assert.True(done.ActiveSelf);
        var plane = Child(box, "PlaneOfTextureBox").GetComponent<Platform.Painting.PaintableTexture>()!.PaintTexture!;
        int middle = TextureBoxTemplate.PaintSize / 2;
        // The newest drop ends up in the middle of the rings, so the centre pixel carries the
        // fifth colour.
        Assert.Equal((Color32)TextureBoxTemplate.Colours[5 % TextureBoxTemplate.Colours.Length], plane.GetPixel32(middle, middle));

        b.Tap(done);
        var mixDone = Child(box, "StepUi/MixDone");
        Assert.True(mixDone.ActiveSelf);
        Assert.False(Child(box, "Bottle").ActiveSelf);
        // The mixing pick streaks the rings wherever the finger crosses the paint.
        var poured = plane.GetPixels32();
        var surface = Child(box, "PlaneOfTextureBox").Transform.Position;
        b.Press(b.OnScreen(surface + new Vector3(-0.8f, 0f, 0f)));
        // Nine moves in steps of 0.2 carry the finger from -0.8 to 0.8 across the paint.
        for (int i = 0; i <= 8; i++) b.Move(b.OnScreen(surface + new Vector3(-0.8f + 0.2f * i, 0f, 0f)));
        b.Release(b.OnScreen(surface + new Vector3(0.8f, 0f, 0f)));
        // Arrays are compared by content, so a single streaked pixel is enough.
        Assert.NotEqual(poured, plane.Pixels);
        b.Tap(mixDone);
        Assert.True(Child(box, "Controller").ActiveSelf);
        b.Engine.Seconds(1f);

        var area = b.OnScreen(Child(box, "Controller").Transform.Position);
        b.Press(area);
        // Swinging between the point and 30 pixels off it keeps the drag moving without drifting
        // away; the cap of 200 makes a stuck step fail in the checks below instead of looping for
        // ever.
        for (int i = 0; i < 200 && b.Bench.CanAnimateByCode; i++) b.Move(area + new Vector2(0f, i % 2 == 0 ? 0f : -30f));
        b.Release(area);
        b.Engine.Seconds(2f);
        Assert.Same(copy, cover.SharedMaterials[1].MainTexture);
        Assert.Equal(plane.Pixels, copy.Pixels);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void Every_drop_lands_as_its_ring_even_when_frames_come_slowly(float frame)
    {
        using var b = new MainSceneBench();
        var box = b.Begin(TextureBoxTemplate.Name);
        var bottle = b.OnScreen(Child(box, "Bottle").Transform.Position);
        for (int colour = 1; colour <= 3; colour++)
        {
            b.Tap(Child(box, $"StepUi/Colours/Colour{colour}"));
            b.Press(bottle);
            b.Release(bottle);
            // One second is about 60 frames at 1/60 but only 10 at 0.1, where a drop's brief touch
            // could fall between two frames.
            b.Engine.Seconds(1f, frame);
        }

        var plane = Child(box, "PlaneOfTextureBox").GetComponent<Platform.Painting.PaintableTexture>()!.PaintTexture!;
        // Each colour must survive somewhere, so a later drop may not cover an earlier ring
        // completely.
        var shown = plane.Pixels.Distinct().ToHashSet();
        Assert.All(new[] { 1, 2, 3 }, c => Assert.Contains((Color32)TextureBoxTemplate.Colours[c], shown));
        int middle = TextureBoxTemplate.PaintSize / 2;
        Assert.Equal((Color32)TextureBoxTemplate.Colours[3], plane.GetPixel32(middle, middle));
        // Once the drop has landed its brushes are asleep, so the next colour waits for its own drip.
        Assert.All(box.GetComponentInChildren<DipController>()!.Paints, d => Assert.False(d!.ActiveSelf));
    }

    [Fact]
    public void The_film_plays_through_by_touch_and_ends_on_the_level_up()
    {
        using var b = new MainSceneBench();
        var filmMat = b.Bench.MobileLeminationMat!;
        var step = b.Begin(LeminationTemplate.Name);
        b.Tap(Child(step, "StepUi/Colours/Colour2"));
        Assert.Equal(LeminationTemplate.Colours[2], filmMat.Color);
        Assert.False(Child(step, "StepUi/Colours").ActiveSelf);
        b.Engine.Seconds(0.7f);
        var blower = Child(step, "Blower");
        Assert.True(blower.ActiveSelf);

        var area = b.OnScreen(Child(step, "DragArea").Transform.Position);
        b.Press(area);
        for (int i = 0; i < 400 && b.Bench.CanAnimateByCode; i++) b.Move(area + new Vector2(0f, i % 2 == 0 ? 0f : -30f));
        // Checked with the finger still down: the blower goes when the animation is done, not on
        // the release.
        Assert.False(blower.ActiveSelf);
        b.Release(area);
        b.Engine.Seconds(0.5f);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
        // Compares the whole list, so a repeated start or another event with this prefix fails;
        // D1_A0_Started shares the prefix and is left out first.
        Assert.Equal(["D1_A0_Lamination_Started"], b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
    }
}
