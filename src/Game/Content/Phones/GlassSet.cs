using System.Numerics;
using Game.core;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Phones;

/// <summary>
/// The screen protectors on the phone's front: the old glass (`GlassObject`) and the new one
/// (`GlassObject2`, hidden until it is applied), both in the model's glass material, under one holder
/// whose animator peels the old glass off and lays the new one on.
/// </summary>
public sealed class GlassSet
{
    public const string OldGlass = "GlassObject";
    public const string NewGlass = "GlassObject2";

    public GameObject Holder { get; }
    public GameObject Old { get; }
    public GameObject New { get; }
    public Animator Animator { get; }

    /// <summary>The glass states: the old glass lifts off from its top edge, then comes back as the new glass and is pressed on.</summary>
    public static (string State, AnimationClip Clip)[] Clips(float height)
    {
        var path = OldGlass;
        // The old glass peels back a little from its top edge, then slides off over the top; the new one
        // slides in the same way, is held just above the screen for the player's scrub, and settles.
        var flat = Vector3.Zero;
        var lifted = new Vector3(0f, 0.08f, -0.12f);
        var away = new Vector3(0f, height * 1.1f, -0.35f);
        var peeled = new Vector3(35f, 0f, 0f);
        var sliding = new Vector3(12f, 0f, 0f);
        var peel = new AnimationClip("GlassBlendShape", 2f)
            .Position(path, (0f, flat), (1.1f, lifted), (2f, away)).Smooth()
            .Rotation(path, (0f, Vector3.Zero), (1.1f, peeled), (2f, sliding)).Smooth()
            .Event(1.8f, nameof(AnimtionCompletion.GlassRemoveDone))
            .Event(2f, nameof(AnimtionCompletion.ApplyGlassStart));
        var apply = new AnimationClip("ComeAndGlassBlendShape", 2f)
            .Position(path, (0f, away), (0.8f, lifted), (2f, flat)).Smooth()
            .Rotation(path, (0f, sliding), (0.8f, new Vector3(6f, 0f, 0f)), (2f, Vector3.Zero)).Smooth()
            .Event(0.8f, nameof(AnimtionCompletion.ReadyGlassapplying))
            .Event(2f, nameof(AnimtionCompletion.ApplyGlassDone));
        return [(PhoneClips.Idle, new AnimationClip("GlassIdle", 0f)), ("GlassBlendShape", peel), ("ComeAndGlassBlendShape", apply)];
    }

    public GlassSet(Transform mobile, PhoneStyle style, Material glass, (string State, AnimationClip Clip)[] clips)
    {
        Holder = new GameObject("Glass", mobile);
        // Just proud of the screen on the front (−Z), hinged at the top edge so the peel lifts from there.
        Holder.Transform.LocalPosition = new Vector3(0f, style.Height * 0.5f - 0.06f, -style.Depth * 0.5f - 0.006f);
        Old = Pane(OldGlass, style, glass);
        New = Pane(NewGlass, style, glass);
        New.SetActive(false);
        Animator = Holder.AddComponent<Animator>();
        foreach (var (state, clip) in clips) Animator.AddState(state, clip);
        Animator.DefaultState = PhoneClips.Idle;
        Holder.AddComponent<AnimtionCompletion>();
    }

    private GameObject Pane(string name, PhoneStyle style, Material glass)
    {
        var pane = new GameObject(name, Holder.Transform);
        float w = style.Width - 0.1f, h = style.Height - 0.12f;
        var outline = Outline.RoundedRect(w, h, MathF.Max(style.CornerRadius - 0.05f, 0.02f));
        var sheet = new GameObject("Pane", pane.Transform);
        sheet.Transform.LocalPosition = new Vector3(0f, -h * 0.5f, 0f);
        // The flat face looks along +Z; turned round it faces out of the front.
        sheet.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        sheet.AddComponent<MeshFilter>().SharedMesh = SharedMeshes.Get($"{style.Name} {name}", () => FlatShapeMesh.Build(outline, name));
        sheet.AddComponent<MeshRenderer>().SharedMaterial = glass;
        return pane;
    }
}
