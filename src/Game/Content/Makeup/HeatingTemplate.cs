/*
 * Builds the template for the melting step as a tree of objects and wires its parts into the
 * HeatingManager on the root. Build makes the hot plate first, then the pot and the mould, whose
 * helpers hand back through out parameters the inner pieces that HeatingMouseDown on the pot
 * needs: the wax, the pouring point and the fill. Both liquids are skinned meshes whose level is a
 * blend shape. Animators, the pot's collider, the steam and the colour row are all built switched
 * off, so the step stands still until something turns them on.
 */
using System.Numerics;
using Game.activities.makeup;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Makeup;

/// <summary>
/// Home-made lipstick, the melting: the player picks a colour, the wax melts on the hot plate, the lipstick
/// mould comes in and opens, and the player holds the pot tipped over it until the mould is full.
/// </summary>
public static class HeatingTemplate
{
    public const string Name = "HeatingActivity";
    public const string Melting = "Melting";

    /// <summary>The lipstick colours, in the order of the girl's lipstick looks.</summary>
    public static readonly Color[] Lipsticks = [Color.Hex("#D8334A"), Color.Hex("#FF7FA8"), Color.Hex("#9C2E5E")];

    /// <summary>Where the filled mould stands; the lipstick ending finds it there.</summary>
    public static readonly Vector3 MouldSpot = MakeupLayout.Bowl + new Vector3(-1.1f, 0f, 0.1f);

