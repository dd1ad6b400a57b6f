using System.Numerics;
using Game.activities.phone;
using Game.audio;
using Game.Content.Steps;
using Game.core;
using Game.Tests.audio;
using Game.Tests.Content;
using Platform.Audio;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The popit step on the game's real popit models in its main scene, played with the pointer and with fingers.</summary>
public sealed class PopitTests
{
    private const string Started = "D1_A0_Popit_Started";
    private const string Completed = "D1_A0_Popit_Completed";
    private const int PopitLevel = 3;

    /// <summary>A bubble's pop, from the touch to its blend's end, with a frame to spare.</summary>
    private const float PopSeconds = 0.12f + 1f / 60f;

    /// <summary>The two-second hand-over from the painting to the poppable popit in the phone's end pose.</summary>
    private const float Handover = 2f;

    private static GameObject Child(GameObject step, string path) => MainSceneBench.Child(step, path);

    private static PopitController Controller(MainSceneBench b) => b.Live!.GetComponent<PopitController>()!;

    private static PopitManager Manager(int model = 0) => PopitLevelTests.Popits()[model].GetComponent<PopitManager>()!;

    private static GameObject Bubble(int i, int model = 0) => Manager(model).firstSide[i]!;

    private static bool Armed(GameObject bubble) => bubble.GetComponent<Collider>()!.Enabled;

    private static float Weight(GameObject bubble) => bubble.GetComponent<SkinnedMeshRenderer>()!.GetBlendShapeWeight(0);

    private static Vector2 Aim(MainSceneBench b, GameObject bubble) =>
        b.OnScreen(bubble.Transform.TransformPoint(((SphereCollider)bubble.GetComponent<Collider>()!).Center));

    private static void Tap(MainSceneBench b, Vector2 at)
    {
        b.Press(at);
        b.Release(at);
    }

    /// <summary>The popit level at the popit step's first frame; the pops are made long, so every pop of a test still sounds when it counts them.</summary>
    internal static MainSceneBench Bench(Action<GameObject>? tune = null)
    {
        var b = new MainSceneBench();
        b.Begin(PopitTemplate.Name, tune: tune, settle: false);
        var sounds = SoundManagerTwirlo_9.instance!;
        sounds.POP = [.. sounds.POP.Select(p => SoundFixture.Clip(p.Name, 5f))];
        return b;
    }

    /// <summary>The popit level's choice and painting, done through their buttons with model <paramref name="model"/>, up to the poppable popit.</summary>
    internal static void ChooseAndPaint(MainSceneBench b, int model = 0)
    {
        var c = Controller(b);
        b.Engine.Seconds(2.4f);
        b.Tap(Child(c.popitSelelction!, $"Popit{model}"));
        b.Tap(c.PopitDoneBtn!);
        b.Tap(Child(c.paint!, "PaintUi/Done"));
        b.Engine.Seconds(Handover + 0.1f);
    }

    /// <summary>Pop sounds still playing.</summary>
    private static int Pops(MainSceneBench b)
    {
        var pops = SoundManagerTwirlo_9.instance!.POP;
        return b.Engine.Scenes.AllRoots().Count(g => g.Name == "One shot audio" && pops.Contains(g.GetComponent<AudioSource>()!.Clip));
    }

