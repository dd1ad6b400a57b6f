/*
 * Compares the routes by which tweens are stepped and demands exactly equal values from them.
 * Twins lists the cases and Rig gives each two equal targets, index 0 for the plain tween and 1
 * for its general counterpart; Script steps the engine, disturbing both alike, and runs the
 * comparison after every frame. Setter tweens get a similar test with three targets. The remaining
 * tests fix rules on step order, callbacks that change later tweens, failing setters, bad indexes
 * and allocation.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Platform.Tests.Tweening;

/// <summary>
/// Plain tweens (cells of an array, transforms, materials with no per-frame callback) are stepped on lanes of their
/// own. Each case here runs twice side by side, once plain and once with an empty update callback, which sends it
/// the general way: both must hold the same bits on every frame, through pauses, a stopped clock and a restart.
/// </summary>
public sealed class TweenLaneTests
{
    /// <summary>Two of everything a tween can write to, the transforms under a turned, scaled parent.</summary>
    private sealed class Rig
    {
        public readonly float[] Floats = [2f, 2f];
        public readonly Vector3[] Vectors = [Vector3.One, Vector3.One];
        public readonly Transform[] Parts = new Transform[2];
        public readonly Material[] Materials = [new(), new()];

        public Rig()
        {
            // The parent's turn and uneven scale make world and local values differ, so a world
            // tween has to be converted through the parent and a mistake there would show.
            for (int i = 0; i < 2; i++)
            {
                var parent = new GameObject($"Holder {i}").Transform;
                parent.Position = new Vector3(1f, 2f, 3f);
                parent.EulerAngles = new Vector3(10f, 40f, 5f);
                parent.LocalScale = new Vector3(2f, 1f, 0.5f);
                Parts[i] = new GameObject($"Part {i}").Transform;
                Parts[i].SetParent(parent, worldPositionStays: false);
                Parts[i].LocalPosition = new Vector3(0.5f, -1f, 2f);
                Parts[i].LocalEulerAngles = new Vector3(0f, 300f, 20f);
            }
        }
    }

    /// <summary>
    /// Make starts the tween on target 0 or 1; Read brings that target's state into a Vector4, so
    /// that one comparison serves every kind of value.
    /// </summary>
    private sealed record Twin(Func<Rig, int, TweenHandle> Make, Func<Rig, int, Vector4> Read);

    private static Vector4 V(Vector3 v) => new(v, 0f);

    private static Vector4 Q(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static readonly Func<Rig, int, Vector4> FloatCell = (r, i) => new Vector4(r.Floats[i], 0f, 0f, 0f);
    private static readonly Func<Rig, int, Vector4> VectorCell = (r, i) => V(r.Vectors[i]);
    /// <summary>
    /// Folds the whole local pose into four numbers: X, Y and Z are position plus scale plus the
    /// rotation's component, and W is twice the rotation's W.
    /// </summary>
    private static readonly Func<Rig, int, Vector4> Pose = (r, i) =>
        new Vector4(r.Parts[i].LocalPosition + r.Parts[i].LocalScale, r.Parts[i].LocalRotation.W) + Q(r.Parts[i].LocalRotation);

    /// <summary>
    /// The keys name the test cases. SetterCases and SetUp use five of them again, so a renamed key
    /// has to change there too.
    /// </summary>
    private static readonly Dictionary<string, Twin> Twins = new()
    {
        ["float, default ease, once"] = new((r, i) => Tween.To(r.Floats, i, 10f, 1.3f), FloatCell),
        ["float, linear, three yoyo passes after a delay"] = new((r, i) => Tween.To(r.Floats, i, -4f, 0.7f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).SetDelay(0.4f), FloatCell),
        ["float, overshooting ease, endless"] = new((r, i) => Tween.To(r.Floats, i, 9f, 0.55f).SetEase(Ease.OutBack).SetLoops(-1), FloatCell),
        ["float, relative, from, real time"] = new((r, i) => Tween.To(r.Floats, i, 3f, 0.9f).SetRelative().From().SetUpdate(unscaledTime: true), FloatCell),
        ["float, made zero-length"] = new((r, i) => Tween.To(r.Floats, i, 7f, 0f), FloatCell),
        ["Vector3, default ease, endless yoyo"] = new((r, i) => Tween.To(r.Vectors, i, new Vector3(5f, -2f, 8f), 0.8f).SetLoops(-1, LoopType.Yoyo), VectorCell),
        ["Vector3, elastic, twice"] = new((r, i) => Tween.To(r.Vectors, i, new Vector3(-1f, 4f, 0f), 0.6f).SetEase(Ease.OutElastic).SetLoops(2), VectorCell),
        ["world move"] = new((r, i) => r.Parts[i].MoveTo(new Vector3(4f, -3f, 1f), 1.1f).SetLoops(-1, LoopType.Yoyo), Pose),
        ["local move, linear"] = new((r, i) => r.Parts[i].LocalMoveTo(new Vector3(-2f, 0f, 5f), 0.9f).SetEase(Ease.Linear), Pose),
        ["world Y only"] = new((r, i) => r.Parts[i].MoveYTo(6f, 0.75f).SetEase(Ease.InOutQuad).SetLoops(2, LoopType.Yoyo), Pose),
        ["world Euler turn"] = new((r, i) => r.Parts[i].RotateTo(new Vector3(30f, 200f, 10f), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo), Pose),
        ["local Euler turn, relative"] = new((r, i) => r.Parts[i].LocalRotateTo(new Vector3(0f, 90f, 45f), 0.8f).SetRelative(), Pose),
        ["world quaternion turn"] = new((r, i) => r.Parts[i].RotateTo(Quaternion.CreateFromYawPitchRoll(2f, 0.3f, 1f), 1f).SetLoops(3), Pose),
        ["scale, bounce"] = new((r, i) => r.Parts[i].ScaleTo(new Vector3(0.2f, 3f, 1f), 0.65f).SetEase(Ease.OutBounce).SetLoops(-1), Pose),
        ["material fade"] = new((r, i) => r.Materials[i].FadeTo(0.1f, 0.85f).SetEase(Ease.InCubic).SetLoops(2, LoopType.Yoyo), (r, i) => r.Materials[i].Color.ToVector4()),
    };

    public static TheoryData<string> Names => new(Twins.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void APlainTweenHoldsTheSameBitsAsTheGeneralWay(string name)
    {
        using var engine = EngineFixture.Create();
        var rig = new Rig();
        var twin = Twins[name];
        var plain = twin.Make(rig, 0);
        // The empty callback is the sole difference in set-up. It must go on touching nothing, or
        // the two sides would no longer be comparable.
        var general = twin.Make(rig, 1).OnUpdate(static () => { });

        Script(engine, [plain, general], frame =>
            Assert.True(twin.Read(rig, 0) == twin.Read(rig, 1), $"{name}: {twin.Read(rig, 0)} against {twin.Read(rig, 1)} on frame {frame}"));
    }

    /// <summary>Pauses, a stopped and a slowed clock, a restart: every way a frame can find a tween.</summary>
    private static void Script(Engine engine, TweenHandle[] tweens, Action<int> check)
    {
        // 300 frames are 5 s. The pause holds frames 40 to 49, the clock stands still for 70 to 74
        // and runs at half speed for 75 to 89; each change is made before Step, so it already
        // counts in the frame it names.
        for (int frame = 1; frame <= 300; frame++)
        {
            switch (frame)
            {
                case 40: foreach (var t in tweens) t.Pause(); break;
                case 50: foreach (var t in tweens) t.Play(); break;
                case 70: engine.Time.TimeScale = 0f; break;
                case 75: engine.Time.TimeScale = 0.5f; break;
                case 90: engine.Time.TimeScale = 1f; break;
                // By now the short single-run tweens have finished while the endless ones still
                // run, so Restart meets both.
                case 150: foreach (var t in tweens) t.Restart(); break;
            }
            engine.Step(EngineFixture.Frame);
            check(frame);
        }
    }

    /// <summary>How a setter tween is set up; the same settings on a cell tween with an update callback go the general way.</summary>
    public static TheoryData<string> SetterCases => ["float, default ease, once", "float, linear, three yoyo passes after a delay",
        "float, relative, from, real time", "Vector3, default ease, endless yoyo", "Vector3, elastic, twice"];

    /// <summary>
    /// An unlisted name falls through to the unchanged tween. That serves the default-ease case,
    /// but a case renamed elsewhere and not here would run with default settings.
    /// </summary>
    private static TweenHandle SetUp(TweenHandle t, string name) => name switch
    {
        "float, linear, three yoyo passes after a delay" => t.SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).SetDelay(0.4f),
        "float, relative, from, real time" => t.SetRelative().From().SetUpdate(unscaledTime: true),
        "Vector3, default ease, endless yoyo" => t.SetLoops(-1, LoopType.Yoyo),
        "Vector3, elastic, twice" => t.SetEase(Ease.OutElastic).SetLoops(2),
        _ => t,
    };

    [Theory]
    [MemberData(nameof(SetterCases))]
    public void ASetterTweenWithOrWithoutAnUpdateCallbackHoldsTheSameBitsAsTheGeneralWay(string name)
    {
        using var engine = EngineFixture.Create();
        bool vectors = name.StartsWith("Vector3");
        // One cell per route: 0 for the plain setter tween, 1 for the setter with an update
        // callback, 2 for the array tween that goes the general way.
        var floats = new float[] { 2f, 2f, 2f };
        var cells = new[] { Vector3.One, Vector3.One, Vector3.One };
        int updates = 0;
        TweenHandle Make(int i) => vectors
            ? Tween.To(() => cells[i], v => cells[i] = v, new Vector3(5f, -2f, 8f), 0.8f)
            : Tween.To(() => floats[i], v => floats[i] = v, 3f, 0.9f);
        var plain = SetUp(Make(0), name);
        var withUpdate = SetUp(Make(1), name).OnUpdate(() => updates++);
        var general = SetUp(vectors ? Tween.To(cells, 2, new Vector3(5f, -2f, 8f), 0.8f) : Tween.To(floats, 2, 3f, 0.9f), name).OnUpdate(static () => { });

        Script(engine, [plain, withUpdate, general], frame =>
        {
            // Cell 2 is the reference for both others, with no tolerance allowed.
            if (vectors) Assert.True(cells[0] == cells[2] && cells[1] == cells[2], $"{name}: {cells[0]}, {cells[1]} against {cells[2]} on frame {frame}");
            else Assert.True(floats[0] == floats[2] && floats[1] == floats[2], $"{name}: {floats[0]}, {floats[1]} against {floats[2]} on frame {frame}");
        });
        Assert.True(updates > 0);
    }

    [Fact]
    public void ASetterThatThrowsKillsOnlyItsTweenAndTheTweensAfterItStepInTheSameFrame()
    {
        using var engine = EngineFixture.Create();
        var values = new float[3];
        int writes = 0;
        Tween.To(() => values[0], v => values[0] = v, 10f, 1f).SetEase(Ease.Linear);
        // The count rises before the throw and the failing call stores nothing, so writes stays at
        // 5 only if the setter is never called again.
        Tween.To(() => values[1], v => { if (++writes == 5) throw new InvalidOperationException("boom"); values[1] = v; }, 10f, 1f);
        // Made after the failing tween, so it steps after it. If the exception cut the frame
        // short, values[2] would lag behind values[0] on that frame.
        Tween.To(() => values[2], v => values[2] = v, 10f, 1f).SetEase(Ease.Linear).OnUpdate(static () => { });

        for (int frame = 0; frame < 60; frame++)
        {
            engine.Step(EngineFixture.Frame);
            Assert.Equal(values[0], values[2]);
        }
        Assert.Equal(1, engine.Log.ErrorCount);
        Assert.Equal(5, writes);
        Assert.Equal(10f, values[2]);
    }

    [Fact]
    public void ACallbackSeesTheTweensBeforeItSteppedAndThoseAfterItNotYet()
    {
        using var engine = EngineFixture.Create();
        var cells = new float[2];
        // NaN differs from every real value, so the comparison fails if the callback never ran.
        float before = float.NaN, after = float.NaN, lastAfter = float.NaN;
        float watched = 0f;
        // Creation order is step order here: cell 0 comes before the callback, cell 1 after it.
        Tween.To(cells, 0, 100f, 2f);
        Tween.To(() => watched, v => watched = v, 1f, 2f).OnUpdate(() => (before, after) = (cells[0], cells[1]));
        Tween.To(cells, 1, 100f, 2f);

        for (int frame = 0; frame < 30; frame++)
        {
            // Taken before the step: inside the callback cell 1 must still hold last frame's
            // value, while cell 0 already holds this frame's.
            lastAfter = cells[1];
            engine.Step(EngineFixture.Frame);
            Assert.Equal((cells[0], lastAfter), (before, after));
        }
        // Without this, a third tween that never moved would also satisfy the loop.
        Assert.True(cells[1] > 0f);
    }

    /// <summary>What a plain tween's completion callback does, on its 10th frame, to the plain tween made after it.</summary>
    public static TheoryData<string> MidFrameChanges => ["kill", "pause", "destroy its object", "change its ease"];

    [Theory]
    [MemberData(nameof(MidFrameChanges))]
    public void AChangeACallbackMakesToALaterTweenHoldsInTheSameFrame(string change)
    {
        using var engine = EngineFixture.Create();
        var part = new GameObject("Part").Transform;
        var cells = new float[2];
        // Declared first because the callback captures it, but assigned after the first tween is
        // made, so that this tween comes later in the same frame.
        TweenHandle later = default;
        Tween.To(cells, 1, 1f, 10f / 60f).SetEase(Ease.Linear).OnComplete(() =>
        {
            switch (change)
            {
                case "kill": later.Kill(); break;
                case "pause": later.Pause(); break;
                case "destroy its object": EngineObject.DestroyImmediate(part.GameObject); break;
                case "change its ease": later.SetEase(Ease.InCubic); break;
            }
        });
        // Only a tween on a transform can lose its object, so that case moves Part and the others
        // write to a cell. Either way the value grows by 1 a frame, 60 over 60 frames.
        later = change == "destroy its object"
            ? part.MoveTo(new Vector3(60f, 0f, 0f), 1f).SetEase(Ease.Linear)
            : Tween.To(cells, 0, 60f, 1f).SetEase(Ease.Linear);
        float Value() => change == "destroy its object" ? part.LocalPosition.X : cells[0];

        engine.Frames(9);
        float at9 = Value();
        engine.Frames(1);

        Assert.Equal(1f, cells[1]);
        // After nine frames the value is 9. A kill, pause or destroy in frame 10 must leave it
        // there rather than let it reach 10. With InCubic the same frame gives 60 times (1/6)
        // cubed, about 0.278, so the new ease already applies.
        if (change == "change its ease") Assert.Equal(60f * MathF.Pow(10f / 60f, 3), Value(), 3);
        else Assert.Equal(at9, Value());
        Assert.Equal(change is "pause" or "change its ease", later.IsActive);
    }

    /// <summary>
    /// One below the range, one just past the end, and index 0 of an empty array.
    /// </summary>
    public static TheoryData<int, int> BadCells => new() { { 4, -1 }, { 4, 4 }, { 0, 0 } };

    [Theory]
    [MemberData(nameof(BadCells))]
    public void ACellOutsideItsArrayIsRefusedWhenTheTweenIsMade(int length, int index)
    {
        using var engine = EngineFixture.Create();
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(new float[length], index, 1f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.To(new Vector3[length], index, Vector3.One, 1f));
        Assert.Throws<ArgumentNullException>(() => Tween.To((float[])null!, 0, 1f, 1f));
        // A refused call must leave no half-made tween behind.
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void CellTweensAllocateNothingFromFrameToFrame()
    {
        using var engine = EngineFixture.Create();
        var floats = new float[300];
        var vectors = new Vector3[300];
        for (int i = 0; i < 300; i++)
        {
            // Durations run from 0.4 to 1.0 s as i % 7 goes from 0 to 6, so loops turn over on
            // different frames.
            Tween.To(floats, i, 5f, 0.4f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(i % 2 == 0 ? Ease.Linear : Ease.OutSine);
            Tween.To(vectors, i, Vector3.One, 0.6f).SetLoops(-1);
        }
        // A warm-up, so that work done once stays out of the measurement.
        engine.Frames(30);

        Assert.Equal(0L, Allocations.Least(_ => engine.Frames(100), rounds: 3));
        Assert.Equal(600, Tween.ActiveCount);
    }
}
