/*
 * Assembles one showcase page in code and returns its root object, with the emitters, audio
 * sources and canvas all parented below it. A SoundBoard on the root is the hub: it is created
 * early, then handed its confetti emitters, sources, clips and labels as each is made, and the
 * buttons call its methods by name. A ParticleHits beside the spray emitter is wired the same way
 * to the paddle and a label. Nothing is played or burst here; that starts from the buttons.
 */
using System.Numerics;
using Game.Content.Workbench;
using Platform.Audio;
using Platform.Core;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// Sound, haptics and particles: a fountain of three colours, a confetti burst on a button, a spray
/// that hits a paddle (particle collisions), a button per synthesized sound, music on a loop and two haptic taps.
/// </summary>
public static class AudioFxPage
{
    public static GameObject Build()
    {
        var page = new GameObject("AudioFx");
        var t = page.Transform;

        Props.Mesh("Fountain", t, MeshBuilder.Cylinder(0.45f, 0.25f, 32), Props.Lit(Palette.Lavender, 0.4f), new Vector3(-0.9f, 0.05f, 0f));
        Color[] colors = [Palette.Blush, Palette.Sky, Palette.Butter];
        for (int i = 0; i < colors.Length; i++)
        {
            // The three jets share one spot and fan out by their tilt about X: -102, -90 and -78
            // degrees for i = 0, 1 and 2, so the middle one points straight up.
            var jet = Emitter(t, $"Jet {i}", new Vector3(-0.9f, 0.2f, 0f), colors[i]);
            jet.Transform.LocalEulerAngles = new Vector3(-90f + (i - 1) * 12f, 0f, 0f);
            jet.EmissionRate = 35f;
            jet.StartSpeed = 5.5f;
            jet.StartLifetime = 1.3f;
            jet.GravityModifier = 0.9f;
            jet.ShapeAngle = 8f;
            jet.StartSize = 0.11f;
            jet.SimulationSpace = ParticleSimulationSpace.World;
        }

        var board = page.AddComponent<SoundBoard>();
        // A start colour is constant per emitter, so the confetti is three emitters bursting together.
        // Each needs its own name: an emitter's random stream is seeded from it, and twins would overlap exactly.
        Color[] confettiColors = [Palette.Coral, Palette.Sky, Palette.Butter];
        for (int i = 0; i < confettiColors.Length; i++)
        {
            var confetti = Emitter(t, $"Confetti {i}", new Vector3(0f, 1.6f, -0.5f), confettiColors[i]);
            confetti.Shape = ParticleShape.Sphere;
            // With a rate of zero the emitter gives off no steady stream, so confetti shows only
            // when a burst is asked for.
            confetti.EmissionRate = 0f;
            confetti.StartSpeed = 3f;
            confetti.StartSize = 0.09f;
            confetti.StartLifetime = 1.4f;
            confetti.GravityModifier = 0.5f;
            board.confetti.Add(confetti);
        }

        // Kept in one variable because the paddle's material and the rest colour given to
        // ParticleHits below must be the same.
        var paddleColor = Palette.Mint;
        var paddle = Props.Mesh("Paddle", t, MeshBuilder.RoundedBox(0.2f, 1.2f, 0.8f, 0.06f, 4), Props.Lit(paddleColor, 0.5f), new Vector3(1.7f, 0.4f, 0f));
        // The collider repeats the mesh's dimensions; change both together, or particles will
        // bounce off something other than the visible paddle.
        paddle.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1.2f, 0.8f);
        var spray = Emitter(t, "Spray", new Vector3(0.4f, 0.4f, 0f), Palette.Lavender);
        // A quarter turn about Y aims the spray along +X, from x = 0.4 towards the paddle at x =
        // 1.7 and the same height.
        spray.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        spray.EmissionRate = 45f;
        spray.StartSpeed = 4f;
        spray.ShapeAngle = 12f;
        spray.StartSize = 0.08f;
        spray.Collision = true;
        spray.SimulationSpace = ParticleSimulationSpace.World;
        var hits = spray.GameObject.AddComponent<ParticleHits>();
        hits.paddle = paddle.GetComponent<MeshRenderer>();
        hits.restColor = paddleColor;
        hits.hitColor = Palette.Coral;

