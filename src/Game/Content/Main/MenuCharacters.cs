/*
 * Builds the menu's cast from a table of looks and registers each figure with a StartManager,
 * along with the animation names and speech lines it can use. Build makes the shared materials and
 * clips once, passes them to Character for each look, then ties the cast to the menu and adds the
 * speech bubble on the canvas. The figures are scene objects under their own root, not children of
 * the menu, so ShownWithMenu is given both objects.
 */
using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// The little shopkeepers who greet the player on the menu: round bodies, big heads, dot eyes and
/// rosy cheeks, each with its own colours and hair, bobbing gently; one stands at the bench at a time.
/// </summary>
public static class MenuCharacters
{
    /// <summary>
    /// These names serve as clip names, animator states and entries in AnimsName, so all three stay
    /// in step.
    /// </summary>
    public const string Bob = "Bob";
    public const string Hop = "Hop";

    /// <summary>
    /// Name becomes the root object's name and the prefix of its clothes and hair materials; Bun
    /// adds one extra ball of hair.
    /// </summary>
    private static readonly (string Name, Color Body, Color Hair, bool Bun)[] Looks =
    [
        ("Mia", Palette.Blush, Color.Hex("#6B4A3A"), true),
        ("Leo", Palette.Sky, Color.Hex("#2E2433"), false),
        ("Zoe", Palette.Mint, Color.Hex("#E59A4C"), true),
    ];

    private static readonly string[] Lines =
    [
        "Hi! Let's make a phone look amazing!",
        "Ooh, a new phone came in today!",
        "Ready for something special?",
    ];

    public static StartManager Build(Transform menu)
    {
        var catalogue = new GameObject("StartManager").AddComponent<StartManager>();
        // Skin, eye and cheek materials are shared by the whole cast, so changing one later
        // recolours every figure; clothes and hair are made per character.
        var skin = Props.Lit(Color.Hex("#FFE0CC"), 0.2f, "Skin");
        var eye = Props.Lit(Palette.Ink, 0.8f, "Eye");
        var cheek = Props.Lit(Palette.Coral.WithAlpha(1f), 0.1f, "Cheek");
        var clips = Clips();
        var cast = new GameObject("Characters");
        foreach (var look in Looks)
        {
            var character = Character(look.Name, look.Body, look.Hair, look.Bun, skin, eye, cheek, clips);
            // Character has already set a world position and turn, and keeping them here means the
            // new parent cannot move the figure off its spot.
            character.Transform.SetParent(cast.Transform, worldPositionStays: true);
            // Each figure starts switched off, so none shows until something activates it from
            // Models.
            character.SetActive(false);
            catalogue.Models.Add(character);
        }
        var shown = catalogue.GameObject.AddComponent<ShownWithMenu>();
        shown.target = cast;
        shown.menu = menu.GameObject;
        catalogue.AnimsName = [Bob, Hop];
        Speech(menu, catalogue);
        return catalogue;
    }

