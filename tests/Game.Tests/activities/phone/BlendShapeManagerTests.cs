/*
 * Runs the blend manager on a skinned triangle and checks the weight of blend shape 0 together
 * with the completion calls. Bubble wires press to BlendInn and release to BlendOut on a template,
 * spawns a copy and returns the copy's parts, while CallLog gathers P for a finished blend in and
 * R for a finished blend out. Two tests work through the pointer and two call BlendInn directly.
 * Each opens its InteractionScene before it builds the bubble, and stepping the engine moves the
 * blend on.
 */
using System.Numerics;
using Game.activities.phone;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Game.Tests.activities.phone;

public sealed class BlendShapeManagerTests
{
    /// <summary>
    /// A bubble as the templates build it: a skinned triangle whose blend shape 0 squeezes it, a blend
    /// manager that reports to a log object, and an <see cref="OnmouseClick"/> whose press blends in and
    /// whose release blends out. Spawned from its template.
    /// </summary>
    private static (BlendShapeManager Blend, SkinnedMeshRenderer Skin, CallLog Log) Bubble(float inSeconds = 1f, float outSeconds = 1f)
    {
        var mesh = new Mesh { Name = "bubble" };
        mesh.Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0, 0.5f, 0)];
        mesh.Triangles = [0, 2, 1];
        // One offset per vertex, in the order of Vertices: only the apex moves, from y 0.5 down to
        // 0.1 when fully squeezed.
        mesh.AddBlendShapeFrame("squeezed", [Vector3.Zero, Vector3.Zero, new(0, -0.4f, 0)]);

        var template = GameObject.CreateTemplate("Bubble");
        template.AddComponent<BoxCollider>();
        template.AddComponent<SkinnedMeshRenderer>().SharedMesh = mesh;
        var blend = template.AddComponent<BlendShapeManager>();
        blend.blendInComValue = 100;
        blend.blendOutComValue = 0;
        blend.blendInSpeed = inSeconds;
        blend.blendOutSpeed = outSeconds;
        // A child of the template, so it is spawned along with it; the log handed back is
        // therefore looked up through the live manager, not taken from this object.
        blend.nextGameObj = new GameObject("Counter", template.Transform);
        blend.nextGameObj.AddComponent<CallLog>();
        blend.OnBlendInnCompleted = nameof(CallLog.Popped);
        blend.OnBlendOutCompleted = nameof(CallLog.Rested);
        var click = template.AddComponent<OnmouseClick>();
        click.OnClick.AddPersistent(blend, nameof(BlendShapeManager.BlendInn));
        click.mouseUp.AddPersistent(blend, nameof(BlendShapeManager.BlendOut));

        var live = EngineObject.Instantiate(template);
        var liveBlend = live.GetComponent<BlendShapeManager>()!;
        return (liveBlend, live.GetComponent<SkinnedMeshRenderer>()!, liveBlend.nextGameObj!.GetComponent<CallLog>()!);
    }

    [Fact]
    public void Pressing_squeezes_the_bubble_and_releasing_lets_it_back()
    {
        using var s = new InteractionScene();
        s.Bench.CanAnimateByCode = true;
        var (_, skin, log) = Bubble();
        s.Press(InteractionScene.Centre);
        s.Engine.Seconds(0.5f);
        // Half of a one-second blend gives about 50, and the band leaves room for the frame or so
        // that the press itself takes.
        Assert.InRange(skin.GetBlendShapeWeight(0), 45f, 55f);
        s.Engine.Seconds(0.6f);
        Assert.Equal(100f, skin.GetBlendShapeWeight(0));
        Assert.Equal("P", log.Calls);

        s.Release(InteractionScene.Centre);
        s.Engine.Seconds(0.5f);
        Assert.InRange(skin.GetBlendShapeWeight(0), 45f, 55f);
        s.Engine.Seconds(0.6f);
        Assert.Equal(0f, skin.GetBlendShapeWeight(0));
        Assert.Equal("PR", log.Calls);
    }

    [Fact]
    public void A_release_during_the_squeeze_turns_back_from_where_the_shape_is()
    {
        using var s = new InteractionScene();
        s.Bench.CanAnimateByCode = true;
        var (_, skin, log) = Bubble(inSeconds: 1f, outSeconds: 0.4f);
        s.Press(InteractionScene.Centre);
        s.Engine.Seconds(0.3f);
        float squeezed = skin.GetBlendShapeWeight(0);
        // About 0.3 of the way through a one-second squeeze, so the release comes well before 100.
        Assert.InRange(squeezed, 20f, 40f);

        s.Release(InteractionScene.Centre);
        // The way back must start from the present weight, with no jump up to 100 first.
        Assert.True(skin.GetBlendShapeWeight(0) <= squeezed);
        s.Engine.Seconds(1.5f); // well past the end of the abandoned squeeze
        Assert.Equal(0f, skin.GetBlendShapeWeight(0));
        // An R without a P shows that the abandoned squeeze neither finished nor reported itself
        // later.
        Assert.Equal("R", log.Calls);
    }

    [Fact]
    public void A_disabled_manager_still_blends_with_its_ease()
    {
        using var s = new InteractionScene();
        var (blend, skin, log) = Bubble();
        blend.ease = Ease.InQuad;
        // Switching the component off must not hold the blend back, so BlendInn is called after
        // it.
        blend.Enabled = false;
        blend.BlendInn();
        s.Engine.Seconds(0.5f);
        Assert.InRange(skin.GetBlendShapeWeight(0), 20f, 30f); // InQuad is a quarter of the way at half time
        s.Engine.Seconds(0.6f);
        Assert.Equal(100f, skin.GetBlendShapeWeight(0));
        Assert.Equal("P", log.Calls);
    }

    [Fact]
    public void A_destroyed_bubble_ends_its_blend_quietly()
    {
        using var s = new InteractionScene();
        var (blend, _, _) = Bubble();
        blend.BlendInn();
        s.Engine.Seconds(0.2f);
        EngineObject.Destroy(blend.GameObject);
        // The blend had 0.8 s left, so this runs past its planned end and gives a leftover tween
        // or completion call time to show up as an error.
        s.Engine.Seconds(1f);
        Assert.Equal(0, Tween.ActiveCount);
        Assert.Equal(0, s.Engine.Log.ErrorCount);
    }
}
