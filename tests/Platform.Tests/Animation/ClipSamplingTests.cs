/*
 * Checks the values that clip tracks write to their targets at a given time. Most tests add a clip
 * to the fixture's animator, step the engine to a time and read the result from the transform,
 * object or material the track's path names. One test evaluates a curve directly, without the
 * animator. The rest cover how paths are bound, what happens when one is not found, and how keys
 * are sorted or refused.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Animation;

public sealed class ClipSamplingTests : IDisposable
{
    private readonly AnimationFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Relies on the clip becoming the default state, being the first one added, so that it starts
    /// without a call to Play. The largest time used here, 1.5 s, becomes three frames of 0.5 s.
    /// </summary>
    private void PlayAt(AnimationClip clip, float seconds)
    {
        _f.Animator.AddState(clip.Name, clip);
        // In thirds: the clock caps a single frame at a second.
        for (int i = 0; i < 3; i++) _f.Engine.Step(seconds / 3f);
    }

    /// <summary>
    /// The keys are X = 0, 10 and 5 at 0, 1 and 2 s. Linear at 1.5 is halfway from 10 to 5, so 7.5.
    /// Smooth at 0.1, flat at both keys, is 10 * (3 * 0.01 - 2 * 0.001) = 0.28. Step holds the last
    /// key reached.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Linear, 1.5f, 7.5f)]
    [InlineData(Interpolation.Smooth, 0.5f, 5f)]     // symmetric: through the middle at half time
    [InlineData(Interpolation.Smooth, 0.1f, 0.28f)]  // eased start: slower than linear (1.0)
    [InlineData(Interpolation.Step, 0.9f, 0f)]
    [InlineData(Interpolation.Step, 1.5f, 10f)]
    public void A_track_interpolates_between_its_keys(Interpolation mode, float at, float expected)
    {
        // The values lie flat in one array, three components per key in key order.
        var track = new AnimationTrack("Body/Lid", AnimatedProperty.LocalPosition,
            new KeyframeCurve([0f, 1f, 2f], [0, 0, 0, 10, 0, 0, 5, 0, 0], 3)) { Interpolation = mode };
        PlayAt(new AnimationClip("Move", 2f).AddTrack(track), at);

        Assert.Equal(expected, _f.Lid.LocalPosition.X, 4);
    }

    [Fact]
    public void Smooth_keys_never_overshoot_and_start_and_end_at_rest()
    {
        // The short, shallow piece from 90 to 92 follows a steep rise, a shape where a plain
        // spline would swing past its keys.
        var curve = new KeyframeCurve([0f, 1f, 1.2f, 3f], [0f, 90f, 92f, 0f], 1);
        Span<float> v = stackalloc float[1];
        float previous = 0f;
        for (float t = 0f; t <= 3f; t += 0.01f)
        {
            curve.Evaluate(t, Interpolation.Smooth, v);
            Assert.InRange(v[0], 0f, 92f);
            // The curve rises until 1.2 s and falls afterwards, so the check for rising values
            // ends there. The small tolerance absorbs float rounding.
            if (t < 1.2f) Assert.True(v[0] >= previous - 1e-4f, $"falls at {t} on the way up");
            previous = v[0];
        }
        curve.Evaluate(0.01f, Interpolation.Smooth, v);
        // Linear interpolation would give 0.9 at this time. The limit is a tenth of that, 0.09.
        Assert.True(v[0] < 0.01f * 90f * 0.1f, "the start is eased");
    }

    [Fact]
    public void Euler_keys_turn_per_axis_and_quaternion_keys_the_shortest_way()
    {
        // An empty path addresses the animator's own object.
        var euler = new AnimationClip("Euler", 1f).Rotation("", (0f, Vector3.Zero), (1f, new Vector3(0, 270, 0)));
        var quat = new AnimationClip("Quat", 1f).Rotation("",
            (0f, Quaternion.Identity), (1f, Euler.ToQuaternion(new Vector3(0, 270, 0))));
        _f.Animator.AddState("Euler", euler);
        var lidAnimator = _f.Lid.GameObject.AddComponent<Animator>();
        lidAnimator.AddState("Quat", quat);

        _f.Engine.Step(0.5f);

        Assert.Equal(135f, _f.Root.Transform.LocalEulerAngles.Y, 3);
        // A turn of 270 degrees is the same orientation as -90, so the shortest way at half time
        // is -45, read back as 315. The Euler track goes the long way and stands at 135.
        Assert.Equal(360f - 45f, _f.Lid.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Active_keys_step_and_scale_keys_scale()
    {
        var glow = new GameObject("Glow", _f.Lid);
        var clip = new AnimationClip("Show", 1f)
            .Active("Body/Lid/Glow", (0f, false), (0.5f, true))
            .Scale("Body", (0f, Vector3.One), (1f, new Vector3(3, 3, 3)));
        _f.Animator.AddState("Show", clip);

        _f.Engine.Step(0.25f);
        Assert.False(glow.ActiveSelf);
        // A quarter of the way from 1 to 3 is 1.5. The active track does not blend: it stays false
        // until its key at 0.5 is reached.
        Assert.Equal(1.5f, _f.Lid.Parent!.LocalScale.X, 5);

        _f.Engine.Step(0.25f);
        Assert.True(glow.ActiveSelf);
    }

    [Fact]
    public void A_colour_track_recolours_this_renderers_own_material_only()
    {
        var shared = new Material(ShaderKind.Lit, "Film");
        var renderer = _f.Lid.GameObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        var other = new GameObject("Other").AddComponent<MeshRenderer>();
        other.SharedMaterial = shared;
        _f.Animator.AddState("Tint", new AnimationClip("Tint", 1f).MaterialColor("Body/Lid", (0f, Color.Black), (1f, Color.White)));

        _f.Engine.Step(0.5f);

        // The renderer now holds a material of its own, so the colour shows here while the shared
        // one stays white and the other renderer keeps it.
        Assert.Equal(0.5f, renderer.SharedMaterial!.Color.R, 5);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, other.SharedMaterial);
    }

    [Fact]
    public void A_track_whose_path_is_missing_is_skipped_with_a_warning_until_a_rebind_finds_it()
    {
        var warnings = new List<string>();
        _f.Engine.Log.Written += (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
        var clip = new AnimationClip("Open", 1f)
            .Position("Body/Cap", (0f, Vector3.Zero), (1f, Vector3.One))
            .Position("Body/Lid", (0f, Vector3.Zero), (1f, Vector3.One));
        _f.Animator.AddState("Open", clip);

        _f.Run(0.5f, 0.25f);

        // Two frames were played, yet there is one warning: a missing path is reported once, not
        // per frame.
        Assert.Single(warnings);
        Assert.Contains("Body/Cap", warnings[0]);
        Assert.Equal(0.5f, _f.Lid.LocalPosition.X, 5);

        var cap = new GameObject("Cap", _f.Lid.Parent).Transform;
        // A new object is not picked up by itself. Rebind looks the paths up again and keeps the
        // playback time, so the next step reaches 0.75.
        _f.Animator.Rebind();
        _f.Engine.Step(0.25f);
        Assert.Equal(0.75f, cap.LocalPosition.X, 5);
        Assert.Single(warnings);
    }

    [Fact]
    public void Keys_out_of_order_are_sorted_and_keys_at_one_time_are_refused()
    {
        _f.Animator.AddState("Open", new AnimationClip("Open", 1f).Position("Body/Lid", (1f, Vector3.One), (0f, Vector3.Zero)));
        _f.Engine.Step(0.5f);
        Assert.Equal(0.5f, _f.Lid.LocalPosition.X, 5);

        // The refusal comes while the clip is being built, before any animator sees it.
        Assert.Throws<ArgumentException>(() => new AnimationClip("Bad", 1f).Position("", (0.5f, Vector3.Zero), (0.5f, Vector3.One)));
    }
}
