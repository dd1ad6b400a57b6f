/*
 * Builds the page's objects once and leaves the motion to components. On the left an Animator
 * loops the hop clip, whose events reach HopEvents by method name and drive the lamp and the
 * landing count; on the right BodyDropper makes physics bodies on a timer or from its button. The
 * constants tie clip poses to event times, and several sizes and names here must agree with what
 * HopEvents and BodyDropper use.
 */
using System.Numerics;
using Game.Content.Workbench;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// Animation and physics: on the left a jelly hops on a looping clip whose events light a lamp at the
/// top of each hop and count the landings; on the right boxes and balls fall onto a floor and pile up
/// (tap one to throw it back up).
/// </summary>
public static class MotionPage
{
    /// <summary>
    /// Times in seconds within one hop. The peak and landing times serve both as pose keys and as
    /// event times, so moving one keeps the pose and its event together. They must stay in order:
    /// landing at 1.07 leaves 0.13 s to recover from the squash before the loop restarts at 1.2.
    /// </summary>
    public const float HopLength = 1.2f, PeakTime = 0.6f, LandTime = 1.07f;

    public static GameObject Build()
    {
        var page = new GameObject("Motion");
        var t = page.Transform;
        var sphere = MeshBuilder.Sphere(0.5f, 32, 20);

        Props.Mesh("Plinth", t, MeshBuilder.Cylinder(0.75f, 0.3f, 40), Props.Lit(Palette.Butter, 0.3f), new Vector3(-1.05f, -1.35f, 0f));
        var bloop = new GameObject("Bloop", t);
        bloop.Transform.LocalPosition = new Vector3(-1.05f, -0.85f, 0f);
        // The clip addresses this child by the name "Body" and keys its local position from zero,
        // so the parent sets where the hop takes place and renaming the child would break the
        // link.
        var body = Props.Mesh("Body", bloop.Transform, sphere, Props.Lit(Palette.Mint, 0.6f, "Jelly"), Vector3.Zero);
        var ink = Props.Lit(Palette.Ink, 0.9f, "Eye");
        var blush = Props.Lit(Palette.Blush, 0.2f, "Cheek");
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            // Eyes and cheeks are children of the body, so they squash and stretch with it. Each
            // centre lies just inside the sphere's 0.5 radius (the eye's is about 0.47 out), which
            // leaves the front of the feature showing.
            var eye = Props.Mesh("Eye", body.Transform, sphere, ink, new Vector3(side * 0.16f, 0.1f, -0.43f));
            eye.Transform.LocalScale = new Vector3(0.13f, 0.17f, 0.1f);
            var cheek = Props.Mesh("Cheek", body.Transform, sphere, blush, new Vector3(side * 0.3f, -0.07f, -0.38f));
            cheek.Transform.LocalScale = new Vector3(0.14f, 0.09f, 0.06f);
        }

        var lampOff = Color.Lerp(Palette.Butter, Palette.Ink, 0.25f);
        var lamp = Props.Mesh("Lamp", t, sphere, Props.Lit(lampOff, 0.8f, "Lamp"), new Vector3(-1.05f, 1.75f, 0f));
        // The same 0.45 is the resting scale in HopEvents.Update, which swells the lamp to 0.57 at
        // full glow; a different value here would make the lamp jump at the first peak.
        lamp.Transform.LocalScale = new Vector3(0.45f, 0.45f, 0.45f);
        Props.Mesh("LampCord", t, MeshBuilder.Cylinder(0.02f, 1.2f, 8), Props.Lit(Palette.Ink, 0.2f), new Vector3(-1.05f, 2.55f, 0f));

        var animator = bloop.AddComponent<Animator>();
        animator.AddState("Hop", HopClip());
        // Must sit on the same object as the Animator, because TogglePause finds it with
        // GetComponent.
        var events = bloop.AddComponent<HopEvents>();
        events.lamp = lamp.GetComponent<MeshRenderer>();
        // The fade ends on this colour, so it has to equal the one the lamp's material started
        // with.
        events.lampOff = lampOff;
        events.lampOn = Color.Hex("#FFF7B0");

