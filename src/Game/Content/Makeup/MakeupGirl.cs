using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Makeup;

/// <summary>
/// Dresses the menu's third character as the girl of the makeup levels: a face that changes look through
/// a ripple, the hand that takes a bowl or a foundation, the place at her lips for a lipstick, the spots of
/// the pimple levels, and the clips in which she puts on what she was given.
/// </summary>
public static class MakeupGirl
{
    private const float FaceRadius = 0.565f, HeldScale = 0.5f;
    // The texture spans the middle of the face; the cap itself reaches round to where the hair and the
    // neck hide its rim, so no edge between face and head shows when the camera comes close.
    private const float TextureReach = 75f, CapReach = 88f;
    private const string RightHand = "RightHand", LeftHand = "LeftHand";
    private static readonly Color BareNail = Color.Hex("#FFD9DE");
    private static readonly Vector3 HeadCentre = new(0f, 1.55f, 0f);

    /// <summary>How long she holds her hand up for the polish: long enough for four nails and the brush going back.</summary>
    public const float ShowNailsSeconds = 4.4f;

    public static GirlCharacter Dress(GameObject character, GameManger bench)
    {
        var figure = character.Transform.Find("Figure")!;
        var girl = character.AddComponent<GirlCharacter>();
        girl.animator = character.GetComponent<Animator>();

        // The drawn face carries its own cheeks; the round ones would poke through a mask.
        for (int i = 0; i < figure.ChildCount; i++)
            if (figure.GetChild(i).GameObject.Name == "Cheek") figure.GetChild(i).GameObject.SetActive(false);

        bench.GirlColorChanger = Face(figure);
        Features(figure);
        girl.BowlToGirlHand = Hand(figure, "BowlToGirlHand", RightHand, side: 1f);
        girl.DabiToGirlHand = Hand(figure, "DabiToGirlHand", LeftHand, side: -1f);
        // Beside her mouth, a little in front, so the lipstick touches her lips without hiding her face.
        girl.LipstickAndEyeLashesPos = Marker(figure, "LipstickAndEyeLashesPos", HeadCentre + new Vector3(0.3f, -0.38f, -0.68f));
        girl.LipstickAndEyeLashesPos.Transform.LocalScale = new Vector3(HeldScale);
        girl.GirlChin = Marker(figure, "GirlChin", HeadCentre + new Vector3(0f, -0.45f, -0.4f));
        girl.GirlBuggs = Spots(figure);
        girl.Nails = Nails(girl.BowlToGirlHand.Transform.Parent!);
        girl.NailPolishPos = Marker(figure, "NailPolishPos", HeadCentre + new Vector3(0.5f, -0.95f, -0.85f));
        if (girl.animator is { } animator)
            foreach (var (state, clip) in Clips()) animator.AddState(state, clip);
        return girl;
    }

    /// <summary>The front of the head as a cap whose origin is the tip of her nose, so a ripple spreads from the middle of her face.</summary>
    private static InteractiveRippleController Face(Transform figure)
    {
        var material = new Material(ShaderKind.Ripple, "GirlFace");
        material.SetTexture(InteractiveRippleController.RippleColorProperty, MakeupPalettes.BareFaceTexture());
        var face = Props.Mesh("Face", figure, SharedMeshes.Get($"girl face", () => FaceCap()), material, HeadCentre + new Vector3(0f, 0f, -FaceRadius));
        var ripple = face.AddComponent<InteractiveRippleController>();
        ripple.material = material;
        ripple.smooth = 0.35f;
        return ripple;
    }

