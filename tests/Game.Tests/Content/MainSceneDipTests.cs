/*
 * Plays the dip level in the loaded main scene and checks its framing, hints, drop count, pattern
 * copy and way out. Three tests start the level through UiManager, run frames until
 * TextureBoxManager.Instance exists, then wait for the camera to settle before turning scene
 * positions into tap points; the last begins the step straight from the bench. The order matters:
 * drops come first, then ActivityDoneForPaint and ActivityDone, and only then do strokes push the
 * phone while GameManger.CanAnimateByCode is true. Input goes through the engine's pointer feed,
 * and nothing reacts until frames are run.
 */
using System.Numerics;
using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Platform;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.Content;

/// <summary>The dip level in the game's own main scene: its camera station, the real phone models and the workbench's copy target.</summary>
public sealed class MainSceneDipTests
{
    [Fact]
    public void The_dip_shows_the_whole_tub_and_the_phone_comes_back_into_view_wearing_the_pattern()
    {
        using var b = new MainSceneBench();
        var engine = b.Engine;
        var bench = GameManger.Instance!;
        // The level number is looked up by name here, while the other tests that use this button
        // pass 1.
        UiManager.Instance!.ActivitySelectionBtn(StepTemplates.IndexOf("Dip"));
        // Stops at the first frame that has a live step. After 600 frames without one the box
        // stays null and the next use of it fails the test.
        for (int i = 0; i < 600 && TextureBoxManager.Instance is null; i++) engine.Frames(1);
        var box = TextureBoxManager.Instance!;
        // The tap hint sits where the bottle is once the camera has glided to the tub: it waits for the glide.
        var finger = box.Transform.Find("StepUi/Hint/Finger")!.GameObject;
        // One frame in, the glide has barely begun, so the finger must still be hidden; 1.2
        // seconds later it must be out.
        engine.Frames(1);
        Assert.False(finger.ActiveInHierarchy);
        engine.Seconds(1.2f);
        Assert.True(finger.ActiveInHierarchy);
        // Brings the wait to four seconds, so the framing below is judged with the camera at rest.
        engine.Seconds(2.8f);
        Assert.Same(box.GameObject, LevelManager.Instance!.PreviousActivity);
        foreach (var part in new[] { "Tub", "PlaneOfTextureBox", "Bottle" })
            Assert.True(InView(engine, box.Transform.Find(part)!.GameObject), $"the {part} is in view");

        // Projected once and reused for all five taps, which holds only because the camera no
        // longer moves.
        var bottle = engine.Rendering.MainCamera!.WorldToScreenPoint(box.Transform.Find("Bottle")!.Position);
        // Five drops fill the count, which the label in the next test shows as "1 / 5 drops" after
        // one.
        for (int drop = 0; drop < 5; drop++)
        {
            Tap(engine, new Vector2(bottle.X, bottle.Y));
            engine.Seconds(1f);
        }
        // Both stages are ended by direct calls, not by a button; 1.2 seconds later the phone must
        // be ready to be pushed by strokes.
        box.ActivityDoneForPaint();
        box.ActivityDone();
        engine.Seconds(1.2f);
        Assert.True(bench.CanAnimateByCode);
        var shadow = GameObject.Find("PhoneShadow")!.GetComponent<MeshRenderer>()!;
        // Passes if the shadow is not drawn, or if it lies within 0.2 units of the first phone
        // part on the ground plane. Height is left out, since the phone hangs above the tub.
        Assert.True(!shadow.Enabled || Flat(shadow.Transform.Position - bench.mobileParts[0]!.Transform.Position).Length() < 0.2f,
            "no shadow stays on the mat where the phone lay while it waits over the tub");
        var area = engine.Rendering.MainCamera.WorldToScreenPoint(box.Controller!.Transform.Position);
        var at = new Vector2(area.X, area.Y);
        engine.Input.Feed.PointerDown(at);
        engine.Frames(1);
        // Even passes put the pointer 40 pixels off and odd ones bring it back, so it travels 40
        // pixels on each frame after the first. The finger stays down until the phone leaves the
        // tub or 400 frames are up.
        for (int i = 0; i < 400 && bench.CanAnimateByCode; i++)
        {
            engine.Input.Feed.PointerMove(at + new Vector2(0f, i % 2 == 0 ? -40f : 0f));
            engine.Frames(1);
        }
        engine.Input.Feed.PointerUp(at);
        // The camera check further down asks for exact equality, so the ride back to the phone
        // station must be over by then.
        engine.Seconds(1.5f);

        // The copy target is the scene's own, and every part of the model in use shows it.
        var copy = Assert.IsType<Texture2D>(bench.TextureOfTextureBox);
        // Compares the texels by value: the copy is a texture of its own that must hold the same
        // pattern as the painted plane.
        Assert.Equal(box.PlaneOfTextureBox!.GetComponent<PaintableTexture>()!.PaintTexture!.Pixels, copy.Pixels);
        // Here identity counts: the second material slot of each part must point at the copy
        // itself, not at a texture that merely looks alike.
        Assert.All(bench.mobileParts, part => Assert.Same(copy, part!.GetComponent<MeshRenderer>()!.SharedMaterials[1].MainTexture));
        Assert.True(UiManager.Instance.LevelUpBtn!.ActiveSelf);
        Assert.Equal(bench.cameraMobilePos!.Transform.Position, bench.baseCamera!.Transform.Position);
        Assert.True(InView(engine, bench.MobileAnimator!.GameObject), "the phone is back in the step view");
        Assert.True(shadow.Enabled);
        Assert.InRange(Flat(shadow.Transform.Position - bench.mobileParts[0]!.Transform.Position).Length(), 0f, 0.2f);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    [Fact]
    public void A_colour_picked_before_the_bottle_hint_shows_leaves_the_hint_to_come_and_the_drops_are_counted()
    {
        using var b = new MainSceneBench();
        var engine = b.Engine;
        UiManager.Instance!.ActivitySelectionBtn(1);
        for (int i = 0; i < 600 && TextureBoxManager.Instance is null; i++) engine.Frames(1);
        var box = TextureBoxManager.Instance!;
        var hint = box.Transform.Find("StepUi/Hint")!.GameObject;
        var finger = hint.Transform.Find("Finger")!.GameObject;
        // Finds the swatches by the method they call, not by their place in the hierarchy. The
        // test takes index 2, so at least three must be found.
        var swatches = new List<Platform.UI.Button>();
        DemoView.ButtonsCalling(box.GameObject, nameof(DipController.BottelSelection), swatches);
        // At 0.3 seconds the finger is not out yet, which makes the swatch tap the early press
        // this test is about.
        engine.Seconds(0.3f);
        Tap(engine, DemoView.Centre(swatches[2].GameObject)!.Value);
        engine.Seconds(1.2f);
        Assert.True(finger.ActiveInHierarchy, "the hint still shows after a press made before it appeared");

        var count = box.Transform.Find("StepUi")!.GetComponentInChildren<DropCountLabel>()!.label!;
        // Choosing a colour is not a drop, so the label is still blank.
        Assert.Equal("", count.Content);
        // Lets the camera come to rest before the bottle's screen position is read.
        engine.Seconds(3f);
        var bottle = engine.Rendering.MainCamera!.WorldToScreenPoint(box.Transform.Find("Bottle")!.Position);
        Tap(engine, new Vector2(bottle.X, bottle.Y));
        // Looks at the Hint object itself, whereas the check before looked at the Finger inside
        // it.
        Assert.False(hint.ActiveSelf, "a press once the hint has shown puts it away");
        Assert.Equal("1 / 5 drops", count.Content);
    }

    /// <summary>
    /// A person pushes the phone in with strokes and lifts the finger between them, so the phone is
    /// paused in the tub when done shows; tapping it at once must still lead through the dryer and the
    /// key chain to the closing spin and the finish panel.
    /// </summary>
    [Fact]
    public void Done_tapped_while_the_phone_is_paused_in_the_tub_still_finishes_the_level()
    {
        using var b = new MainSceneBench();
        var engine = b.Engine;
        var bench = GameManger.Instance!;
        var ui = UiManager.Instance!;
        ui.ActivitySelectionBtn(1);
        for (int i = 0; i < 600 && TextureBoxManager.Instance is null; i++) engine.Frames(1);
        var box = TextureBoxManager.Instance!;
        engine.Seconds(4f);
        var bottle = engine.Rendering.MainCamera!.WorldToScreenPoint(box.Transform.Find("Bottle")!.Position);
        for (int drop = 0; drop < 5; drop++)
        {
            Tap(engine, new Vector2(bottle.X, bottle.Y));
            engine.Seconds(1f);
        }
        box.ActivityDoneForPaint();
        box.ActivityDone();
        engine.Seconds(1.2f);

        var area = engine.Rendering.MainCamera.WorldToScreenPoint(box.Controller!.Transform.Position);
        // Strokes run from 125 pixels on one side of the controller's screen point to 125 on the
        // other, 250 in all.
        var top = new Vector2(area.X, area.Y - 125f);
        // Stroking ends as soon as done shows, so the phone is left just as the last lifted finger
        // left it.
        for (int stroke = 0; stroke < 40 && !ui.LevelUpBtn!.ActiveInHierarchy; stroke++)
        {
            engine.Input.Feed.PointerMove(top);
            engine.Input.Feed.PointerDown(top);
            engine.Frames(3);
            // A slow stroke: the phone moves only on the frames the finger has travelled 20 pixels.
            for (int i = 1; i <= 5; i++)
            {
                // Each jump of 50 pixels passes the 20 pixel mark on one frame, and the pointer
                // then rests for the other three, so the phone advances on about one frame in
                // four.
                engine.Input.Feed.PointerMove(top + new Vector2(0f, 50f * i));
                engine.Frames(4);
            }
            engine.Input.Feed.PointerUp(top + new Vector2(0f, 250f));
            // Half a second with the finger up leaves the phone paused between strokes.
            engine.Seconds(0.5f);
        }
        Assert.True(ui.LevelUpBtn!.ActiveInHierarchy, "done shows after the strokes");
        // Checked before the tap: if the phone had already left the tub, the rest would pass
        // without testing the paused case.
        Assert.True(bench.CanAnimateByCode && bench.MobileAnimator!.Speed == 0f, "the phone still waits in the tub when done shows");
        Tap(engine, DemoView.Centre(ui.LevelUpBtn)!.Value);
        // The variable still holds a reference; an engine object converts to false once it has
        // been destroyed.
        Assert.False(box, "done ends the dip");
        engine.Seconds(1.5f);
        // No stroke was made since the tap on done, so the phone must have finished the clip
        // unaided.
        Assert.False(bench.CanAnimateByCode, "the phone came out of the tub by itself");
        Assert.Equal(bench.cameraMobilePos!.Transform.Position, bench.baseCamera!.Transform.Position);

        // The rest of the level as the demo plays it: the dryer, then a key chain and its done.
        Autoplay.Begin(engine, 1);
        // Gives the demo at most 3600 frames and stops early if it asks to quit; the log's last
        // twelve lines then tell where it got stuck.
        for (int i = 0; i < 60 * 60 && !ui.finiPanel!.ActiveInHierarchy && engine.QuitRequested is null; i++) engine.Frames(1);
        Assert.True(ui.finiPanel!.ActiveInHierarchy, string.Join("\n", engine.Log.Recent.TakeLast(12)));
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    /// <summary>
    /// One swipe pushes the phone only part way in: a finger that lifts with the phone still in the tub
    /// brings back a hand and the line to keep going, until the clip takes the phone out by itself.
    /// </summary>
    [Fact]
    public void A_finger_lifted_before_the_phone_is_through_brings_back_a_hint_to_keep_swiping()
    {
        using var b = new MainSceneBench();
        var engine = b.Engine;
        var bench = GameManger.Instance!;
        // Starts the step without the menu and goes straight to the dip with no drops, as only the
        // strokes matter here.
        var box = b.Begin(TextureBoxTemplate.Name).GetComponent<TextureBoxManager>()!;
        box.ActivityDoneForPaint();
        box.ActivityDone();
        engine.Seconds(1.2f);
        var keep = box.Controller!.Transform.Find("DipUi/KeepGoingHint")!.GameObject;
        var line = box.Transform.Find("StepUi/Instruction/Line")!.GetComponent<Platform.UI.Text>()!;
        var area = engine.Rendering.MainCamera!.WorldToScreenPoint(box.Controller.Transform.Position);
        var top = new Vector2(area.X, area.Y + 125f);
        // One swipe of 250 pixels in five moves. The two frames after the lift let the step react
        // before the caller looks at the hint.
        void Stroke()
        {
            engine.Input.Feed.PointerMove(top);
            engine.Input.Feed.PointerDown(top);
            engine.Frames(2);
            for (int i = 1; i <= 5; i++)
            {
                engine.Input.Feed.PointerMove(top - new Vector2(0f, 50f * i));
                engine.Frames(2);
            }
            engine.Input.Feed.PointerUp(top - new Vector2(0f, 250f));
            engine.Frames(2);
        }

        Assert.Equal("Swipe down to dip the phone", line.Content);
        Stroke();
        Assert.True(bench.CanAnimateByCode, "one swipe leaves the phone in the tub");
        Assert.True(keep.ActiveInHierarchy, "the lifted finger brings the hint back");
        Assert.Equal("Keep swiping down", line.Content);
        for (int stroke = 0; stroke < 40 && bench.CanAnimateByCode; stroke++)
        {
            Stroke();
            // The hint is due only while the phone is in the tub and done is not showing. One
            // stroke came before the loop, so index 0 is reported as stroke 2.
            if (bench.CanAnimateByCode && !b.Ui.LevelUpBtn!.ActiveInHierarchy) Assert.True(keep.ActiveInHierarchy, $"the hint is back after stroke {stroke + 2}");
        }
        Assert.False(bench.CanAnimateByCode, "the strokes push the phone through");
        engine.Seconds(1f);
        Assert.False(keep.ActiveInHierarchy, "no hint once the phone is out");
    }

    /// <summary>
    /// Drops the height and keeps the ground plane: (3, 7, 4) becomes (3, 4), of length 5.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Frames run both while the pointer is down and after it is up, so press and release are seen
    /// as separate events.
    /// </summary>
    private static void Tap(Engine engine, Vector2 at)
    {
        engine.Input.Feed.PointerMove(at);
        engine.Input.Feed.PointerDown(at);
        engine.Frames(2);
        engine.Input.Feed.PointerUp(at);
        engine.Frames(2);
    }

    /// <summary>Every corner of the drawn bounds lands on the screen.</summary>
    private static bool InView(Engine engine, GameObject thing)
    {
        var camera = engine.Rendering.MainCamera!;
        foreach (var renderer in thing.GetComponentsInChildren<MeshRenderer>())
        {
            var b = renderer.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                // Each bit of the corner number picks the low or high end of one axis: 5 is binary
                // 101 and gives Max.X, Min.Y, Max.Z.
                var p = camera.WorldToScreenPoint(new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z));
                // A depth of zero or less means behind the camera, where X and Y may still look
                // valid. Points right on the screen's edge count as in view.
                if (p.Z <= 0f || p.X < 0f || p.Y < 0f || p.X > engine.Screen.Width || p.Y > engine.Screen.Height) return false;
            }
        }
        return true;
    }
}
