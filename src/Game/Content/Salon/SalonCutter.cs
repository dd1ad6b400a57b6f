using System.Numerics;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.salon;
using Platform.Core;
using Platform.Gestures;
using Platform.Physics;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Salon;

/// <summary>
/// The trim: a cuticle nipper resting on the table, the loose bits of cuticle and dirt on the nail it
/// nips off, and the step's hand, line and bar. The nipper's handles are what the shop's cutters dress.
/// </summary>
public static class SalonCutter
{
    public const string Line = "Drag the nipper onto the loose bits";

    /// <summary>Where the nipper's jaws rest when it is not in the finger: beside the nail, its handles lying over the next finger.</summary>
    public static readonly Vector3 RestSpot = new(-0.2f, 0.5f, 4.05f);

    /// <summary>
    /// Bits on the nail bed, in its own space: cuticle flaps along the base, hangnails up the sides, specks
    /// of dirt on the overgrown tip; each tilted the way it flies, and sized as it shows.
    /// </summary>
    private static readonly (Vector3 At, Vector3 Tilt, Vector3 Size, bool Dirt)[] Bits =
    [
        (new(-0.2f, 0.07f, 0.06f), new(-30f, 10f, 15f), new(0.07f, 0.015f, 0.035f), false),
        (new(0.02f, 0.08f, 0.03f), new(-35f, 0f, 0f), new(0.09f, 0.015f, 0.04f), false),
        (new(0.24f, 0.07f, 0.07f), new(-30f, -10f, -15f), new(0.06f, 0.015f, 0.03f), false),
        (new(-0.41f, 0.035f, 0.3f), new(0f, 20f, 40f), new(0.025f, 0.015f, 0.09f), false),
        (new(0.42f, 0.035f, 0.62f), new(0f, -15f, -40f), new(0.025f, 0.015f, 0.08f), false),
        (new(-0.19f, 0.05f, 1.0f), new(30f, 0f, 15f), new(0.03f, 0.02f, 0.025f), true),
        (new(0.06f, 0.06f, 1.07f), new(35f, 0f, 0f), new(0.04f, 0.02f, 0.03f), true),
        (new(0.23f, 0.045f, 0.88f), new(30f, 0f, -20f), new(0.025f, 0.018f, 0.022f), true),
    ];

    public sealed record Parts(GameObject Step, Canvas Ui, GameObject Tool, CutterController Cutter);

