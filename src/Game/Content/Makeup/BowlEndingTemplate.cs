/*
 * Builds a step template for each of four endings: nail polish, lipstick, mask and foundation.
 * Each method creates the step, adds a BowlToEndManager, sets its steps value to choose the
 * ending, and fills in the objects and markers that ending uses. The props that come in later
 * start inactive, and nothing here switches them on; that is left to the running step. Cue
 * supplies the girl's animation states, while Pot and ShadePicker serve the foundation ending
 * alone, whose pour clip finds its targets by object name.
 */
using System.Numerics;
using Game.activities.makeup;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Makeup;

/// <summary>
/// The endings of the makeup levels: the bowl goes to the girl as a mask, or the mixture is poured into a
/// foundation in the shade the player picks, which the girl then pats on.
/// </summary>
public static class BowlEndingTemplate
{
    public const string MaskName = "BowlToGirlEnding";
    public const string FoundationName = "BowlToFoundationEnding";
    public const string LipstickName = "DiyToLipstickEnding";
    public const string NailPolishName = "NailPolishToGirlEnding";

    /// <summary>
    /// The nail-polish ending: the bowl's rosy shine comes out in a bottle, which goes beside the girl's hand;
    /// its brush paints her nails in <paramref name="polish"/>.
    /// </summary>
    public static GameObject NailPolish(Color polish)
    {
        var step = GameObject.CreateTemplate(NailPolishName);
        var ending = step.AddComponent<BowlToEndManager>();
        ending.steps = EndingSteps.NAILPOLISHToGirl;
        ending.PolishColor = polish;
        // Fill is the weight of the bowl's blend shape, on a scale to 100, so this bowl starts
        // about a third full where the mask and foundation bowls start full.
        ending.bowl = MakeupModels.Bowl(step.Transform, "Bowl", MakeupLayout.Bowl, fill: 30f);
        ending.bowl.SetActive(false);

        var bottle = new GameObject("NailPolish", step.Transform);
        bottle.Transform.Position = MakeupLayout.Bowl + new Vector3(0.95f, 0f, -0.2f);
        // Her size rather than the bench's: it stands beside her hand.
        bottle.Transform.LocalScale = new Vector3(0.6f);
        (float, float)[] glass = [(0f, 0f), (0.13f, 0f), (0.15f, 0.04f), (0.15f, 0.2f), (0.12f, 0.25f), (0.05f, 0.27f), (0f, 0.27f)];
        // The profile pairs are radius and height, starting and finishing on the axis so the glass
        // is closed at both ends. The mesh is shared under its key, so the polish colour belongs
        // in the material and not in the mesh.
        Props.Mesh("Glass", bottle.Transform, SharedMeshes.Get($"polish bottle", () => LatheMesh.Build("PolishBottle", glass, 24)),
            Props.Lit(polish, 0.95f, "NailPolishGlass"), Vector3.Zero);
        // The cap's pivot sits on the bottle's top at 0.27. The top reaches from there up to 0.24
        // above it and the brush hangs below, inside the glass, so moving this one object draws
        // the brush out with the cap.
        var cap = new GameObject("Cap", bottle.Transform);
        cap.Transform.LocalPosition = new Vector3(0f, 0.27f, 0f);
        Props.Mesh("Top", cap.Transform, SharedMeshes.Cylinder(0.05f, 0.24f, 16), Props.Lit(Palette.Ink, 0.8f, "NailPolishCap"), new Vector3(0f, 0.12f, 0f));
        Props.Mesh("Brush", cap.Transform, SharedMeshes.Cone(0.02f, 0.06f, 10), Props.Lit(polish, 0.9f, "NailPolishBrush"), new Vector3(0f, -0.06f, 0f), new Vector3(180f, 0f, 0f));
        bottle.SetActive(false);
        ending.NailPolish = bottle;
        ending.NailPolishCap = cap;
        ending.Wear = Cue(step.Transform, [GirlCharacter.ShowNailsState]);
        return step;
    }