    /// <summary>The heating, with the lipstick picker or, without it, in the first colour.</summary>
    public static GameObject Build(bool picker)
    {
        var step = GameObject.CreateTemplate(Name);
        var heating = step.AddComponent<HeatingManager>();
        heating.WaterColor = Lipsticks;
        // This one material also goes to MeltingPot for the wax, so recolouring it recolours what
        // is in the pot. It starts in the first lipstick colour, which is what a step without the
        // picker begins with.
        heating.SpoonMat = new Material(ShaderKind.Lit, "MeltedWax") { Color = Lipsticks[0] };
        heating.nailpolishMat = new Material(ShaderKind.Lit, "WaxLabel") { Color = Color.White };
        // One texture per entry of Lipsticks in the same order, so a single index fits both this
        // array and WaterColor.
        heating.nailPolishtexture = [.. Lipsticks.Select((c, i) => (Texture?)SharedContent.Get($"wax {i}", () => MakeupTextures.Mixture($"Wax {i}", c, Color.Lerp(c, Color.White, 0.3f), 60 + i)))];

        var plate = new GameObject("HotPlate", step.Transform);
        plate.Transform.Position = MakeupLayout.Bowl;
        Props.Mesh("Plate", plate.Transform, SharedMeshes.RoundedBox(1.1f, 0.16f, 1.1f, 0.2f, 6), Props.Lit(Palette.Lavender, 0.5f, "HotPlate"), new Vector3(0f, 0.08f, 0f));
        Props.Mesh("Ring", plate.Transform, SharedMeshes.Cylinder(0.38f, 0.02f, 28), Props.Lit(Palette.Coral, 0.7f, "HotRing"), new Vector3(0f, 0.17f, 0f));

        var pot = MeltingPot(step.Transform, heating.SpoonMat, out var contents, out var mouth);
        heating.HeatingObj = pot;
        // MeltingPot must already have added this component, hence the null-forgiving lookup; its
        // fields are filled here because the mould's fill is made only later.
        var pour = pot.GetComponent<HeatingMouseDown>()!;
        pour.BlendoutObj = contents;
        pour.Particles = MakeupStep.Stream(mouth, Lipsticks[0]);
        // Only the rotation matters in this marker: 75 degrees about Z lowers the pot's negative X
        // side, where the mouth is and where the mould comes to stand.
        pour.BlendinObjRot = MakeupStep.Marker(step.Transform, "BlendinObjRot", Vector3.Zero, new Vector3(0f, 0f, 75f));

        var mould = Mould(step.Transform, out var fill);
        heating.LiquidContainer = mould;
        heating.LiquidContainerPos = MakeupStep.Marker(step.Transform, "LiquidContainerPos", MouldSpot);
        pour.BlendinObj = fill;

        var animator = step.AddComponent<Animator>();
        var rest = pot.Transform.LocalPosition;
        // Tracks find their targets by path below the step, so renaming MeltingPot or Steam breaks
        // them. The steam goes off at 2.3, just before the event at 2.4 reports the melting
        // complete.
        var clip = new AnimationClip(Melting, 2.4f)
            .Active("MeltingPot/Steam", (0f, true), (2.3f, false))
            .Event(2.4f, nameof(HeatingManager.heatingAnimComplete));
        // A little shiver as it warms.
        var shiver = new (float, Vector3)[13];
        // Thirteen keys 0.2 apart run from 0 to 2.4, the clip's whole length. Odd keys sit 0.015
        // to the side and even ones at rest, so the last, k = 12, leaves the pot where it began.
        for (int k = 0; k < shiver.Length; k++) shiver[k] = (k * 0.2f, rest + new Vector3(k % 2 == 0 ? 0f : 0.015f, 0f, 0f));
        clip.Position("MeltingPot", shiver);
        animator.AddState(Melting, clip);
        animator.DefaultState = Melting;
        // Melting is the default state, so an enabled animator would begin it at once, before a
        // colour is picked.
        animator.Enabled = false;
        heating.heatinganimator = animator;

        var ui = StepUi.Canvas(step.Transform);
        if (picker)
        {
            var colours = StepUi.ColourRow(ui, heating, nameof(HeatingManager.lipstickselection), Lipsticks);
            var title = UiBuilder.AddText(colours.Transform, "Pick", "Pick her lipstick", new Vector2(600f, 80f), 46f, color: Palette.Ink);
            UiBuilder.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 60f));
            colours.GameObject.SetActive(false);
            heating.canvas = colours.GameObject;
        }
        heating.indications = [MakeupStep.Hint(ui, "HoldPot", pot.Transform, new Vector3(0f, 30f, 0f))];
        return step;
    }

    /// <summary>A small pot of wax on the hot plate, its wax a skinned mesh whose blend shape 0 empties it, with its spout to the left.</summary>
    private static GameObject MeltingPot(Transform step, Material wax, out GameObject contents, out Transform mouth)
    {
        var pot = new GameObject("MeltingPot", step);
        // The 0.18 is the top of the ring: its centre at 0.17 plus half its 0.02 thickness.
        pot.Transform.Position = MakeupLayout.Bowl + new Vector3(0f, 0.18f, 0f);
        (float, float)[] wall = [(0f, 0f), (0.3f, 0f), (0.34f, 0.4f), (0.31f, 0.4f), (0.27f, 0.04f), (0f, 0.04f)];
        // The profile runs out along the base, up the outside, over the rim and down the inside to
        // a floor at 0.04. That order makes the normals face outward outside and into the pot
        // inside.
        Props.Mesh("Pot", pot.Transform, SharedMeshes.Get($"melting pot", () => LatheMesh.Build("MeltingPot", wall, 28)), Props.Lit(Color.Hex("#D9D4E6"), 0.85f, "Pot"), Vector3.Zero);
        Props.Mesh("Handle", pot.Transform, SharedMeshes.RoundedBox(0.5f, 0.06f, 0.1f, 0.03f, 4), Props.Lit(Palette.Ink, 0.3f), new Vector3(0.55f, 0.32f, 0f));
        contents = new GameObject("Wax", pot.Transform);
        var skin = contents.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = SharedMeshes.Get($"pot wax", () =>
        {
            var mesh = LatheMesh.Build("PotWax", [(0.27f, 0.05f), (0.31f, 0.32f), (0f, 0.32f)], 28);
            // Only the surface moves, as the bottom ring at 0.05 is below the 0.2 limit. At full
            // weight the surface drops from 0.32 to 0.07 and its edge draws in from 0.31 to 0.279,
            // following the narrowing wall.
            mesh.AddBlendShapeFrame("Empty", [.. mesh.Vertices.Select(p => p.Y > 0.2f ? new Vector3(-p.X * 0.1f, -0.25f, -p.Z * 0.1f) : Vector3.Zero)]);
            return mesh;
        });
        skin.SharedMaterial = wax;
        var spout = new GameObject("Mouth", pot.Transform);
        // The pot is round all the way, so the spout is just this point on the rim, at the wall's
        // outer radius 0.34 and height 0.4.
        spout.Transform.LocalPosition = new Vector3(-0.34f, 0.4f, 0f);
        mouth = spout.Transform;
        var steam = MakeupStep.Stream(pot.Transform, Color.White.WithAlpha(0.6f));
        steam.GameObject.Name = "Steam";
        steam.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        steam.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        // With the object inactive, playing on awake means the steam starts when the melting clip
        // activates it.
        steam.PlayOnAwake = true;
        steam.GravityModifier = -0.2f;
        steam.StartSpeed = 0.6f;
        steam.EmissionRate = 20f;
        steam.GameObject.SetActive(false);
        var box = pot.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.3f, 1.1f, 1.3f);
        box.Enabled = false;
        pot.AddComponent<HeatingMouseDown>();
        return pot;
    }

    /// <summary>The lipstick mould: a block with a bullet-shaped well, its lid hinged at the back, and the fill that rises in the well.</summary>
    public static GameObject Mould(Transform step, out GameObject fill)
    {
        var mould = new GameObject("Diy", step);
        // Starts six units to the left of MouldSpot, the place that Build's LiquidContainerPos
        // marks for its arrival.
        mould.Transform.Position = MouldSpot + new Vector3(-6f, 0f, 0f);
        Props.Mesh("Block", mould.Transform, SharedMeshes.RoundedBox(0.5f, 0.5f, 0.5f, 0.1f, 6), Props.Lit(Color.Hex("#FFF6F0"), 0.6f, "Mould"), new Vector3(0f, 0.25f, 0f));
        fill = new GameObject(HeatingMouseDown.DiyFill, mould.Transform);
        fill.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var skin = fill.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = SharedMeshes.Get($"mould fill", () =>
        {
            // A flat disc, listed from edge to centre on purpose: the run (-0.12, 0) gives the
            // normal (0, 1), facing up. Listed the other way it would face down.
            var mesh = LatheMesh.Build("MouldFill", [(0.12f, 0f), (0f, 0f)], 20);
            // Every vertex gets the same lift, so the disc rises flat. From the fill's 0.2 it ends
            // at 0.52, just above the block's top at 0.5.
            mesh.AddBlendShapeFrame("Full", [.. mesh.Vertices.Select(_ => new Vector3(0f, 0.32f, 0f))]);
            return mesh;
        });
        skin.SharedMaterial = Props.Lit(Palette.Blush);
        fill.AddComponent<BowlSurface>().kind = BowlSurfaceKind.Water;
        var hinge = new GameObject("Hinge", mould.Transform);
        hinge.Transform.LocalPosition = new Vector3(0f, 0.52f, 0.25f);
        // Shifted by -0.25 to undo the hinge's own offset, so the lid is centred over the block
        // yet turns about its back edge.
        Props.Mesh("Lid", hinge.Transform, SharedMeshes.RoundedBox(0.52f, 0.06f, 0.52f, 0.05f, 4), Props.Lit(Palette.Blush, 0.5f, "MouldLid"), new Vector3(0f, 0f, -0.25f));
        var animator = mould.AddComponent<Animator>();
        animator.AddState(HeatingManager.OpenCap, new AnimationClip(HeatingManager.OpenCap, 0.8f)
            .Rotation("Hinge", (0f, Vector3.Zero), (0.8f, new Vector3(-110f, 0f, 0f))).Smooth());
        // Begins at the -110 degrees where the opening clip ends, so the lid does not jump between
        // the two; change both angles together.
        animator.AddState(HeatingManager.CloseCap, new AnimationClip(HeatingManager.CloseCap, 0.6f)
            .Rotation("Hinge", (0f, new Vector3(-110f, 0f, 0f)), (0.6f, Vector3.Zero)).Smooth());
        animator.Enabled = false;
        return mould;
    }
}