        board.effects = page.AddComponent<AudioSource>();
        board.effects.PlayOnAwake = false;
        // Music gets its own object and source, so its loop flag and half volume do not touch the
        // sound effects.
        var musicGo = new GameObject("Music", t);
        board.music = musicGo.AddComponent<AudioSource>();
        board.music.PlayOnAwake = false;
        board.music.Clip = Synth.MusicLoop();
        board.music.Loop = true;
        board.music.Volume = 0.5f;
        // The order must match the button names below, because each button passes its index to
        // PlaySound: index 2 is "High pop" there and the pop made with 1.5 here.
        board.clips.AddRange([Synth.Click(), Synth.Pop(), Synth.Pop(1.5f), Synth.Spray(0.6f), Synth.Whoosh(), Synth.Coin()]);

        var canvas = UiBuilder.AddCanvas("AudioFxUi", parent: t);
        var panel = ShowcaseUi.BottomPanel(canvas.Transform, 560f);
        var p = panel.Transform;
        // The label can be set only now, since the canvas is built after the spray that reports to
        // it.
        hits.label = UiBuilder.AddText(p, "Hits", "Paddle hits: 0+", new Vector2(480f, 70f), 38f, TextAnchor.MiddleLeft, color: Palette.Ink);
        UiBuilder.Place(hits.label.RectTransform, new Vector2(0f, 1f), new Vector2(40f, -20f));
        board.statusLabel = UiBuilder.AddText(p, "Status", "Tap a sound", new Vector2(480f, 70f), 38f, TextAnchor.MiddleRight, color: Palette.Ink);
        UiBuilder.Place(board.statusLabel.RectTransform, new Vector2(1f, 1f), new Vector2(-40f, -20f));

        string[] names = ["Click", "Pop", "High pop", "Spray", "Whoosh", "Coin"];
        Color[] buttonColors = [Palette.Sky, Palette.Blush, Palette.Lavender, Palette.Mint, Palette.Butter, Palette.Coral];
        for (int i = 0; i < names.Length; i++)
        {
            var button = UiBuilder.AddButton(p, names[i], names[i], buttonColors[i], new Vector2(300f, 100f), board, nameof(SoundBoard.PlaySound), i, labelColor: Palette.Ink);
            // Three buttons to a row: the remainder picks the column and the integer division
            // picks the row. For i = 4 that gives x = -330 + 330 = 0 and y = -110 - 120 = -230,
            // the middle of the second row.
            UiBuilder.Place(button.RectTransform, new Vector2(0.5f, 1f), new Vector2(-330f + i % 3 * 330f, -110f - i / 3 * 120f));
        }
        var music = UiBuilder.AddButton(p, "MusicToggle", "Music", UiStyle.Panel, new Vector2(300f, 100f), board, nameof(SoundBoard.ToggleMusic), labelColor: Palette.Ink);
        UiBuilder.Place(music.RectTransform, new Vector2(0.5f, 0f), new Vector2(-330f, 40f));
        music.GetComponent<Image>()!.Shadow = 10f;
        board.musicLabel = music.GetComponentInChildren<Text>();
        var light = UiBuilder.AddButton(p, "LightTap", "Light tap", UiStyle.Panel, new Vector2(300f, 100f), board, nameof(SoundBoard.LightTap), labelColor: Palette.Ink);
        UiBuilder.Place(light.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 40f));
        light.GetComponent<Image>()!.Shadow = 10f;
        var medium = UiBuilder.AddButton(p, "MediumTap", "Medium tap", UiStyle.Panel, new Vector2(300f, 100f), board, nameof(SoundBoard.MediumTap), labelColor: Palette.Ink);
        UiBuilder.Place(medium.RectTransform, new Vector2(0.5f, 0f), new Vector2(330f, 40f));
        medium.GetComponent<Image>()!.Shadow = 10f;

        // Called once all nine buttons are in the panel. The confetti button comes after it and
        // hangs on the canvas, so it is not among the panel's children when the labels are evened.
        ShowcaseUi.EvenButtonLabels(p, 48f);
        var burst = UiBuilder.AddButton(canvas.Transform, "Confetti", "Confetti!", Palette.Coral, new Vector2(360f, 110f), board, nameof(SoundBoard.Burst), labelColor: Palette.Ink);
        // The offset of 600 from the bottom edge clears the panel, which is 560 high.
        UiBuilder.Place(burst.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 600f));
        return page;
    }

    /// <summary>
    /// Makes a child object holding a particle system and sets only place and colour; the rest
    /// stays at the component's defaults until the caller changes it.
    /// </summary>
    private static ParticleSystem Emitter(Transform parent, string name, Vector3 position, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var system = go.AddComponent<ParticleSystem>();
        system.StartColor = color;
        return system;
    }
}
