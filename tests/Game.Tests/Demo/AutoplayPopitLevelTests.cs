using Game.activities.phone;
using Game.Content.Steps;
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
    /// <summary>What the popits went through: each bubble's pops (its collider going off) and each model's rounds (every bubble stood up again).</summary>
    private sealed class PopWatch(IEnumerable<GameObject> models)
    {
        private readonly PopitManager[] _models = models.Select(m => m.GetComponent<PopitManager>()!).ToArray();
        private readonly Dictionary<GameObject, bool> _up = new();
        private readonly bool[] _roundOpen = new bool[3];
        public readonly Dictionary<GameObject, int> Pops = new();
        public readonly int[] Rounds = new int[3];

        public IEnumerable<GameObject> Bubbles(int model) => _models[model].firstSide.Select(x => x!);

        public void Look()
        {
            for (int m = 0; m < _models.Length; m++)
            {
                bool allUp = true;
                foreach (var bubble in Bubbles(m))
                {
                    bool up = bubble.GetComponent<Collider>()!.enabled;
                    if (_up.GetValueOrDefault(bubble, true) && !up) Pops[bubble] = Pops.GetValueOrDefault(bubble) + 1;
                    _up[bubble] = up;
                    allUp &= up;
                }
                if (!allUp) _roundOpen[m] = true;
                else if (_roundOpen[m])
                {
                    _roundOpen[m] = false;
                    Rounds[m]++;
                }
            }
        }
    }

    private static PopWatch PlayUntilClosed(StepBench b, List<GameObject> models, float seconds = 120f)
    {
        var watch = new PopWatch(models);
        Autoplay.Begin(b.Engine, 1);
        for (int i = 0; i < seconds * 60 && b.Live is not null && b.Engine.QuitRequested is null; i++)
        {
            b.Engine.Step(GameFixture.Frame);
            watch.Look();
        }
        return watch;
    }

    /// <summary>The model in use popped one full round, each bubble exactly once; no other model was touched.</summary>
    private static void AssertOneRound(PopWatch watch, int chosen)
    {
        Assert.Equal(1, watch.Rounds[chosen]);
        Assert.All(watch.Bubbles(chosen), bubble => Assert.Equal(1, watch.Pops.GetValueOrDefault(bubble)));
        Assert.Equal(watch.Bubbles(chosen).Count(), watch.Pops.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_popit_level_is_chosen_painted_popped_one_round_and_closed(int seed)
    {
        using var b = new StepBench();
        b.Engine.Random.Reseed(seed);
        var models = PopitLevelTests.AddPopits(b);
        PopitLevelTests.BeginPopitLevel(b);

        var watch = PlayUntilClosed(b, models);

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        int chosen = b.W.Bench.PopitIndex;
        Assert.Same(models[chosen].GetComponent<Platform.Animation.Animator>(), b.W.Bench.MobileAnimator);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.W.Bench.MobileAnimator!.currentStateName);
        Assert.Equal(["D2_A2_Popit_Started", "D2_A2_Popit_Completed"], b.W.Analytics.Sent.Where(e => e.StartsWith("D2_")));
        var tray = models[chosen].transform.Find("Part0 Tray")!.GetComponent<PaintableTexture>()!;
        Assert.Contains(tray.paintTexture!.Pixels, p => p.r != 255 || p.g != 255 || p.b != 255);
        AssertOneRound(watch, chosen);
    }

    [Fact]
    public void After_the_press_the_pressed_popit_is_popped_one_round_and_the_level_closes()
    {
        using var b = new StepBench();
        var models = PopitLevelTests.AddPopits(b);
        // The press has shown its popit and moved the level on to the popit step.
        b.W.Bench.PopitIndex = 2;
        MobileController.Instance!.OnPopitObjects(2);
        b.Levels.levels.AddRange(StepTemplates.NormalLevels());
        b.Levels.LevelNumber = 4;
        b.Levels.value = 1;
        b.Levels.SpawnNewActivity();

        var watch = PlayUntilClosed(b, models);

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.W.Bench.MobileAnimator!.currentStateName);
        // Every step already counts as done once popping begins: level-up closes the level, key chain and all.
        Assert.Equal(["D2_A2_Popit_Started"], b.W.Analytics.Sent.Where(e => e.StartsWith("D2_")));
        AssertOneRound(watch, 2);
    }
}