    [Fact]
    public void On_the_popit_level_the_player_chooses_a_model_paints_it_then_pops_until_level_up_closes_the_level()
    {
        using var b = Bench();
        // Later steps in the level, to show the level-up closes the level rather than spawning them.
        b.Levels.levels[PopitLevel].ActivitySteps.Add(KeyChainTemplate.Build());
        var models = PopitLevelTests.Popits();
        Assert.Equal(GameManger.MobileStartAnim, b.Bench.MobileAnimator!.CurrentStateName);
        Assert.Equal([Started], b.StepEvents);

        var c = Controller(b);
        b.Engine.Seconds(2.2f);
        Assert.False(c.popitSelelction!.ActiveSelf);
        b.Engine.Seconds(0.15f);
        Assert.True(c.popitSelelction.ActiveSelf);
        Assert.False(c.PopitDoneBtn!.ActiveSelf);

        b.Tap(Child(c.popitSelelction, "Popit1"));
        Assert.Equal(1, b.Bench.PopitIndex);
        Assert.Equal([false, true, false], models.Select(m => m.ActiveSelf));
        Assert.True(c.PopitDoneBtn.ActiveSelf);
        // From here the chosen popit is the model in use, and its animator the one the step's poses play on.
        var phone = b.Bench.MobileAnimator!;
        Assert.Same(models[1].GetComponent<Platform.Animation.Animator>(), phone);

        b.Tap(c.PopitDoneBtn);
        Assert.True(c.paint!.ActiveSelf);
        Assert.False(c.popitSelelction.ActiveSelf);
        Assert.Equal([Started, Completed], b.StepEvents);

        var touch = b.Live!.GetComponent<MultiTouch>()!;
        Assert.False(touch.Enabled);
        b.Tap(Child(c.paint, "PaintUi/Done"));
        Assert.False(c.paint.ActiveSelf);
        Assert.True(touch.Enabled);
        Assert.NotEqual(GameManger.MobileEndAnim, phone.CurrentStateName);
        b.Engine.Seconds(1.05f);
        Assert.Equal(GameManger.MobileEndAnim, phone.CurrentStateName);
        Assert.False(b.Ui.LevelUpBtn!.ActiveSelf);

        b.Engine.Seconds(0.95f);
        var chosen = models[1].Transform;
        Assert.False(chosen.GetChild(0).GameObject.ActiveSelf);
        Assert.True(chosen.GetChild(1).GameObject.ActiveSelf);
        Assert.True(c.handIndication!.ActiveSelf);
        Assert.True(b.Ui.LevelUpBtn.ActiveSelf);
        Assert.Equal([Started, Completed], b.StepEvents);

        // Every step already counts as done: the level-up button closes the level instead of spawning the next.
        b.Tap(b.Ui.LevelUpBtn);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, phone.CurrentStateName);
        Assert.DoesNotContain(b.Engine.Scenes.AllRoots(), g => g.Name == KeyChainTemplate.Name + "(Clone)");
    }

    [Theory]
    [InlineData(4, PopitTemplate.Name, true)] // the press hands over its pressed popit
    [InlineData(0, PopitTemplate.Name, true)]
    [InlineData(4, "PopitController 1", false)]
    public void Elsewhere_popping_begins_at_once_and_the_completion_event_is_never_sent(int level, string name, bool started)
    {
        using var b = new MainSceneBench();
        b.Begin(PopitTemplate.Name, on: level, settle: false, tune: t => t.Name = name);
        var phone = b.Bench.MobileAnimator!;
        Assert.True(phone.IsInState(GameManger.MobileStartAnim) && phone.NormalizedTime >= 0.99f, "the popit played the phone's opening again");
        Assert.True(b.Live!.GetComponent<MultiTouch>()!.Enabled);
        // What the press leaves as it ends: the pressed popit chosen and shown in place of the phone.
        b.Bench.PopitIndex = 2;
        MobileController.Instance!.OnPopitObjects(2);
        var c = Controller(b);

        b.Engine.Seconds(Handover + 0.1f);
        Assert.True(PopitLevelTests.Popits()[2].Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
        Assert.Equal(b.Levels.levels[level].ActivitySteps.Count, b.Levels.value);
        Assert.False(c.popitSelelction!.ActiveSelf);

        var bubble = Bubble(0, model: 2);
        Tap(b, Aim(b, bubble));
        Assert.False(Armed(bubble));
        b.Engine.Seconds(1f);
        Assert.Equal(started ? [Started] : [], b.StepEvents.Where(e => e.Contains("_Popit_")));
    }

    [Fact]
    public void A_held_pointer_pops_each_bubble_it_crosses_once_with_a_sound_of_its_own()
    {
        using var b = Bench();
        ChooseAndPaint(b);
        var (first, second, third) = (Bubble(0), Bubble(1), Bubble(2));

        b.Press(Aim(b, first));
        Assert.False(Controller(b).handIndication!.ActiveSelf);
        Assert.False(Armed(first));
        Assert.Equal(1, Pops(b));

        b.Engine.Input.Feed.PointerMove(Aim(b, second));
        b.Engine.Frames(10); // the finger rests on the bubble: one pop, one sound
        Assert.False(Armed(second));
        Assert.True(Armed(third));
        Assert.Equal(2, Pops(b));

        b.Engine.Seconds(PopSeconds);
        Assert.Equal(100f, Weight(first));
        Assert.Equal(100f, Weight(second));
        Assert.Equal(0f, Weight(third));
        Assert.Equal(2, Manager().bubbleCount);
        b.Release(Aim(b, second));
    }

    [Fact]
    public void Each_bubble_pops_once_per_round_and_a_full_round_arms_the_back_after_a_moment()
    {
        using var b = Bench();
        ChooseAndPaint(b);
        var manager = Manager();
        var (front, back) = (manager.firstSide.Select(x => x!).ToArray(), manager.secondSide.Select(x => x!).ToArray());

        Tap(b, Aim(b, front[0]));
        Tap(b, Aim(b, front[0])); // already popped: the ray passes through
        b.Engine.Seconds(PopSeconds + 0.05f);
        Assert.Equal(1, manager.bubbleCount);
        Assert.Equal(1, Pops(b));

        foreach (var bubble in front[1..]) Tap(b, Aim(b, bubble));
        b.Engine.Seconds(PopSeconds);
        Assert.Equal(0, manager.bubbleCount);
        Assert.All(front, x => Assert.False(Armed(x)));
        Assert.All(back, x => Assert.False(Armed(x)));
        Assert.Equal(100f, Weight(front[^1]));

        b.Engine.Seconds(0.15f);
        Assert.All(back, x => Assert.True(Armed(x)));
        Assert.All(back, x => Assert.Equal(0f, Weight(x)));
        Assert.All(front, x => Assert.False(Armed(x)));

        // Turned over, the next round pops the back from its raised shape.
        b.Engine.Seconds(0.6f);
        Tap(b, Aim(b, back[0]));
        b.Engine.Seconds(PopSeconds);
        Assert.Equal(100f, Weight(back[0]));
        Assert.Equal(1, manager.bubbleCount);
    }

    [Fact]
    public void A_popit_with_one_face_re_arms_that_face_after_a_moment_and_pops_it_again()
    {
        using var b = Bench();
        var manager = Manager();
        manager.secondSide = [];
        ChooseAndPaint(b);
        var front = manager.firstSide.Select(x => x!).ToArray();

        foreach (var bubble in front) Tap(b, Aim(b, bubble));
        b.Engine.Seconds(PopSeconds);
        Assert.Equal(0, manager.bubbleCount);
        Assert.All(front, x => Assert.False(Armed(x)));

        b.Engine.Seconds(0.15f);
        Assert.All(front, x => Assert.True(Armed(x)));
        Assert.All(front, x => Assert.Equal(0f, Weight(x)));
        Assert.True(manager.isFirstSide);

        // The next round pops from the raised shape again, with the bubble's blend left disabled by the first pop.
        Tap(b, Aim(b, front[0]));
        b.Engine.Seconds(PopSeconds);
        Assert.Equal(100f, Weight(front[0]));
        Assert.Equal(1, manager.bubbleCount);
    }

    [Fact]
    public void A_round_longer_than_the_face_never_completes_and_the_bubbles_stay_popped()
    {
        using var b = Bench();
        var manager = Manager();
        manager.totalBubbleCount = manager.firstSide.Length + 1;
        ChooseAndPaint(b);
        var front = manager.firstSide.Select(x => x!).ToArray();
        foreach (var bubble in front) Tap(b, Aim(b, bubble));
        b.Engine.Seconds(1f);
        Assert.Equal(front.Length, manager.bubbleCount);
        Assert.True(manager.isFirstSide);
        Assert.All(front, x => Assert.False(Armed(x)));
        Assert.All(front, x => Assert.Equal(100f, Weight(x)));
    }

    [Fact]
    public void Without_single_touch_every_finger_pops_in_the_same_frame_silently()
    {
        using var b = Bench(tune: t => t.GetComponent<MultiTouch>()!.singletouch = false);
        ChooseAndPaint(b);
        var feed = b.Engine.Input.Feed;
        var (first, second, third) = (Bubble(0), Bubble(1), Bubble(2));

        feed.TouchDown(1, Aim(b, first));
        feed.TouchDown(2, Aim(b, second));
        b.Engine.Frames(1);
        Assert.False(Armed(first));
        Assert.False(Armed(second));
        Assert.False(Controller(b).handIndication!.ActiveSelf);

        // A finger resting off the popit and then sliding onto a bubble pops it on its move.
        feed.TouchDown(3, new Vector2(10f, b.Engine.Screen.Height * 0.5f));
        b.Engine.Frames(3);
        Assert.True(Armed(third));
        feed.TouchMove(3, Aim(b, third));
        b.Engine.Frames(1);
        Assert.False(Armed(third));

        b.Engine.Seconds(PopSeconds + 0.2f);
        Assert.Equal(0, Pops(b));
        Assert.Equal(3, Manager().bubbleCount);
    }

    [Fact]
    public void Before_popping_begins_a_press_on_a_bubble_pops_nothing()
    {
        using var b = Bench();
        var c = Controller(b);
        b.Engine.Seconds(2.4f);
        b.Tap(Child(c.popitSelelction!, "Popit0"));
        // The poppable version shown early, so a press can reach a bubble before popping begins.
        PopitLevelTests.Popits()[0].Transform.GetChild(1).GameObject.SetActive(true);
        var bubble = Bubble(0);
        var at = Aim(b, bubble);
        Assert.Same(bubble, b.Under(at));
        Tap(b, at);
        Assert.True(Armed(bubble));
        Assert.Equal(0, Pops(b));
    }
}