    /// <summary>
    /// Builds the nipper on the table and the bits on <paramref name="bed"/>; the step itself (hand, line,
    /// bar) shows only while the trim runs. Its line waits for the station's next button (<see cref="StepUi.LineUntil"/>).
    /// </summary>
    public static Parts Build(Transform station, Transform bed, Platform.Particles.ParticleSystem sparkle)
    {
        var root = new GameObject("CutterRoot", station);
        root.Transform.Position = RestSpot;
        var follow = root.AddComponent<ToolFollower>();
        follow.surfaceLayers = 1 << SalonStationModel.TouchLayer;
        follow.offset = new Vector3(0f, 0.03f, 0f);
        follow.Enabled = false;
        // From the first cut the jaws stay over the nail and its rim.
        var keep = root.AddComponent<ConstrainToBox>();
        keep.RelativeTo = bed;
        keep.Center = new Vector3(0f, 0.1f, SalonMeshes.NailLength * 0.5f + 0.025f);
        keep.Size = new Vector3(SalonMeshes.NailWidth + 0.2f, 0.4f, SalonMeshes.NailLength + 0.35f);
        keep.Enabled = false;

        var tool = Nipper(root.Transform);
        var jaws = tool.AddComponent<SphereCollider>();
        jaws.Radius = 0.09f;
        jaws.IsTrigger = true;
        tool.AddComponent<Rigidbody>().IsKinematic = true;
        var cutter = tool.AddComponent<CutterController>();
        cutter.parent = root;
        cutter.spark = Spark(station);
        cutter.sparkle = sparkle;
        cutter.pieces = Pieces(bed);

        var step = new GameObject("CutterStep", station);
        var ui = StepUi.Canvas(step.Transform, "CutterUi");
        // From the nipper to the nail and back.
        StepUi.HintHand(ui, new Vector2(120f, 20f), new Vector3(150f, 90f, 0f), Line);
        cutter.fill = StepUi.CountBar(ui, out var track);
        // Shown with the step: the bar counts from the first cut.
        track.SetActive(true);
        // Below the salon's shop and settings buttons, which stand where the workbench keeps its step dots.
        UiBuilder.Place(ui.Transform.Find("Instruction")!.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -330f));
        UiBuilder.Place(cutter.fill.Transform.Parent!.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -440f));
        step.SetActive(false);
        return new Parts(step, ui, tool, cutter);
    }

    /// <summary>
    /// A cuticle nipper, its jaws' tip at its origin and its handles running back towards the player. The
    /// handles come first and share one material, so the shop's texture dresses both.
    /// </summary>
    private static GameObject Nipper(Transform root)
    {
        var tool = new GameObject("Cutter", root);
        // Handles down the right of the view and rising a little towards it, so the jaws reach every bit without the tool hiding the nail.
        tool.Transform.LocalEulerAngles = new Vector3(-12f, -6f, 0f);
        var grip = Props.Lit(Color.White, 0.8f, "Cutter");
        var metal = Props.Lit(Color.Hex("#DADDE6"), 1f, "CutterMetal");
        var handle = SharedMeshes.RoundedBox(0.085f, 0.05f, 0.75f, 0.025f, 6);
        Props.Mesh("HandleLeft", tool.Transform, handle, grip, new Vector3(-0.07f, 0f, -0.63f), new Vector3(0f, -5f, 0f));
        Props.Mesh("HandleRight", tool.Transform, handle, grip, new Vector3(0.07f, 0f, -0.63f), new Vector3(0f, 5f, 0f));
        var jaw = SharedMeshes.RoundedBox(0.05f, 0.04f, 0.24f, 0.018f, 4);
        Props.Mesh("JawLeft", tool.Transform, jaw, metal, new Vector3(-0.022f, 0f, -0.11f), new Vector3(0f, 8f, 0f));
        Props.Mesh("JawRight", tool.Transform, jaw, metal, new Vector3(0.022f, 0f, -0.11f), new Vector3(0f, -8f, 0f));
        Props.Mesh("Pivot", tool.Transform, SharedMeshes.Cylinder(0.05f, 0.07f, 20), metal, new Vector3(0f, 0f, -0.25f));
        Props.Mesh("Spring", tool.Transform, SharedMeshes.RoundedBox(0.17f, 0.015f, 0.03f, 0.007f, 3), metal, new Vector3(0f, 0.02f, -0.42f));
        return tool;
    }

    private static GameObject?[] Pieces(Transform bed)
    {
        var skin = Props.Lit(Color.Hex("#F5C9B8"), 0.25f, "Cuticle");
        var dirt = Props.Lit(Color.Hex("#6E5A4B"), 0.1f, "NailDirt");
        var flake = SharedMeshes.Sphere(1f, 14, 8);
        var holder = new GameObject("LooseBits", bed);
        var pieces = new GameObject?[Bits.Length];
        for (int i = 0; i < Bits.Length; i++)
        {
            var (at, tilt, size, isDirt) = Bits[i];
            var piece = new GameObject("Bit" + i, holder.Transform) { Tag = CutterController.DirtTag };
            piece.Transform.LocalPosition = at;
            piece.Transform.LocalEulerAngles = tilt;
            var look = Props.Mesh("Look", piece.Transform, flake, isDirt ? dirt : skin, Vector3.Zero);
            look.Transform.LocalScale = size;
            var touch = piece.AddComponent<SphereCollider>();
            touch.Radius = 0.06f;
            touch.IsTrigger = true;
            var body = piece.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            pieces[i] = piece;
        }
        return pieces;
    }

    /// <summary>The little burst at each cut, moved to the bit as it goes.</summary>
    private static Platform.Particles.ParticleSystem Spark(Transform station)
    {
        var spark = SalonStationModel.Sparkle(station, "CutSpark", RestSpot);
        spark.Bursts.Clear();
        spark.Bursts.Add(new Platform.Particles.ParticleBurst(0f, 18));
        spark.StartSpeed = 1.1f;
        spark.StartLifetime = 0.5f;
        spark.Duration = 0.6f;
        spark.StartSize = 0.035f;
        spark.StartColor = Color.Hex("#FFFFFF");
        return spark;
    }
}