    /// <summary>
    /// What makes the round menu figure read as a girl up close: a shine and lashes on each eye, a fringe
    /// and side locks framing the face (kept above the brows and beside the cheeks, so every look the ripple
    /// brings stays in sight), and a neck under the chin.
    /// </summary>
    private static void Features(Transform figure)
    {
        var hair = figure.Find("Hair")?.GetComponent<Renderer>()?.SharedMaterial ?? Props.Lit(Color.Hex("#E59A4C"), 0.5f, "Girl Hair");
        var skin = figure.Find("Head")?.GetComponent<Renderer>()?.SharedMaterial ?? Props.Lit(Color.Hex("#FFE0CC"), 0.2f, "Skin");
        var shine = Props.Lit(Color.White, 0.9f, "EyeShine");
        var lash = Props.Lit(Color.Hex("#2E2433"), 0.4f, "Lash");
        for (int i = 0; i < figure.ChildCount; i++)
        {
            var eye = figure.GetChild(i);
            if (eye.GameObject.Name != "Eye") continue;
            float side = MathF.Sign(eye.LocalPosition.X);
            // Taller than wide, as cartoon eyes are.
            eye.LocalScale = new Vector3(0.95f, 1.25f, 0.8f);
            Props.Mesh("EyeShine", figure, SharedMeshes.Sphere(0.022f, 10, 6), shine, eye.LocalPosition + new Vector3(side * 0.022f, 0.03f, -0.055f));
            for (int k = 0; k < 3; k++)
            {
                var at = eye.LocalPosition + new Vector3(side * (0.025f + 0.028f * k), 0.085f - 0.012f * k, -0.03f);
                var l = Props.Mesh("Lash", figure, SharedMeshes.Sphere(1f, 8, 6), lash, at, new Vector3(0f, 0f, -side * (15f + 25f * k)));
                l.Transform.LocalScale = new Vector3(0.011f, 0.04f, 0.011f);
            }
        }
        (string Name, Vector3 At, Vector3 Size, float Roll)[] locks =
        [
            ("Fringe", new Vector3(-0.22f, 1.95f, -0.42f), new Vector3(0.28f, 0.15f, 0.18f), 14f),
            ("Fringe", new Vector3(0.02f, 1.97f, -0.44f), new Vector3(0.26f, 0.14f, 0.18f), -6f),
            ("Fringe", new Vector3(0.26f, 1.94f, -0.4f), new Vector3(0.26f, 0.15f, 0.18f), -18f),
            ("HairLock", new Vector3(-0.5f, 1.58f, -0.26f), new Vector3(0.15f, 0.36f, 0.18f), -8f),
            ("HairLock", new Vector3(0.5f, 1.58f, -0.26f), new Vector3(0.15f, 0.36f, 0.18f), 8f),
        ];
        foreach (var (name, at, size, roll) in locks)
        {
            var part = Props.Mesh(name, figure, SharedMeshes.Sphere(1f, 20, 12), hair, at, new Vector3(0f, 0f, roll));
            part.Transform.LocalScale = size;
        }
        Props.Mesh("Neck", figure, SharedMeshes.Cylinder(0.15f, 0.3f, 20), skin, new Vector3(0f, 1.08f, 0f));
        // The menu's round shoulders would swallow her chin; flatter and wider, they sit under a neck.
        if (figure.Find("Shoulders") is { } shoulders)
        {
            shoulders.LocalPosition = new Vector3(0f, 0.86f, 0f);
            shoulders.LocalScale = new Vector3(1.2f, 0.45f, 1f);
            // Close up, the menu's coarse sphere shows its facets where it meets her top.
            if (shoulders.GetComponent<MeshFilter>() is { } mesh) mesh.SharedMesh = SharedMeshes.Sphere(0.42f, 48, 24);
        }
    }

