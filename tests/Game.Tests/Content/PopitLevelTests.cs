using System.Numerics;
using Game.activities.phone;
using Game.Content.Phones;
using Game.Content.Popits;
using Game.Content.Steps;
using Game.core;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>The popit level, played by the pointer alone: a model, some paint, every bubble popped, the HUD's button.</summary>
public sealed class PopitLevelTests
{
    private const int PopitLevel = 3;

    private static GameObject Child(GameObject step, string path) => step.Transform.Find(path)!.GameObject;

    /// <summary>The popit models of the main scene's phone controller.</summary>
    internal static List<GameObject> Popits() => MobileController.Instance!.AllMobiles.Single(g => g.Type == "POPIT").mobiles;

    [Fact]
    public void The_popit_template_carries_every_reference_its_components_read()
    {
        using var engine = EngineFixture.Create();
        var step = StepTemplates.NormalLevels()[PopitLevel].ActivitySteps[0];
        Assert.Equal(PopitTemplate.Name, step.Name);
        var c = step.GetComponent<PopitController>()!;
        Assert.All(new object?[] { c.paint, c.popitSelelction, c.handIndication, c.PopitDoneBtn }, r => Assert.NotNull(r));
        Assert.False(c.handIndication!.ActiveSelf);

        var touch = step.GetComponent<MultiTouch>()!;
        Assert.Same(c, touch.Controller);
        Assert.False(touch.Enabled);

        var picks = c.popitSelelction!.GetComponentsInChildren<Button>(true).Where(x => x.GameObject != c.PopitDoneBtn).ToList();
        Assert.Equal(PopitCatalogue.Styles.Length, picks.Count);
        for (int i = 0; i < picks.Count; i++)
        {
            var call = Assert.Single(picks[i].OnClick.Persistent);
            Assert.Equal((nameof(PopitController.enablePopit), (object?)i), (call.Method, call.Argument));
        }
        Assert.Same(c.popitSelelction.Transform, c.PopitDoneBtn!.Transform.Parent);
        Assert.False(c.PopitDoneBtn.ActiveSelf);
        Assert.Equal(nameof(PopitController.doneForPopitBtn), Assert.Single(c.PopitDoneBtn.GetComponent<Button>()!.OnClick.Persistent).Method);

        var spray = c.paint!.GetComponent<TintworkManager>()!;
        Assert.All(new object?[] { spray.bottel, spray.PAINT?.GetComponent<SphereBrush>(), spray.bottelMAt, spray.sprayPrticles, spray.bottelSound }, r => Assert.NotNull(r));
        Assert.Equal(PopitTemplate.Colours, spray.paintColor);
        Assert.True(spray.NotEnableUI);
        var paintDone = Child(c.paint, "PaintUi/Done");
        Assert.Equal(nameof(PopitController.PaintDoneBtn), Assert.Single(paintDone.GetComponent<Button>()!.OnClick.Persistent).Method);
    }

    /// <summary>
    /// The heart's bubbles run into its point: below the widest row no row loses more than three, the last
    /// row holds one or two, and no lone bubble hangs under a row of three or more.
    /// </summary>
    [Fact]
    public void The_heart_s_bubbles_taper_into_its_point()
    {
        var heart = PopitCatalogue.Styles.Single(s => s.Name == "PopitHeart");
        var rows = PopitModelBuilder.BubbleSpots(heart).GroupBy(s => s.Row).OrderBy(g => g.Key).Select(g => g.Count()).ToList();
        string seen = string.Join(", ", rows);
        for (int i = rows.IndexOf(rows.Max()) + 1; i < rows.Count; i++) Assert.True(rows[i - 1] - rows[i] <= 3, seen);
        Assert.InRange(rows[^1], 1, 2);
        Assert.False(rows[^1] == 1 && rows[^2] > 2, seen);
        Assert.True(rows.Sum() >= 22, seen);
    }

