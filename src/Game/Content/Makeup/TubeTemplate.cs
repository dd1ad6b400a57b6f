using System.Numerics;
using Game.activities.makeup;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Makeup;

/// <summary>
/// A tube of cream at the bowl: the player picks its colour, taps it over the bowl, squeezes it until its paste
/// has dropped in, and stirs anywhere on the screen until the bowl takes the colour.
/// </summary>
public static class TubeTemplate
{
    public const string Name = "TubeInBowlActivity";

    /// <summary>Strokes that stir the cream in.</summary>
    public const int Strokes = 70;

    /// <summary>The creams on offer: the colour of the cap, of the paste and of the bowl once stirred.</summary>
    public static readonly Color[] Creams = [Color.Hex("#FF9EB8"), Color.Hex("#B8A4FF"), Color.Hex("#8FDCC8")];

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var tube = step.AddComponent<TubeInBowlManager>();
        tube.limitValue = Strokes;
        tube.CapColor = Creams;
        var bowl = MakeupModels.Bowl(step.Transform, "Bowl", MakeupLayout.Bowl, fill: 100f);
        MixingTemplate.StirRing(bowl.Transform);
        Swallow(bowl.Transform);

        tube.TubeMat = new Material(ShaderKind.Lit, "TubeBody") { Color = Color.White };
        tube.capeMat = new Material(ShaderKind.Lit, "TubeCap") { Color = Creams[0] };
        tube.TubeTexture = [.. Creams.Select((c, i) => (Texture?)SharedContent.Get($"tube label {i}", () => MakeupTextures.Mixture($"Tube {i}", Color.White, c, 40 + i, 60)))];
        tube.Tube = TubeModel(step.Transform, tube);
        tube.TubePos1 = MakeupStep.Marker(step.Transform, "TubePos1", MakeupLayout.Bowl + new Vector3(0.95f, 0.35f, -0.95f), new Vector3(0f, 0f, 65f));
        tube.TubePos2 = MakeupStep.Marker(step.Transform, "TubePos2", MakeupLayout.Bowl + new Vector3(0f, 1.2f, 0f), new Vector3(0f, 0f, 15f));

        tube.Spoon = MixingTemplate.Spoon(step.Transform);
        tube.Spoon.AddComponent<TubeMixingValueChane>();
        tube.Spoon.Transform.GetChild(1).GameObject.SetActive(false);
        tube.SpoonPos = MakeupStep.Marker(step.Transform, "SpoonPos", MakeupLayout.Bowl + new Vector3(0f, 0.42f, 0f));
        tube.endParticles = MakeupStep.Sparkles(step.Transform, "endParticles", MakeupLayout.Bowl + new Vector3(0f, 0.5f, 0f), Palette.Blush);

        var ui = StepUi.Canvas(step.Transform);
        var picker = StepUi.ColourRow(ui, tube, nameof(TubeInBowlManager.Tubeselection), Creams);
        var title = UiBuilder.AddText(picker.Transform, "Pick", "Pick a cream", new Vector2(600f, 80f), 46f, color: Palette.Ink);
        UiBuilder.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 60f));
        tube.canvas = picker.GameObject;
        tube.indications =
        [
            MakeupStep.Hint(ui, "TapTube", tube.TubePos1.Transform, new Vector3(0f, 30f, 0f)),
            MakeupStep.Hint(ui, "Squeeze", tube.TubePos2.Transform, new Vector3(0f, 20f, 0f)),
            MakeupStep.Hint(ui, "Stir", tube.SpoonPos.Transform, new Vector3(90f, 40f, 0f)),
        ];
        return step;
    }

    /// <summary>The paste that drops into the bowl goes into the mixture.</summary>
    private static void Swallow(Transform bowl)
    {
        var swallow = new GameObject("Swallow", bowl);
        swallow.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var trigger = swallow.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.2f, 0.2f, 1.2f);
        swallow.AddComponent<GetObjToDell>();
    }

    /// <summary>
    /// The tube, nozzle down its local −Y: a body that squeezes flat in the middle, two blobs of paste inside
    /// above the nozzle, and the cap on the nozzle. It waits off the bench until a cream is picked.
    /// </summary>
    private static GameObject TubeModel(Transform step, TubeInBowlManager tube)
    {
        var root = new GameObject("Tube", step);
        root.Transform.Position = MakeupLayout.OffRight;
        MakeupStep.TapTarget(root, new Vector3(0.9f, 1.3f, 0.9f), tube, nameof(TubeInBowlManager.MoveTubeToNextStep));

        var body = new GameObject("Body", root.Transform);
        var skin = body.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = SharedMeshes.Get($"cream tube", TubeMesh);
        skin.SharedMaterial = tube.TubeMat!;

        var paste = new List<GameObject>();
        foreach (float y in (ReadOnlySpan<float>)[-0.25f, -0.1f])
        {
            var blob = Props.Mesh("Paste", root.Transform, SharedMeshes.Sphere(0.075f, 14, 8), tube.capeMat!, new Vector3(0f, y, 0f));
            blob.Tag = GetObjToDell.CutingObj;
            blob.AddComponent<SphereCollider>().Radius = 0.075f;
            var fall = blob.AddComponent<Rigidbody>();
            fall.IsKinematic = true;
            fall.UseGravity = false;
            paste.Add(blob);
        }

        var cap = new GameObject("Cap", root.Transform);
        cap.Transform.LocalPosition = new Vector3(0f, -0.47f, 0f);
        Props.Mesh("Screw", cap.Transform, SharedMeshes.Cylinder(0.085f, 0.14f, 18), tube.capeMat!, Vector3.Zero);
        tube.TubeCap = cap;

        var middle = new GameObject("Middle", root.Transform);
        var squeeze = middle.AddComponent<BoxCollider>();
        squeeze.Size = new Vector3(1.1f, 1.2f, 1.1f);
        squeeze.Enabled = false;
        var press = middle.AddComponent<TubMouseDown>();
        press.BlendinObj = body;
        press.BlendoutObj = body;
        press.InnerObj = paste[0];
        press.InnerObj2 = paste[1];
        // Two blobs, the ending called at the second.
        press.Step = 1;
        tube.TubeMid = middle;
        return root;
    }

    /// <summary>A round tube narrowing to its nozzle at the bottom, crimped at the top; its blend shape 0 squeezes the middle flat.</summary>
    private static Mesh TubeMesh()
    {
        (float, float)[] profile = [(0f, -0.42f), (0.055f, -0.42f), (0.055f, -0.32f), (0.17f, -0.24f), (0.19f, 0.2f), (0.17f, 0.4f), (0.03f, 0.44f), (0f, 0.44f)];
        var mesh = LatheMesh.Build("CreamTube", profile, 28);
        var rest = mesh.Vertices;
        var deltas = new Vector3[rest.Length];
        for (int k = 0; k < rest.Length; k++)
        {
            // Most in the middle, nothing at the nozzle or the crimp.
            float middle = MathF.Max(0f, 1f - MathF.Abs(rest[k].Y - 0.05f) / 0.35f);
            deltas[k] = new Vector3(-rest[k].X * 0.6f * middle, 0f, rest[k].Z * 0.15f * middle);
        }
        mesh.AddBlendShapeFrame("Squeezed", deltas);
        return mesh;
    }
}