        var floor = Props.Mesh("Floor", t, MeshBuilder.RoundedBox(1.9f, 0.22f, 1.2f, 0.08f, 6), Props.Lit(Palette.Lavender, 0.4f), new Vector3(1.0f, -1.4f, 0f));
        floor.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 0.22f, 1.2f);
        var dropperGo = new GameObject("Dropper", t);
        // Bodies start at this object's position plus up to 0.55 to either side, so x runs from
        // 0.45 to 1.55, inside the floor's 0.05 to 1.95.
        dropperGo.Transform.LocalPosition = new Vector3(1.0f, 2.4f, 0f);
        var dropper = dropperGo.AddComponent<BodyDropper>();
        // Drop gives crates a 0.36 box collider and balls a 0.2 sphere collider, so these meshes
        // must keep those sizes. Both must be set before the first drop, which comes 0.3 s after
        // the dropper is enabled.
        dropper.boxMesh = MeshBuilder.RoundedBox(0.36f, 0.36f, 0.36f, 0.06f, 4);
        dropper.ballMesh = MeshBuilder.Sphere(0.2f, 20, 14);
        foreach (var c in new[] { Palette.Coral, Palette.Sky, Palette.Butter, Palette.Blush, Palette.Mint })
            dropper.materials.Add(Props.Lit(c, 0.5f));

        var canvas = UiBuilder.AddCanvas("MotionUi", parent: t);
        var panel = ShowcaseUi.BottomPanel(canvas.Transform, 330f);
        events.landingsLabel = UiBuilder.AddText(panel.Transform, "Landings", "Landings: 0", new Vector2(500f, 80f), UiStyle.LabelSize, color: Palette.Ink);
        UiBuilder.Place(events.landingsLabel.RectTransform, new Vector2(0.5f, 1f), new Vector2(-250f, -30f));
        var hint = UiBuilder.AddText(panel.Transform, "Hint", "Tap a box to toss it", new Vector2(500f, 80f), 36f, color: Palette.Ink);
        UiBuilder.Place(hint.RectTransform, new Vector2(0.5f, 1f), new Vector2(250f, -30f));
        var pause = UiBuilder.AddButton(panel.Transform, "PauseHop", "Pause hop", Palette.Mint, new Vector2(440f, 120f), events, nameof(HopEvents.TogglePause), labelColor: Palette.Ink);
        UiBuilder.Place(pause.RectTransform, new Vector2(0.5f, 0f), new Vector2(-240f, 50f));
        // TogglePause rewrites this text, so the button's first caption is the one it shows while
        // the hop is running.
        events.pauseLabel = pause.GetComponentInChildren<Text>();
        var drop = UiBuilder.AddButton(panel.Transform, "Drop", "Drop one", Palette.Coral, new Vector2(440f, 120f), dropper, nameof(BodyDropper.Drop), labelColor: Palette.Ink);
        UiBuilder.Place(drop.RectTransform, new Vector2(0.5f, 0f), new Vector2(240f, 50f));
        return page;
    }

    /// <summary>A squash-and-stretch hop with a wobble; events at the top of the hop and on landing.</summary>
    private static AnimationClip HopClip() =>
        new AnimationClip("Hop", HopLength).Loop()
            .Position("Body", (0f, Vector3.Zero), (0.15f, new Vector3(0f, -0.08f, 0f)), (PeakTime, new Vector3(0f, 1.3f, 0f)), (LandTime, Vector3.Zero), (HopLength, Vector3.Zero)).Smooth()
            .Scale("Body", (0f, Vector3.One), (0.15f, new Vector3(1.25f, 0.75f, 1.25f)), (0.3f, new Vector3(0.85f, 1.2f, 0.85f)), (PeakTime, Vector3.One),
                (0.95f, new Vector3(0.9f, 1.1f, 0.9f)), (LandTime, new Vector3(1.3f, 0.72f, 1.3f)), (HopLength, Vector3.One)).Smooth()
            .Rotation("Body", (0f, Vector3.Zero), (0.35f, new Vector3(0f, 0f, -12f)), (0.8f, new Vector3(0f, 0f, 12f)), (HopLength, Vector3.Zero)).Smooth()
            .Event(PeakTime, nameof(HopEvents.Peak))
            .Event(LandTime, nameof(HopEvents.Land));
}
