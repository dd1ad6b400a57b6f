using Game.activities.phone;
using Game.core;
using Game.Demo;
using Game.Tests.Content;
using Platform.Painting;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays the popit, on its own level and after the press, through the pointer only.</summary>
public sealed class AutoplayPopitLevelTests
{
    /// <summary>How often each bubble of every popit popped (its collider going off), both faces.</summary>
    private sealed class PopWatch(IEnumerable<GameObject> models)
    {
        private readonly GameObject[] _bubbles = models.Select(m => m.GetComponent<PopitManager>()!)
            .SelectMany(m => m.firstSide.Concat(m.secondSide)).Select(x => x!).ToArray();
        private readonly Dictionary<GameObject, bool> _up = new();
        public readonly Dictionary<GameObject, int> Pops = new();

        public void Look()
        {
            foreach (var bubble in _bubbles)
            {
                bool up = bubble.GetComponent<Collider>()!.Enabled;
                if (_up.GetValueOrDefault(bubble) && !up) Pops[bubble] = Pops.GetValueOrDefault(bubble) + 1;
                _up[bubble] = up;
            }
        }
    }

    private static PopWatch PlayUntilClosed(MainSceneBench b, List<GameObject> models)
    {
        var watch = new PopWatch(models);
        Autoplay.Begin(b.Engine, 1);
        bool begun = false;
        for (int i = 0; i < 120 * 60 && (!begun || b.Live is not null) && b.Engine.QuitRequested is null; i++)
        {
            b.Engine.Step(EngineFixture.Frame);
            begun |= b.Live is not null;
            watch.Look();
        }
        return watch;
    }

    /// <summary>The popit models of the main scene's phone controller.</summary>
    private static List<GameObject> Popits() => MobileController.Instance!.AllMobiles.Single(g => g.Type == "POPIT").mobiles;

    /// <summary>
    /// The model in use popped one round on each face, each bubble exactly once, and is back on its front with
    /// every bubble ready; no other model was touched.
    /// </summary>
    private static void AssertOneRoundEachFace(PopWatch watch, GameObject model)
    {
        var popit = model.GetComponent<PopitManager>()!;
        var bubbles = popit.firstSide.Concat(popit.secondSide).Select(x => x!).ToList();
        Assert.All(bubbles, bubble => Assert.Equal(1, watch.Pops.GetValueOrDefault(bubble)));
        Assert.Equal(bubbles.Count, watch.Pops.Count);
        Assert.True(popit.isFirstSide);
        Assert.All(popit.firstSide, bubble => Assert.True(bubble!.GetComponent<Collider>()!.Enabled));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_popit_level_is_chosen_painted_popped_on_both_faces_and_closed(int seed)
    {
        using var b = new MainSceneBench(seed);
        var models = Popits();
        b.Choose(3);

        var watch = PlayUntilClosed(b, models);

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        int chosen = b.Bench.PopitIndex;
        Assert.Same(models[chosen].GetComponent<Platform.Animation.Animator>(), b.Bench.MobileAnimator);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        Assert.Equal(["D1_A0_Popit_Started", "D1_A0_Popit_Completed"], b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        var tray = models[chosen].Transform.Find("Part0 Tray")!.GetComponent<PaintableTexture>()!;
        Assert.Contains(tray.PaintTexture!.Pixels, p => p.R != 255 || p.G != 255 || p.B != 255);
        AssertOneRoundEachFace(watch, models[chosen]);
    }

    [Fact]
    public void After_the_press_the_pressed_popit_is_popped_on_both_faces_and_the_level_closes()
    {
        using var b = new MainSceneBench();
        var models = Popits();
        b.Choose(4);
        b.Bench.PressMachineTypeIndex = 1; // a popit goes into the press

        var watch = PlayUntilClosed(b, models);

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        // Every step already counts as done once popping begins: level-up closes the level, key chain and all.
        Assert.Equal(["D1_A0_PressMachine_Started", "D1_A0_PressMachine_Completed", "D1_A0_Popit_Started"], b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        AssertOneRoundEachFace(watch, models[b.Bench.PopitIndex]);
    }
}
