using System.Numerics;
using Game.Content.Phones;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Popits;

/// <summary>
/// A popit model of the template's popit group. Child 0 shows the bubbles standing still; child 1 is
/// the poppable version the activity swaps in: every bubble a skinned dome whose blend shape 0 is the
/// popped dimple, with a collider tagged "Pop". The tray (part 0) and its rim (part 1) take paint like
/// a phone's parts, and the model's one animator moves it through the whole-phone states.
/// </summary>
public static class PopitModelBuilder
{
    public const string PopTag = "Pop";
    private const float TrayDepth = 0.18f;

    public static GameObject Build(PopitStyle style, Transform group, PhoneClips clips, Texture2D surface)
    {
        var model = new GameObject(style.Name, group);
        var t = model.transform;
        var spots = BubbleSpots(style);
        var bubble = BubbleMesh.Build(style.BubbleRadius, style.BubbleRadius * 0.8f);

        var still = new GameObject("Bubbles", t);
        var poppable = new GameObject("PoppableBubbles", t);
        for (int i = 0; i < spots.Count; i++)
        {
            var (at, row) = spots[i];
            var colour = Props.Lit(style.Rows[row % style.Rows.Length], 0.85f, $"{style.Name} Row{row}");
            var position = new Vector3(at, TrayDepth * 0.5f);
            Props.Mesh($"Bubble{i}", still.transform, bubble, colour, position);

            var pop = new GameObject($"Bubble{i}", poppable.transform);
            pop.tag = PopTag;
            pop.transform.localPosition = position;
            var skin = pop.AddComponent<SkinnedMeshRenderer>();
            skin.sharedMesh = bubble;
            skin.sharedMaterial = colour;
            var hit = pop.AddComponent<SphereCollider>();
            hit.radius = style.BubbleRadius;
            hit.center = new Vector3(0f, 0f, style.BubbleRadius * 0.3f);
        }
        poppable.SetActive(false);

        var tray = PaintablePart.Build("Part0 Tray", t, FlatShapeMesh.Build(style.Outline, style.Name + " Tray"),
            style.Tray, surface, new Vector3(0f, 0f, TrayDepth * 0.5f));
        var rim = PaintablePart.Build("Part1 Rim", t, FlatShapeMesh.Wall(style.Outline, TrayDepth, style.Name + " Rim"),
            Platform.Core.Color.Lerp(style.Tray, Palette.Ink, 0.08f), surface, new Vector3(0f, 0f, TrayDepth * 0.5f));
        Props.Mesh("Underside", t, FlatShapeMesh.Build(style.Outline, style.Name + " Underside"), Props.Lit(style.Tray, 0.3f, "Underside"),
            new Vector3(0f, 0f, -TrayDepth * 0.5f), new Vector3(0f, 180f, 0f));

        var animator = model.AddComponent<Animator>();
        foreach (var (state, clip) in clips.WholePhone) animator.AddState(state, clip);
        animator.defaultState = PhoneClips.Idle;
        model.AddComponent<AnimtionCompletion>();
        var info = model.AddComponent<UpdateGameManagerAboutThisMobile>();
        info.Parts = [tray, rim];
        info.MobileAnimator = animator;
        // Popits are not in the phone catalogue.
        info.ModelIndex = -1;

        model.SetActive(false);
        return model;
    }

    /// <summary>A hexagonal grid of bubbles centred on the tray and clear of its edge, each with the row its colour comes from.</summary>
    private static List<(Vector2 At, int Row)> BubbleSpots(PopitStyle style)
    {
        const int Reach = 24;
        float r = style.BubbleRadius;
        float dx = r * 2.35f, dy = dx * 0.866f;
        var spots = new List<(Vector2, int)>();
        for (int j = Reach; j >= -Reach; j--)
            for (int k = -Reach; k <= Reach; k++)
            {
                var at = new Vector2((k + (j & 1) * 0.5f) * dx, j * dy);
                if (Outline.Contains(style.Outline, at) && Outline.EdgeDistance(style.Outline, at) > r * 1.25f) spots.Add((at, Reach - j));
            }
        return spots;
    }
}
