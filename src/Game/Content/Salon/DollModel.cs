/*
 * Assembles the doll from simple meshes under a root whose "Body" child carries everything
 * visible, with pivots for the arms and head inside it. Build also fills an Animator with the
 * looping clips from Sway and Hop. The clips find their targets by path, so "Body", "Body/ArmL"
 * and "Body/ArmR" must match the names Build gives those objects. The dress and hair materials go
 * back to the caller, who can change their pictures without searching the model.
 */
using System.Numerics;
using Game.Content.Workbench;
using Game.salon;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Salon;

/// <summary>
/// The title's doll: a round-headed girl in a bell dress, her dress and hair each a material whose
/// picture the title draws at every start, with two dances.
/// </summary>
public static class DollModel
{
    /// <summary>
    /// Shared beyond the doll: HandModel uses it for the client's hand and blends its nail folds
    /// from it, and SalonIcons.Nail paints its finger with it, so a change here recolours those
    /// too.
    /// </summary>
    public static readonly Color Skin = Color.Hex("#FFD9C4");

    /// <summary>
    /// Hangs the meshes under Body, attaches the two dances and returns the root. The dress
    /// material covers a single mesh, while the hair material is shared by the crown, fringe, buns
    /// and tails, so one new picture restyles them together.
    /// </summary>
    public static GameObject Build(Transform parent, Vector3 at, out Material dress, out Material hair)
    {
        var doll = new GameObject("Doll", parent);
        doll.Transform.Position = at;
        // The dances key Body's own position and rotation, Hop from zero. Keeping the placement on
        // the parent means a hop starts from wherever the doll was put.
        var body = new GameObject("Body", doll.Transform).Transform;
        // Created anew at each call, as is the hair, so a picture set on them changes this doll
        // alone. Picture 0 is only the starting one.
        dress = new Material(ShaderKind.Lit, "DollDress") { MainTexture = SalonTextures.Dress(0) };
        dress.SetFloat("_Glossiness", 0.35f);
        hair = new Material(ShaderKind.Lit, "DollHair") { MainTexture = SalonTextures.Hair(0) };
        hair.SetFloat("_Glossiness", 0.6f);
        var skin = Props.Lit(Skin, 0.3f, "DollSkin");
        var shoe = Props.Lit(Color.Hex("#FF6F91"), 0.7f, "DollShoes");

        // Side is -1 for left and 1 for right: it picks the name and mirrors x, so the legs stand
        // at -0.11 and 0.11. The later pairs work the same way.
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Mesh(side < 0 ? "LegL" : "LegR", body, SharedMeshes.Cylinder(0.07f, 0.6f, 16), skin, new Vector3(0.11f * side, 0.35f, 0f));
            var foot = Props.Mesh(side < 0 ? "ShoeL" : "ShoeR", body, SharedMeshes.Sphere(0.1f, 16, 10), shoe, new Vector3(0.11f * side, 0.06f, -0.03f));
            foot.Transform.LocalScale = new Vector3(1f, 0.6f, 1.4f);
        }
        // Each pair is a radius and a height. The outline starts and ends at radius 0, which
        // closes the hem at 0.5 and the neckline at 1.5; between them it narrows from 0.5 at the
        // hem to 0.2 at the waist and widens to 0.23 at the chest.
        Props.Mesh("Dress", body, SalonMeshes.Lathe("dress", [
            new(0f, 0.5f), new(0.5f, 0.5f), new(0.46f, 0.62f), new(0.36f, 0.85f), new(0.24f, 1.05f),
            new(0.2f, 1.2f), new(0.23f, 1.38f), new(0.2f, 1.48f), new(0f, 1.5f)]), dress, Vector3.Zero);
        var bow = Props.Lit(Color.Hex("#FFFFFF"), 0.5f, "DollBow");
        Props.Mesh("Sash", body, SharedMeshes.Cylinder(0.215f, 0.06f, 28), bow, new Vector3(0f, 1.12f, 0f));

        foreach (float side in new[] { -1f, 1f })
        {
            // An empty pivot at the top of the arm, so that turning it swings arm and hand
            // together. The arm mesh hangs half its 0.5 length below, and the hand at -0.52 just
            // past its end.
            var shoulder = new GameObject(side < 0 ? "ArmL" : "ArmR", body).Transform;
            shoulder.LocalPosition = new Vector3(0.24f * side, 1.4f, 0f);
            // The resting pose, 18 degrees outward on each side. Both dances key this same
            // rotation with angles of their own.
            shoulder.LocalEulerAngles = new Vector3(0f, 0f, 18f * side);
            Props.Mesh("Arm", shoulder, SharedMeshes.Cylinder(0.055f, 0.5f, 14), skin, new Vector3(0f, -0.25f, 0f));
            Props.Mesh("Hand", shoulder, SharedMeshes.Sphere(0.07f, 14, 10), skin, new Vector3(0f, -0.52f, 0f));
        }