    [Fact]
    public void Every_popit_model_counts_its_bubbles_on_both_faces_and_every_bubble_reports_its_pop_to_the_model()
    {
        using var engine = EngineFixture.Create();
        foreach (var model in PhoneTemplate.Build().GetComponent<MobileController>()!.AllMobiles[2].mobiles)
        {
            var manager = model.GetComponent<PopitManager>()!;
            var bubbles = model.Transform.GetChild(1).GetComponentsInChildren<SkinnedMeshRenderer>(true).Select(s => s.GameObject).ToArray();
            Assert.NotEmpty(bubbles);
            Assert.Equal(bubbles.OrderBy(x => x.Name), manager.firstSide.Concat(manager.secondSide).OrderBy(x => x!.Name));
            Assert.Equal(manager.firstSide.Length, manager.secondSide.Length);
            Assert.Equal(manager.firstSide.Length, manager.totalBubbleCount);
            // The back waits, pressed in and out of reach, until the popit turns over.
            Assert.All(manager.secondSide, x => Assert.False(x!.GetComponent<Collider>()!.Enabled));
            Assert.All(manager.secondSide, x => Assert.Equal(100f, x!.GetComponent<SkinnedMeshRenderer>()!.GetBlendShapeWeight(0)));
            Assert.Same(model, manager.Model);
            Assert.NotNull(model.GetComponent<Platform.Animation.Animator>()!.States.Single(x => x.Name == PopitManager.ToSecondSide).Clip);
            Assert.NotNull(model.GetComponent<Platform.Animation.Animator>()!.States.Single(x => x.Name == PopitManager.ToFirstSide).Clip);
            Assert.All(bubbles, bubble =>
            {
                Assert.Equal("Pop", bubble.Tag);
                Assert.NotNull(bubble.GetComponent<Collider>());
                var blend = bubble.GetComponent<BlendShapeManager>()!;
                Assert.Same(model, blend.nextGameObj);
                Assert.Equal(nameof(PopitManager.IncrementCounter), blend.OnBlendInnCompleted);
                Assert.True(blend.blendInComValue > 0f);
            });
        }
    }