    /// <summary>The home-made lipstick ending: the mould the heating filled, and the case that takes the lipstick to her lips.</summary>
    public static GameObject Lipstick()
    {
        var step = GameObject.CreateTemplate(LipstickName);
        var ending = step.AddComponent<BowlToEndManager>();
        // This ending sets neither a bowl nor a Wear cue; it starts from the mould instead.
        ending.steps = EndingSteps.DIYTOLIPSTICK;
        var mould = HeatingTemplate.Mould(step.Transform, out var fill);
        mould.Transform.Position = HeatingTemplate.MouldSpot;
        // Opens the mould on its hinge. The child is looked up by name, so it must stay in step
        // with what HeatingTemplate.Mould builds, or this line fails on a null.
        mould.Transform.Find("Hinge")!.LocalEulerAngles = new Vector3(-110f, 0f, 0f);
        // The mould's own fill is hidden because the separate lipstick core below takes its place
        // and can be moved out alone.
        fill.SetActive(false);
        ending.Diy = mould;
        var core = new GameObject("LipstickDiyInner", mould.Transform);
        core.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var wax = Props.Lit(Palette.Blush, 0.6f, "Lipstick");
        // The stick runs from the core's pivot up to 0.24, and the tip is a sphere of the same
        // radius centred there, which rounds the end off at 0.34. Both carry the same wax and
        // surface kind so they look like one piece.
        Props.Mesh("Stick", core.Transform, SharedMeshes.Cylinder(0.1f, 0.24f, 20), wax, new Vector3(0f, 0.12f, 0f)).AddComponent<BowlSurface>().kind = BowlSurfaceKind.Water;
        Props.Mesh("Tip", core.Transform, SharedMeshes.Sphere(0.1f, 16, 10), wax, new Vector3(0f, 0.24f, 0f)).AddComponent<BowlSurface>().kind = BowlSurfaceKind.Water;
        ending.LipstickDiyInner = core;

        var lipstick = new GameObject("Lipstick", step.Transform);
        lipstick.Transform.Position = MakeupLayout.OffRight;
        var gold = Props.Lit(Platform.Core.Color.Hex("#F2C76B"), 0.9f, "LipstickCase");
        Props.Mesh("Case", lipstick.Transform, SharedMeshes.Cylinder(0.13f, 0.34f, 24), gold, new Vector3(0f, 0.17f, 0f));
        var cap = new GameObject("Cap", lipstick.Transform);
        cap.Transform.LocalPosition = new Vector3(0f, 0.34f, 0f);
        Props.Mesh("Top", cap.Transform, SharedMeshes.Cylinder(0.135f, 0.3f, 24), Props.Lit(Palette.Ink, 0.7f, "LipstickCap"), new Vector3(0f, 0.15f, 0f));
        lipstick.SetActive(false);
        ending.Lipstick = lipstick;
        ending.LipstickCap = cap;
        ending.LipstickPos = MakeupStep.Marker(step.Transform, "LipstickPos", HeatingTemplate.MouldSpot + new Vector3(0.75f, 0f, 0f));
        // Same spot across the bench as LipstickPos but 0.3 higher. The case is 0.34 tall, so a
        // core placed here has its foot 0.04 below the rim and stands out of the case.
        ending.LipstickDiyInnerPos = MakeupStep.Marker(step.Transform, "LipstickDiyInnerPos", HeatingTemplate.MouldSpot + new Vector3(0.75f, 0.3f, 0f));
        return step;
    }

    /// <summary>The mask ending: the girl puts on <paramref name="look"/>, one of her mask looks.</summary>
    public static GameObject Mask(int look)
    {
        var step = GameObject.CreateTemplate(MaskName);
        var ending = step.AddComponent<BowlToEndManager>();
        ending.steps = EndingSteps.BOWLTOGIRL;
        ending.bowl = MakeupModels.Bowl(step.Transform, "Bowl", MakeupLayout.Bowl, fill: 100f);
        ending.bowl.SetActive(false);
        ending.Wear = Cue(step.Transform, [GirlCharacter.MaskState(look)]);
        return step;
    }