    private static Mesh FaceCap()
    {
        const int rings = 20, segments = 56;
        var tip = new Vector3(0f, 0f, -FaceRadius);
        float reach = CapReach * MathF.PI / 180f, span = FaceRadius * MathF.Sin(TextureReach * MathF.PI / 180f);
        int count = (rings + 1) * (segments + 1);
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        for (int r = 0; r <= rings; r++)
        {
            float polar = reach * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float around = s / (float)segments * MathF.Tau;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Sin(polar) * MathF.Sin(around), -MathF.Cos(polar));
                var p = n * FaceRadius;
                int i = r * (segments + 1) + s;
                positions[i] = p - tip;
                normals[i] = n;
                uvs[i] = new Vector2(0.5f - p.X / (2f * span), 0.5f + p.Y / (2f * span));
            }
        }
        return LatheMesh.Stitch("GirlFace", positions, normals, uvs, segments, rings);
    }

    /// <summary>
    /// A hand that holds: a pivot her clips move, carrying the hand itself and the holding point, which is
    /// smaller than the bench so a bowl made for the bench sits in her hand at her size.
    /// </summary>
    private static GameObject Hand(Transform figure, string name, string pivotName, float side)
    {
        var pivot = Marker(figure, pivotName, new Vector3(side * 0.55f, 0.68f, -0.3f));
        for (int i = 0; i < figure.ChildCount; i++)
        {
            var child = figure.GetChild(i);
            if (child.GameObject.Name != "Hand" || MathF.Sign(child.LocalPosition.X) != side) continue;
            child.SetParent(pivot.Transform, worldPositionStays: false);
            child.LocalPosition = new Vector3(0f, -0.12f, 0.05f);
            break;
        }
        var hold = Marker(pivot.Transform, name, new Vector3(-side * 0.05f, 0f, -0.05f));
        hold.Transform.LocalScale = new Vector3(HeldScale);
        return hold;
    }

    private static GameObject Marker(Transform parent, string name, Vector3 at)
    {
        var marker = new GameObject(name, parent);
        marker.Transform.LocalPosition = at;
        return marker;
    }

    /// <summary>Four nails along the top of the right hand, bare until a polish is put on them one by one.</summary>
    private static Renderer?[] Nails(Transform pivot)
    {
        var hand = pivot.Find("Hand") ?? pivot;
        var nails = new Renderer?[4];
        for (int i = 0; i < nails.Length; i++)
        {
            float across = (i - 1.5f) * 0.36f;
            var along = Vector3.Normalize(new Vector3(across, 0.3f, -0.9f));
            var nail = Props.Mesh("Nail", hand, SharedMeshes.Sphere(1f, 12, 8), Props.Lit(BareNail, 0.8f, "Nail" + i), along * 0.128f);
            nail.Transform.LocalScale = new Vector3(0.026f, 0.034f, 0.012f);
            nail.Transform.LookAt(nail.Transform.Position + hand.TransformDirection(along));
            nails[i] = nail.GetComponent<Renderer>();
        }
        return nails;
    }

    private static GameObject Spots(Transform figure)
    {
        var spots = new GameObject("GirlBuggs", figure);
        var red = Props.Lit(Color.Hex("#D8506A"), 0.5f, "Spot");
        (float X, float Y)[] at = [(-0.22f, -0.12f), (0.25f, -0.08f), (0.08f, 0.25f), (-0.3f, 0.08f), (0.32f, -0.2f), (-0.1f, 0.32f)];
        foreach (var (x, y) in at)
        {
            float z = -MathF.Sqrt(FaceRadius * FaceRadius - x * x - y * y);
            Props.Mesh("Spot", spots.Transform, SharedMeshes.Sphere(0.035f, 10, 6), red, HeadCentre + new Vector3(x, y, z));
        }
        spots.SetActive(false);
        return spots;
    }

    /// <summary>
    /// One clip per look she can put on: the hand lifts what it holds to her face, the look spreads as it
    /// touches (the clip's event), and the hand goes down again.
    /// </summary>
    private static IEnumerable<(string, AnimationClip)> Clips()
    {
        var right = new Vector3(0.55f, 0.68f, -0.3f);
        var left = new Vector3(-0.55f, 0.68f, -0.3f);
        var face = HeadCentre + new Vector3(0f, -0.35f, -0.85f);
        foreach (int look in new[] { MakeupPalettes.CucumberMask, MakeupPalettes.StrawberryMask, MakeupPalettes.KiwiShineMask, MakeupPalettes.RoseCreamMask })
        {
            string state = GirlCharacter.MaskState(look);
            yield return (state, new AnimationClip(state, 1.6f)
                .Position("Figure/" + RightHand, (0f, right), (0.6f, face + new Vector3(0.2f, 0f, 0f)), (1.0f, face + new Vector3(0.2f, 0f, 0f)), (1.6f, right)).Smooth()
                .Rotation("Figure/" + RightHand, (0f, Vector3.Zero), (0.6f, new Vector3(-35f, 0f, 0f)), (1.0f, new Vector3(-35f, 0f, 0f)), (1.6f, Vector3.Zero)).Smooth()
                .Event(0.6f, nameof(GirlCharacter.WearLook), look));
        }
        // Eyes clean: a happy little hop, and her brows take their new look at the top of it.
        yield return (GirlCharacter.FreshEyesState, new AnimationClip(GirlCharacter.FreshEyesState, 0.8f)
            .Position("Figure", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0.12f, 0f)), (0.8f, Vector3.Zero)).Smooth()
            .Event(0.3f, nameof(GirlCharacter.FreshBrows)));
        // Her right hand held up before her, back to the camera, while the polish goes on.
        var shown = HeadCentre + new Vector3(0.28f, -0.6f, -0.75f);
        yield return (GirlCharacter.ShowNailsState, new AnimationClip(GirlCharacter.ShowNailsState, ShowNailsSeconds)
            .Position("Figure/" + RightHand, (0f, right), (0.6f, shown), (ShowNailsSeconds - 0.6f, shown), (ShowNailsSeconds, right)).Smooth()
            .Rotation("Figure/" + RightHand, (0f, Vector3.Zero), (0.6f, new Vector3(-25f, 0f, 0f)), (ShowNailsSeconds - 0.6f, new Vector3(-25f, 0f, 0f)), (ShowNailsSeconds, Vector3.Zero)).Smooth());
        for (int i = 0; i < MakeupPalettes.FoundationShades.Length; i++)
        {
            int look = MakeupPalettes.FirstFoundation + i;
            string state = GirlCharacter.FoundationState(look);
            yield return (state, new AnimationClip(state, 1.6f)
                .Position("Figure/" + LeftHand, (0f, left), (0.6f, face + new Vector3(-0.2f, 0.1f, 0f)), (1.0f, face + new Vector3(-0.25f, 0.25f, 0f)), (1.6f, left)).Smooth()
                .Event(0.6f, nameof(GirlCharacter.WearLook), look));
        }
    }
}
