/*
 * Builds one page of the showcase as a tree under a single root object, which Build returns. The
 * meshes get endless tweens that are set up here and then run without further code, each linked to
 * the object it animates. The lower half is set up as data: Build hands an EaseGallery the eases,
 * one dot per ease and the travel distance. Its eases and dots lists are filled in the same order,
 * so entry i of one belongs to entry i of the other.
 */
using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Showcase;

/// <summary>
/// Tweens: above, a cube turning, a ball popping in scale and changing colour, and a gem walking a
/// square path as a sequence; below, a gallery of eases, one row each, racing back and forth.
/// </summary>
public static class TweenPage
{
    /// <summary>
    /// The order here is the row order, and the length sizes the panel, so a new ease needs no
    /// layout change.
    /// </summary>
    public static readonly Ease[] Eases =
    [
        Ease.Linear, Ease.InOutSine, Ease.OutQuad, Ease.InOutCubic, Ease.OutQuart, Ease.InOutQuint,
        Ease.OutExpo, Ease.OutCirc, Ease.OutBack, Ease.InOutBack, Ease.OutElastic, Ease.OutBounce,
    ];

    public static GameObject Build()
    {
        var page = new GameObject("Tweens");
        var t = page.Transform;

        var cube = Props.Mesh("TurningCube", t, MeshBuilder.RoundedBox(0.7f, 0.7f, 0.7f, 0.12f, 6), Props.Lit(Palette.Sky, 0.6f), new Vector3(-1.25f, 2.0f, 0f));
        // Yoyo plays the turn backwards on alternate loops, so the cube swings back instead of
        // snapping to its start.
        cube.Transform.RotateTo(new Vector3(35f, 180f, 0f), 1.4f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo).SetLink(cube);

        var ball = Props.Mesh("PoppingBall", t, MeshBuilder.Sphere(0.4f, 32, 20), Props.Lit(Palette.Blush, 0.6f), new Vector3(0f, 2.0f, 0f));
        ball.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        ball.Transform.ScaleTo(1.1f, 0.9f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo).SetLink(ball);
        var ballMaterial = ball.GetComponent<MeshRenderer>()!.Material!;
        // This tween acts on the material, so it is linked to the ball explicitly. At 1.3 s
        // against 0.9 s for the scale, colour and size drift in and out of step.
        ballMaterial.ColorTo(Palette.Butter, 1.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(ball);

        var gem = Props.Mesh("WalkingGem", t, MeshBuilder.Cone(0.22f, 0.45f, 6), Props.Lit(Palette.Mint, 0.8f), new Vector3(0.95f, 1.65f, 0f));
        var path = Tween.Sequence();
        // The last corner is the gem's starting position, so a restarted loop continues without a
        // jump.
        Vector3[] corners = [new(1.55f, 1.65f, 0f), new(1.55f, 2.35f, 0f), new(0.95f, 2.35f, 0f), new(0.95f, 1.65f, 0f)];
        foreach (var corner in corners)
            path.Append(gem.Transform.MoveTo(corner, 0.45f).SetEase(Ease.InOutQuad)).AppendInterval(0.1f);
        path.Join(gem.Transform.RotateTo(new Vector3(0f, 360f, 0f), 0.45f));
        path.SetLoops(-1).SetLink(gem);

        var canvas = UiBuilder.AddCanvas("TweensUi", parent: t);
        const float rowHeight = 84f;
        // With 12 eases the height is 170 + 12 × 84 = 1178.
        var panel = ShowcaseUi.BottomPanel(canvas.Transform, 170f + Eases.Length * rowHeight);
        var p = panel.Transform;
        var gallery = panel.GameObject.AddComponent<EaseGallery>();
        gallery.eases.AddRange(Eases);
        var heading = UiBuilder.AddText(p, "Heading", "Eases", new Vector2(400f, 80f), 52f, TextAnchor.MiddleLeft, color: Palette.Ink);
        UiBuilder.Place(heading.RectTransform, new Vector2(0f, 1f), new Vector2(50f, -30f));
        var pause = UiBuilder.AddButton(p, "PauseAll", "Pause all", Palette.Coral, new Vector2(300f, 100f), gallery, nameof(EaseGallery.TogglePause), labelColor: Palette.Ink);
        UiBuilder.Place(pause.RectTransform, new Vector2(1f, 1f), new Vector2(-40f, -20f));
        gallery.pauseLabel = pause.GetComponentInChildren<Text>();

        // The track leaves room on the right: OutElastic overshoots by a third of the travel, OutBack by a tenth.
        const float trackLength = 500f, dotSize = 64f;
        Color[] colors = [Palette.Coral, Palette.Sky, Palette.Mint, Palette.Lavender, Palette.Butter, Palette.Blush];
        for (int i = 0; i < Eases.Length; i++)
        {
            float y = -150f - i * rowHeight;
            var name = UiBuilder.AddText(p, $"Ease {Eases[i]}", Eases[i].ToString(), new Vector2(300f, rowHeight), 36f, TextAnchor.MiddleLeft, color: Palette.Ink);
            UiBuilder.Place(name.RectTransform, new Vector2(0f, 1f), new Vector2(50f, y));
            var track = UiBuilder.AddImage(p, $"Track {i}", Color.Lerp(colors[i % colors.Length], Color.White, 0.7f), new Vector2(trackLength, 16f), 8f);
            // Half the spare row height centres the 16-high track: its middle lies 34 + 8 = 42
            // below y, as does the dot's, at 10 + 32.
            UiBuilder.Place(track.RectTransform, new Vector2(0f, 1f), new Vector2(350f, y - (rowHeight - 16f) * 0.5f));
            var dot = UiBuilder.AddImage(p, $"Dot {i}", colors[i % colors.Length], new Vector2(dotSize, dotSize), dotSize * 0.5f);
            UiBuilder.Place(dot.RectTransform, new Vector2(0f, 1f), new Vector2(340f, y - (rowHeight - dotSize) * 0.5f));
            dot.Shadow = 8f;
            gallery.dots.Add(dot.RectTransform);
        }
        // 500 - 64 + 20 = 456: the dot starts 10 left of the track (340 against 350) and at full
        // travel ends 10 past it (860 against 850).
        gallery.travel = trackLength - dotSize + 20f;
        return page;
    }
}