    /// <summary>
    /// The foundation ending: a full bowl, an empty pot, a two-second pour between them and a row
    /// of shades to choose from. The bowl is shared by both managers on the step.
    /// </summary>
    public static GameObject Foundation()
    {
        var step = GameObject.CreateTemplate(FoundationName);
        var ending = step.AddComponent<BowlToEndManager>();
        ending.steps = EndingSteps.BOWLTOFOUNDATION;
        ending.bowl = MakeupModels.Bowl(step.Transform, "Bowl", MakeupLayout.Bowl, fill: 100f);
        ending.bowl.SetActive(false);
        step.AddComponent<BowlToFillingManager>().Bowl = ending.bowl;
        // To the right of the pot and above it, so the clip's 70 degree tilt about Z tips the
        // bowl's mouth back towards the pot.
        ending.bowlToDiyOrFoundationPos = MakeupStep.Marker(step.Transform, "bowlToDiyOrFoundationPos", MakeupLayout.Foundation + new Vector3(0.9f, 0.75f, 0f));
        // The pot's cream is given this same material, so what the ending changes on it shows in
        // the pot. White leaves a texture's own colours untinted.
        ending.FoundationMat = new Material(ShaderKind.Lit, "Foundation") { Color = Platform.Core.Color.White };
        ending.Foundationtexture = MakeupPalettes.FoundationTextures();
        ending.Foundation = Pot(step.Transform, ending.FoundationMat);
        ending.Foundation.SetActive(false);
        // One state per shade, in palette order: shade 0 gives FirstFoundation, shade 2 gives
        // FirstFoundation + 2. The swatches are built from the same array, so their order matches.
        ending.Wear = Cue(step.Transform, [.. Enumerable.Range(0, MakeupPalettes.FoundationShades.Length)
            .Select(i => GirlCharacter.FoundationState(MakeupPalettes.FirstFoundation + i))]);

        var pour = step.AddComponent<Animator>();
        // Paths are relative to the step, so renaming Bowl, Fill, Foundation or Cream would break
        // the pour. The bowl is tipped by 0.6 s, held to 1.5 s and upright again at 2 s; the cream
        // starts rising at 0.4 s, while the bowl is still tilting. The closing event calls
        // AnimComplete by name.
        pour.AddState(BowlToEndManager.BowToFounAnim, new AnimationClip(BowlToEndManager.BowToFounAnim, 2f)
            .Rotation("Bowl", (0f, Vector3.Zero), (0.6f, new Vector3(0f, 0f, 70f)), (1.5f, new Vector3(0f, 0f, 70f)), (2f, Vector3.Zero)).Smooth()
            .BlendShape("Bowl/Fill", 0, (0f, 100f), (1.5f, 5f))
            .BlendShape("Foundation/Cream", 0, (0.4f, 0f), (1.6f, 100f))
            .Event(2f, nameof(BowlToEndManager.AnimComplete)));
        pour.Enabled = false;

        var ui = StepUi.Canvas(step.Transform);
        // Canvas receives only the swatch row, not the canvas holding it, so switching it shows or
        // hides the picker alone.
        ending.Canvas = ShadePicker(ui, ending);
        return step;
    }

    /// <summary>The cue that sets the girl putting on what she was given; it is switched on when it reaches her hand.</summary>
    private static HandAnimations Cue(Transform step, string[] states)
    {
        var cue = new GameObject("GirlHandCue", step);
        var hand = cue.AddComponent<HandAnimations>();
        hand.animName = states;
        cue.SetActive(false);
        return hand;
    }

    /// <summary>A round foundation pot on the left of the bench: its first child is the lid, then the cream that fills it.</summary>
    private static GameObject Pot(Transform step, Material foundation)
    {
        var pot = new GameObject("Foundation", step);
        pot.Transform.Position = MakeupLayout.Foundation;
        // Must stay the first thing parented to the pot, since anything added before it would
        // become the first child in its place.
        var lid = new GameObject("Lid", pot.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        Props.Mesh("Top", lid.Transform, SharedMeshes.Cylinder(0.4f, 0.1f, 32), Props.Lit(Palette.Blush, 0.6f, "FoundationLid"), Vector3.Zero);
        var cream = new GameObject("Cream", pot.Transform);
        cream.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var skin = cream.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = SharedMeshes.Get($"foundation cream", () =>
        {
            var mesh = LatheMesh.Build("FoundationCream", [(0.33f, 0f), (0.2f, 0f), (0f, 0f)], 32);
            // The flat disc has one shape, index 0 in the pour clip, which lifts every vertex by
            // 0.2. With the cream's base at 0.05, it rests just above the jar's floor at 0.04 when
            // empty and reaches 0.25 when full, below the rim at 0.28.
            mesh.AddBlendShapeFrame("Filled", [.. mesh.Vertices.Select(_ => new Vector3(0f, 0.2f, 0f))]);
            return mesh;
        });
        skin.SharedMaterial = foundation;
        (float, float)[] wall = [(0f, 0f), (0.38f, 0f), (0.38f, 0.28f), (0.34f, 0.28f), (0.34f, 0.04f), (0f, 0.04f)];
        // The profile goes up the outside, over the rim and down the inside, giving the jar a real
        // hollow. Its inner radius of 0.34 leaves 0.01 around the cream.
        Props.Mesh("Jar", pot.Transform, SharedMeshes.Get($"foundation jar", () => LatheMesh.Build("FoundationJar", wall, 32)),
            Props.Lit(Platform.Core.Color.Hex("#FFF6F0"), 0.8f, "FoundationJar"), Vector3.Zero);
        return pot;
    }

    /// <summary>One round swatch per shade along the bottom; the first tap picks the shade.</summary>
    private static GameObject ShadePicker(Canvas ui, BowlToEndManager ending)
    {
        var row = StepUi.ColourRow(ui, ending, nameof(BowlToEndManager.foundationSelection), MakeupPalettes.FoundationShades);
        var title = UiBuilder.AddText(row.Transform, "Pick", "Pick her shade", new Vector2(600f, 80f), 46f, color: Palette.Ink);
        // Anchored to the row's top edge with a positive offset, so the title stands above the
        // swatches and is hidden along with them.
        UiBuilder.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 60f));
        row.GameObject.SetActive(false);
        return row.GameObject;
    }
}
