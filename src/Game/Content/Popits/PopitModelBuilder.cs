using System.Numerics;
using Game.activities.phone;
using Game.Content.Phones;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Game.Content.Popits;

/// <summary>
/// A popit model of the template's popit group. Child 0 shows the bubbles standing still; child 1 is
/// the poppable version the activity swaps in: every bubble a skinned dome whose blend shape 0 is the
/// popped cap, with a collider tagged "Pop", and its twin on the underside for the second face. The tray
/// (part 0) and its rim (part 1) take paint like a phone's parts, and the model's one animator moves it
/// through the whole-phone states and turns it over. The model's popit manager counts the pops its
/// bubbles report and turns the popit to its other face after each full round.
/// </summary>
public static class PopitModelBuilder
{
    public const string PopTag = "Pop";
    private const float TrayDepth = 0.18f;

    /// <summary>A quick snap down, the pop, and a slower spring back when the round re-arms.</summary>
    private const float PopTime = 0.12f, SpringTime = 0.2f;

    private const float PopTilt = 30f;

    /// <summary>The workbench's phone spot turns what lies in it this far on the mat (degrees about the tray's normal).</summary>
    private const float SpotTurn = 9f;

    private static readonly Quaternion TurnBack = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SpotTurn * MathF.PI / 180f);

    /// <summary>Up from the mat and away along it: the whole popit sits above the level-up button, its rows level across the screen.</summary>
    private static readonly Vector3 PopLift = Vector3.Transform(new Vector3(0f, 0.5f, 0.8f), TurnBack);

    private static readonly Quaternion PopTurn =
        Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, PopTilt * MathF.PI / 180f), TurnBack);

    /// <summary>
    /// The popit's own end pose: where a phone tips a little towards the player to be looked at, the
    /// popit is lifted, tipped towards the camera and turned square to it, so every bubble is in reach.
    /// </summary>
    private static readonly AnimationClip PopPose = new AnimationClip(GameManger.MobileEndAnim, 1f)
        .Position("", (0f, Vector3.Zero), (1f, PopLift)).Smooth()
        .Rotation("", (0f, Quaternion.Identity), (1f, PopTurn)).Smooth();

    /// <summary>Up and away from the player while turning, so the popit clears the mat: in the mat's frame, like the lift.</summary>
    private static readonly Vector3 FlipHop = Vector3.Transform(new Vector3(0f, 1.0f, 0.4f), TurnBack);

    /// <summary>Half a turn about the popit's own upright axis, the way a popit is flipped over in the hand.</summary>
    private static Quaternion Turned(float degrees) =>
        Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f), PopTurn);

    /// <summary>
    /// Turning over from the popping pose: a hop up and away over 0.15 s, back down 0.25 s later, while
    /// the popit turns half round in 0.4 s; the middle key fixes which way it turns.
    /// </summary>
    private static AnimationClip Flip(string state, float from) => new AnimationClip(state, 0.55f)
        .Position("", (0f, PopLift), (0.15f, PopLift + FlipHop), (0.4f, PopLift + FlipHop), (0.55f, PopLift)).Smooth()
        .Rotation("", (0f, Turned(from)), (0.2f, Turned(from + 90f)), (0.4f, Turned(from + 180f)));

    public static GameObject Build(PopitStyle style, Transform group, PhoneClips clips, Texture2D surface)
    {
        var model = new GameObject(style.Name, group);
        var t = model.Transform;
        var spots = BubbleSpots(style);
        var bubble = SharedMeshes.Get($"{style.Name} Bubble", () => BubbleMesh.Build(style.BubbleRadius, style.BubbleRadius * 0.8f));

        var still = new GameObject("Bubbles", t);
        var poppable = new GameObject("PoppableBubbles", t);
        var popits = model.AddComponent<PopitManager>();
        popits.Model = model;
        popits.firstSide = new GameObject?[spots.Count];
        popits.secondSide = new GameObject?[spots.Count];
        popits.totalBubbleCount = spots.Count;
        var rows = model.AddComponent<BubbleRowColours>();
        var bubbles = new List<GameObject?>(spots.Count * 3);
        var rowOf = new List<int>(spots.Count * 3);
        for (int i = 0; i < spots.Count; i++)
        {
            var (at, row) = spots[i];
            var colour = Props.Lit(style.Rows[row % style.Rows.Length], 0.85f, $"{style.Name} Row{row}");
            var front = new Vector3(at, TrayDepth * 0.5f);
            bubbles.Add(Props.Mesh($"Bubble{i}", still.Transform, bubble, colour, front));
            popits.firstSide[i] = Poppable($"Bubble{i}", poppable.Transform, bubble, colour, style, model, front, Vector3.Zero);
            // Its twin on the underside, pressed in while the front is up; it is armed when the popit turns over.
            var back = Poppable($"BackBubble{i}", poppable.Transform, bubble, colour, style, model, new Vector3(at, -TrayDepth * 0.5f), new Vector3(0f, 180f, 0f));
            back.GetComponent<Collider>()!.Enabled = false;
            back.GetComponent<SkinnedMeshRenderer>()!.SetBlendShapeWeight(0, 100f);
            popits.secondSide[i] = back;
            bubbles.Add(popits.firstSide[i]);
            bubbles.Add(back);
            rowOf.AddRange([row, row, row]);
        }
        rows.bubbles = [.. bubbles];
        rows.rows = [.. rowOf];
        poppable.SetActive(false);

        var tray = PaintablePart.Build("Part0 Tray", t, SharedMeshes.Get($"{style.Name} Tray", () => FlatShapeMesh.Build(style.Outline, style.Name + " Tray")),
            style.Tray, surface, new Vector3(0f, 0f, TrayDepth * 0.5f));
        // The paint bottle follows the finger over the tray; a bubble's own collider stands above it, so pops still find the bubble first.
        tray.Tag = "RaycastCollider";
        var (min, max) = Bounds(style.Outline);
        var box = tray.AddComponent<BoxCollider>();
        box.Center = new Vector3((min + max) * 0.5f, 0f);
        box.Size = new Vector3(max - min, 0.02f);
        var rim = PaintablePart.Build("Part1 Rim", t, SharedMeshes.Get($"{style.Name} Rim", () => FlatShapeMesh.Wall(style.Outline, TrayDepth, style.Name + " Rim")),
            Platform.Core.Color.Lerp(style.Tray, Palette.Ink, 0.08f), surface, new Vector3(0f, 0f, TrayDepth * 0.5f));
        var underside = Props.Mesh("Underside", t, SharedMeshes.Get($"{style.Name} Underside", () => FlatShapeMesh.Build(style.Outline, style.Name + " Underside")), Props.Lit(style.Tray, 0.3f, "Underside"),
            new Vector3(0f, 0f, -TrayDepth * 0.5f), new Vector3(0f, 180f, 0f));
        underside.AddComponent<PaintMirror>().face = tray.GetComponent<MeshRenderer>();

        var animator = model.AddComponent<Animator>();
        foreach (var (state, clip) in clips.WholePhone)
            animator.AddState(state, state == GameManger.MobileEndAnim ? PopPose : clip);
        animator.AddState(PopitManager.ToSecondSide, Flip(PopitManager.ToSecondSide, 0f));
        animator.AddState(PopitManager.ToFirstSide, Flip(PopitManager.ToFirstSide, 180f));
        animator.DefaultState = PhoneClips.Idle;
        model.AddComponent<AnimtionCompletion>();
        var info = model.AddComponent<UpdateGameManagerAboutThisMobile>();
        info.Parts = [tray, rim];
        info.MobileAnimator = animator;
        // Popits are not in the phone catalogue.
        info.ModelIndex = -1;

        model.SetActive(false);
        return model;
    }

    /// <summary>
    /// A bubble that pops: a skinned dome whose blend shape 0 is the popped cap, a collider tagged "Pop",
    /// and a blend that tells the model once its pop has played.
    /// </summary>
    private static GameObject Poppable(string name, Transform parent, Mesh mesh, Material colour, PopitStyle style, GameObject model,
        Vector3 position, Vector3 euler)
    {
        var pop = new GameObject(name, parent);
        pop.Tag = PopTag;
        pop.Transform.LocalPosition = position;
        pop.Transform.LocalEulerAngles = euler;
        var skin = pop.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.SharedMaterial = colour;
        var hit = pop.AddComponent<SphereCollider>();
        hit.Radius = style.BubbleRadius;
        hit.Center = new Vector3(0f, 0f, style.BubbleRadius * 0.3f);
        var blend = pop.AddComponent<BlendShapeManager>();
        blend.blendInComValue = 100f;
        blend.blendOutComValue = 0f;
        blend.blendInSpeed = PopTime;
        blend.blendOutSpeed = SpringTime;
        blend.ease = Ease.OutQuad;
        blend.nextGameObj = model;
        blend.OnBlendInnCompleted = nameof(PopitManager.IncrementCounter);
        return pop;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<Vector2> outline)
    {
        Vector2 min = outline[0], max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>
    /// A hexagonal grid of bubbles on the tray, clear of its edge, each with the row its colour comes from.
    /// The grid is slid up and down by parts of a row, and each row's stagger tried both ways, for the
    /// layout that runs into a point the way the outline does (a heart's): below its widest row every row
    /// loses at most three bubbles, the last row holds one or two, and no lone bubble hangs under a row of
    /// three or more. Of those the fullest wins; a shape that ends in no point (a square) takes the fullest of all.
    /// </summary>
    internal static List<(Vector2 At, int Row)> BubbleSpots(PopitStyle style)
    {
        List<(Vector2, int)>? best = null, fullest = null;
        for (int slide = 0; slide < Slides; slide++)
            for (int stagger = 0; stagger < 2; stagger++)
            {
                var spots = Grid(style, slide / (float)Slides, stagger, out bool tapers);
                if (fullest is null || spots.Count > fullest.Count) fullest = spots;
                if (tapers && (best is null || spots.Count > best.Count)) best = spots;
            }
        return best ?? fullest!;
    }

    private const int Slides = 8, Reach = 24;

    private static List<(Vector2, int)> Grid(PopitStyle style, float slide, int stagger, out bool tapers)
    {
        float r = style.BubbleRadius;
        float dx = r * 2.35f, dy = dx * 0.866f;
        var spots = new List<(Vector2, int)>();
        int widest = 0, last = 0, beforeLast = 0;
        bool gentle = true;
        for (int j = Reach; j >= -Reach; j--)
        {
            int inRow = 0;
            for (int k = -Reach; k <= Reach; k++)
            {
                var at = new Vector2((k + ((j + stagger) & 1) * 0.5f) * dx, (j + slide) * dy);
                if (!Outline.Contains(style.Outline, at) || Outline.EdgeDistance(style.Outline, at) <= r * 1.1f) continue;
                spots.Add((at, Reach - j));
                inRow++;
            }
            if (inRow == 0) continue;
            if (inRow >= widest) widest = inRow;
            else if (last - inRow > 3) gentle = false;
            (beforeLast, last) = (last, inRow);
        }
        tapers = gentle && last <= 2 && (last > 1 || beforeLast <= 2);
        return spots;
    }
}