    [Fact]
    public void The_popit_level_plays_through_to_the_closing_animation()
    {
        using var b = new MainSceneBench();
        var models = Popits();
        b.Choose(PopitLevel);
        for (int i = 0; i < 60 * 10 && b.Live is null; i++) b.Engine.Frames(1);
        int errors = b.Engine.Log.ErrorCount;

        var step = b.Live!;
        Assert.Equal(PopitTemplate.Name + "(Clone)", step.Name);
        var c = step.GetComponent<PopitController>()!;
        Assert.False(c.popitSelelction!.ActiveSelf);
        b.Engine.Seconds(2.4f);
        Assert.True(c.popitSelelction.ActiveSelf);
        // The step replays the opening animation for show; the animation's end must not spawn the step again.
        Assert.Single(b.Engine.Scenes.ActiveScene.GetRootGameObjects(), r => r.GetComponent<PopitController>() is not null);
        Assert.Same(step, b.Live);

        // Choose: the heart shows alone, and the choice's done button appears.
        b.Tap(Child(c.popitSelelction, "Popit1"));
        Assert.Equal(1, b.Bench.PopitIndex);
        Assert.Equal([false, true, false], models.Select(m => m.ActiveSelf));
        Assert.True(c.PopitDoneBtn!.ActiveSelf);
        b.Tap(c.PopitDoneBtn);
        Assert.False(c.popitSelelction.ActiveSelf);
        Assert.True(c.paint!.ActiveSelf);

        // Paint the tray in the palette's fourth colour.
        var popit = models[1];
        var tray = popit.Transform.Find("Part0 Tray")!;
        b.Tap(Child(c.paint, "PaintUi/Colours/Colour3"));
        Assert.Equal(PopitTemplate.Colours[3], Child(c.paint, "Paint").GetComponent<SphereBrush>()!.Color);
        var across = new[] { -0.9f, -0.45f, 0f, 0.45f, 0.9f };
        b.Press(b.OnScreen(tray.TransformPoint(new Vector3(-0.9f, -0.9f, 0f))));
        foreach (var y in across)
            foreach (var x in across)
                b.Move(b.OnScreen(tray.TransformPoint(new Vector3(x, y, 0f))));
        b.Release(b.OnScreen(tray.TransformPoint(new Vector3(0.9f, 0.9f, 0f))));
        var trayPaint = tray.GetComponent<PaintableTexture>()!;
        Assert.Contains(trayPaint.PaintTexture!.Pixels, p => p.R != 255 || p.G != 255 || p.B != 255);

        // Popping: the poppable version, the hint and the way out all come with it.
        b.Tap(Child(c.paint, "PaintUi/Done"));
        Assert.False(c.paint.ActiveSelf);
        b.Engine.Seconds(2.1f);
        Assert.False(popit.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(popit.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.True(c.handIndication!.ActiveSelf);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
        Assert.True(step.GetComponent<MultiTouch>()!.Enabled);

        var manager = popit.GetComponent<PopitManager>()!;
        var bubbles = manager.firstSide.Select(x => x!).ToArray();
        Vector2 Aim(GameObject bubble) => b.OnScreen(bubble.Transform.TransformPoint(((SphereCollider)bubble.GetComponent<Collider>()!).Center));
        foreach (var bubble in bubbles[..^1])
        {
            b.Press(Aim(bubble));
            b.Release(Aim(bubble));
        }
        Assert.False(c.handIndication.ActiveSelf);
        b.Engine.Seconds(0.3f);
        Assert.Equal(bubbles.Length - 1, manager.bubbleCount);
        Assert.All(bubbles[..^1], x => Assert.False(x.GetComponent<Collider>()!.Enabled));
        Assert.All(bubbles[..^1], x => Assert.Equal(100f, x.GetComponent<SkinnedMeshRenderer>()!.GetBlendShapeWeight(0)));

        // A second press on a popped bubble counts nothing: its collider is off until the round re-arms.
        b.Press(Aim(bubbles[0]));
        b.Release(Aim(bubbles[0]));
        b.Engine.Seconds(0.3f);
        Assert.Equal(bubbles.Length - 1, manager.bubbleCount);

        // The last pop completes the round: the popit turns over and its back stands ready, every bubble up.
        var backs = manager.secondSide.Select(x => x!).ToArray();
        Assert.Equal(bubbles.Length, backs.Length);
        Assert.All(backs, x => Assert.False(x.GetComponent<Collider>()!.Enabled));
        b.Press(Aim(bubbles[^1]));
        b.Release(Aim(bubbles[^1]));
        b.Engine.Seconds(0.7f);
        Assert.Equal(0, manager.bubbleCount);
        Assert.False(manager.isFirstSide);
        Assert.True(Vector3.Dot(popit.Transform.Forward, b.Camera.Transform.Forward) > 0.5f, "the back faces the camera");
        Assert.All(backs, x => Assert.True(x.GetComponent<Collider>()!.Enabled));
        Assert.All(backs, x => Assert.Equal(0f, x.GetComponent<SkinnedMeshRenderer>()!.GetBlendShapeWeight(0)));

        // A round on the back turns the popit to its front again, every front bubble up and ready.
        foreach (var back in backs)
        {
            b.Press(Aim(back));
            b.Release(Aim(back));
        }
        b.Engine.Seconds(0.7f);
        Assert.True(manager.isFirstSide);
        Assert.True(Vector3.Dot(popit.Transform.Forward, b.Camera.Transform.Forward) < -0.5f, "the front faces the camera");
        Assert.All(bubbles, x => Assert.True(x.GetComponent<Collider>()!.Enabled));
        Assert.All(bubbles, x => Assert.Equal(0f, x.GetComponent<SkinnedMeshRenderer>()!.GetBlendShapeWeight(0)));

        b.Tap(b.Ui.LevelUpBtn!);
        Assert.Null(b.Live);
        // The chosen popit told the workbench it is the model in use, so the closing animation turns the popit.
        Assert.Same(popit.GetComponent<Platform.Animation.Animator>(), b.Bench.MobileAnimator);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        Assert.Equal(["D1_A0_Popit_Started", "D1_A0_Popit_Completed"], b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        Assert.Equal(errors, b.Engine.Log.ErrorCount);
    }

    [Fact]
    public void After_the_press_the_pressed_popit_is_popped_at_once_with_no_choice_and_no_completion_event()
    {
        using var b = new MainSceneBench();
        var models = Popits();
        // The press has pressed a popit, shown it and moved the level on to the popit step.
        b.Choose(4);
        b.Bench.PressMachineTypeIndex = 1;
        for (int i = 0; i < 60 * 10 && b.Live is null; i++) b.Engine.Frames(1);
        b.Bench.PopitIndex = 2;
        MobileController.Instance!.OnPopitObjects(2);
        b.Levels.OnActivityDone();
        b.Engine.Seconds(2.5f);

        var c = b.Live!.GetComponent<PopitController>()!;
        Assert.False(c.popitSelelction!.ActiveSelf);
        Assert.False(c.paint!.ActiveSelf);
        Assert.True(models[2].Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
        var bubble = models[2].GetComponent<PopitManager>()!.firstSide[0]!;
        var at = b.OnScreen(bubble.Transform.TransformPoint(((SphereCollider)bubble.GetComponent<Collider>()!).Center));
        b.Press(at);
        b.Release(at);
        Assert.False(bubble.GetComponent<Collider>()!.Enabled);
        Assert.Equal(["D1_A0_Popit_Started"], b.Sent.Where(e => e.Contains("_Popit_")));

        // Every step already counts as done: the level-up button closes the level, key chain and all.
        b.Tap(b.Ui.LevelUpBtn!);
        Assert.Null(b.Live);
    }
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void In_the_popping_pose_every_bubble_is_on_screen_and_clear_of_the_buttons(int model)
    {
        using var game = new MainSceneBench();
        var engine = game.Engine;
        // In the real main scene: its camera station, the HUD's level-up button and the real popit models.
        UiManager.Instance!.ActivitySelectionBtn(PopitLevel);
        engine.Seconds(3f + 2.4f);
        var c = LevelManager.Instance!.PreviousActivity!.GetComponent<PopitController>()!;
        c.enablePopit(model);
        c.doneForPopitBtn();
        c.PaintDoneBtn();
        engine.Seconds(2.5f);

        var camera = engine.Rendering.MainCamera!;
        var popit = MobileController.Instance!.AllMobiles[2].mobiles[model];
        var bubbles = popit.GetComponent<PopitManager>()!.firstSide.Select(x => x!).ToArray();
        Assert.True(UiManager.Instance!.LevelUpBtn!.ActiveInHierarchy);
        // The popit hears no UI guard: a tap on a bubble under a button would press the button too.
        Assert.All(bubbles, bubble =>
        {
            Assert.True(bubble.ActiveInHierarchy);
            var hit = (SphereCollider)bubble.GetComponent<Collider>()!;
            foreach (var rim in new[] { Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY })
            {
                var s = camera.WorldToScreenPoint(bubble.Transform.TransformPoint(hit.Center + rim * hit.Radius));
                var at = new Vector2(s.X, s.Y);
                Assert.InRange(at.X, 0f, engine.Screen.Width);
                Assert.InRange(at.Y, 0f, engine.Screen.Height);
                Assert.Null(Platform.UI.EventSystem.Current.Raycast(at));
            }
        });
    }
}