    private static GameObject Character(string name, Color body, Color hair, bool bun, Material skin, Material eye, Material cheek,
        (AnimationClip Bob, AnimationClip Hop) clips)
    {
        var root = new GameObject(name);
        root.Transform.Position = CameraStations.Characters;
        // Turned a little towards the camera's menu station.
        root.Transform.EulerAngles = new Vector3(0f, -15f, 0f);
        // The meshes hang from this child because the clips move and scale "Figure" by name; the
        // root keeps the standing spot and turn, and renaming the child would break the clips'
        // path.
        var figure = new GameObject("Figure", root.Transform).Transform;
        var clothes = Props.Lit(body, 0.35f, name + " Clothes");
        var hairMaterial = Props.Lit(hair, 0.5f, name + " Hair");
        Props.Mesh("Body", figure, SharedMeshes.Cylinder(0.42f, 0.9f, 24), clothes, new Vector3(0f, 0.45f, 0f));
        Props.Mesh("Shoulders", figure, SharedMeshes.Sphere(0.42f, 20, 12), clothes, new Vector3(0f, 0.9f, 0f));
        Props.Mesh("Head", figure, SharedMeshes.Sphere(0.55f, 24, 16), skin, new Vector3(0f, 1.55f, 0f));
        // The hair is a slightly larger ball than the head, set 0.13 higher and 0.08 back, so it
        // covers the crown while the face still pokes out in front.
        Props.Mesh("Hair", figure, SharedMeshes.Sphere(0.58f, 24, 16), hairMaterial, new Vector3(0f, 1.68f, 0.08f));
        if (bun) Props.Mesh("Bun", figure, SharedMeshes.Sphere(0.24f, 16, 10), hairMaterial, new Vector3(0f, 2.22f, 0.1f));
        // The face looks along the figure's −Z, which the turn points at the camera.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // side mirrors each part across the middle: the eyes land at x = -0.2 and 0.2.
            Props.Mesh("Eye", figure, SharedMeshes.Sphere(0.07f, 12, 8), eye, new Vector3(side * 0.2f, 1.55f, -0.5f));
            Props.Mesh("Cheek", figure, SharedMeshes.Sphere(0.08f, 12, 8), cheek, new Vector3(side * 0.33f, 1.42f, -0.44f));
            Props.Mesh("Hand", figure, SharedMeshes.Sphere(0.13f, 12, 8), skin, new Vector3(side * 0.5f, 0.6f, -0.05f));
        }
        var animator = root.AddComponent<Animator>();
        animator.AddState(Bob, clips.Bob);
        animator.AddState(Hop, clips.Hop);
        animator.DefaultState = Bob;
        return root;
    }

    private static (AnimationClip, AnimationClip) Clips()
    {
        // The first and last keys match, so the two-second loop has no jump; halfway, the figure
        // is 0.06 up, a little wider and a little shorter.
        var bob = new AnimationClip(Bob, 2f, WrapMode.Loop)
            .Position("Figure", (0f, Vector3.Zero), (1f, new Vector3(0f, 0.06f, 0f)), (2f, Vector3.Zero)).Smooth()
            .Scale("Figure", (0f, Vector3.One), (1f, new Vector3(1.03f, 0.98f, 1.03f)), (2f, Vector3.One)).Smooth();
        // A single jump that peaks at 0.35 after 0.3 seconds and ends back at zero, where the bob
        // begins.
        var hop = new AnimationClip(Hop, 0.6f)
            .Position("Figure", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0.35f, 0f)), (0.6f, Vector3.Zero)).Smooth();
        return (bob, hop);
    }

    /// <summary>The speech bubble beside the characters, with its lines.</summary>
    private static void Speech(Transform canvas, StartManager catalogue)
    {
        var bubble = UiBuilder.AddPanel(canvas, "SpeechBubble", new Vector2(520f, 200f));
        UiBuilder.Place(bubble.RectTransform, new Vector2(1f, 1f), new Vector2(-50f, -400f));
        bubble.RaycastTarget = false;
        // Two shrinking dots lead from the bubble down to the character's head.
        for (int i = 0; i < 2; i++)
        {
            // Sizes come out as 44 then 28, and a corner radius of half the size makes each a
            // circle; the offsets step from (20, -30) to (-26, -70), down and left of the bubble's
            // corner.
            float size = 44f - i * 16f;
            var dot = UiBuilder.AddImage(bubble.Transform, $"Dot{i}", UiStyle.Panel, new Vector2(size, size), size * 0.5f);
            UiBuilder.Place(dot.RectTransform, new Vector2(0f, 0f), new Vector2(20f - i * 46f, -30f - i * 40f));
            dot.RaycastTarget = false;
        }
        var text = UiBuilder.AddText(bubble.Transform, "Line", Lines[0], new Vector2(470f, 170f), 42f, color: Palette.Ink);
        UiBuilder.Place(text.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        catalogue.speechPanel = bubble.GameObject;
        catalogue.speechText = text;
        catalogue.speechDailouge = Lines;
    }
}