        Props.Mesh("Neck", body, SharedMeshes.Cylinder(0.06f, 0.12f, 14), skin, new Vector3(0f, 1.53f, 0f));
        // The features are placed from the centre of the face, with +Z as its front, so the head
        // can be moved or turned as one piece.
        var head = new GameObject("Head", body).Transform;
        head.LocalPosition = new Vector3(0f, 1.78f, 0f);
        Props.Mesh("Face", head, SharedMeshes.Sphere(0.24f, 28, 18), skin, Vector3.Zero);
        var eye = Props.Lit(Palette.Ink, 0.9f, "DollEyes");
        var cheek = Props.Lit(Color.Hex("#FF9DB0"), 0.1f, "DollCheeks");
        foreach (float side in new[] { -1f, 1f })
        {
            var e = Props.Mesh("Eye", head, SharedMeshes.Sphere(0.04f, 12, 8), eye, new Vector3(0.085f * side, 0.02f, 0.21f));
            e.Transform.LocalScale = new Vector3(1f, 1.3f, 0.6f);
            // Must stand proud of the eye to be seen: the eye's front lies at 0.21 + 0.04 * 0.6 =
            // 0.234, and the sparkle, centred at 0.235, reaches 0.247.
            Props.Mesh("Sparkle", head, SharedMeshes.Sphere(0.012f, 8, 6), Props.Lit(Color.White, 1f, "DollEyeShine"), new Vector3(0.095f * side, 0.04f, 0.235f));
            var c = Props.Mesh("Cheek", head, SharedMeshes.Sphere(0.035f, 12, 8), cheek, new Vector3(0.14f * side, -0.06f, 0.18f));
            c.Transform.LocalScale = new Vector3(1.3f, 0.7f, 0.4f);
        }
        var mouth = Props.Mesh("Mouth", head, SharedMeshes.Sphere(0.03f, 12, 8), Props.Lit(Color.Hex("#E0566F"), 0.6f, "DollMouth"), new Vector3(0f, -0.1f, 0.215f));
        mouth.Transform.LocalScale = new Vector3(1.4f, 0.6f, 0.5f);

        // Larger than the face (0.26 against 0.24) but moved up and back. Its front ends at -0.03
        // + 0.26 * 1.02 = 0.235, just behind the face's 0.24, so the hair wraps the head and
        // leaves the features clear.
        var crown = Props.Mesh("Hair", head, SharedMeshes.Sphere(0.26f, 28, 18), hair, new Vector3(0f, 0.04f, -0.03f));
        crown.Transform.LocalScale = new Vector3(1.02f, 0.92f, 1.02f);
        var fringe = Props.Mesh("Fringe", head, SharedMeshes.Sphere(0.2f, 20, 12), hair, new Vector3(0f, 0.14f, 0.1f));
        fringe.Transform.LocalScale = new Vector3(1.15f, 0.5f, 0.8f);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Mesh("Bun", head, SharedMeshes.Sphere(0.12f, 18, 12), hair, new Vector3(0.2f * side, 0.2f, -0.05f));
            var tail = Props.Mesh("Tail", head, SharedMeshes.Sphere(0.1f, 16, 10), hair, new Vector3(0.26f * side, -0.14f, -0.06f));
            tail.Transform.LocalScale = new Vector3(0.8f, 2f, 0.8f);
        }

        // Sits on the root because the clip paths begin at its child "Body".
        var animator = doll.AddComponent<Animator>();
        animator.AddState(TITLECONTROLLER.FirstDance, Sway());
        // Each clip ends on the pose it began with, so the loop closes without a jump; Hop's turn
        // runs from 0 to 360 degrees for that reason. Its jump is over at 0.5 s while the twirl
        // fills the whole second.
        animator.AddState(TITLECONTROLLER.SecondDance, Hop());
        return doll;
    }

    /// <summary>The first dance: a side-to-side sway with the arms waving.</summary>
    private static AnimationClip Sway() =>
        new AnimationClip(TITLECONTROLLER.FirstDance, 1.2f).Loop()
            .Rotation("Body", (0f, new Vector3(0f, 0f, -6f)), (0.6f, new Vector3(0f, 0f, 6f)), (1.2f, new Vector3(0f, 0f, -6f)))
            .Rotation("Body/ArmL", (0f, new Vector3(0f, 0f, -20f)), (0.6f, new Vector3(0f, 0f, -130f)), (1.2f, new Vector3(0f, 0f, -20f)))
            .Rotation("Body/ArmR", (0f, new Vector3(0f, 0f, 130f)), (0.6f, new Vector3(0f, 0f, 20f)), (1.2f, new Vector3(0f, 0f, 130f)))
            .Smooth();

    /// <summary>The second dance: a hop and a twirl, both arms up.</summary>
    private static AnimationClip Hop() =>
        new AnimationClip(TITLECONTROLLER.SecondDance, 1f).Loop()
            .Position("Body", (0f, Vector3.Zero), (0.25f, new Vector3(0f, 0.18f, 0f)), (0.5f, Vector3.Zero), (1f, Vector3.Zero))
            .Rotation("Body", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 180f, 0f)), (1f, new Vector3(0f, 360f, 0f)))
            .Rotation("Body/ArmL", (0f, new Vector3(0f, 0f, -150f)), (0.5f, new Vector3(0f, 0f, -120f)), (1f, new Vector3(0f, 0f, -150f)))
            .Rotation("Body/ArmR", (0f, new Vector3(0f, 0f, 150f)), (0.5f, new Vector3(0f, 0f, 120f)), (1f, new Vector3(0f, 0f, 150f)))
            .Smooth();
}
