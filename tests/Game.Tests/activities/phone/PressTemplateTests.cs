/*
 * Plays the press level in the main scene and checks its requirement line, its sounds, the cover
 * and the popit. Bench sets the mode and model, then steps the engine until the press is live; a
 * test waits out Intro before it taps cubes, since the row is not up sooner. DragThePress then
 * works the handle until the clip runs by itself, and only the clip's end brings the level-up
 * button. Near and Hue let texture and material colours be compared with the cubes' colours.
 */
using System.Numerics;
using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Game.Tests.audio;
using Game.Tests.Content;
using Platform.Audio;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The press template in the game's main scene, played with the pointer alone.</summary>
public sealed class PressTemplateTests
{
    /// <summary>
    /// Adds up to 6.2 seconds. Tests wait 0.1 more, so they look at the cube row just after it
    /// opens, not on the boundary.
    /// </summary>
    private const float Intro = 0.3f + 2.2f + 1.2f + 2.5f;

    /// <summary>
    /// The path is relative to the step's root. A renamed or missing child fails at this
    /// dereference.
    /// </summary>
    private static GameObject Child(GameObject step, string path) => step.Transform.Find(path)!.GameObject;

    /// <summary>Models 0 to 3 are Android phones, 4 to 7 Apple ones: each gets its own requirement line over the cubes.</summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(7, true)]
    public void The_cube_row_shows_the_requirement_of_the_model_in_use(int model, bool apple)
    {
        using var b = Bench(model);
        var press = b.Live!.GetComponent<PressMachineManager>()!;
        b.Engine.Seconds(Intro + 0.1f);
        // The two assertions are opposites, so exactly one of the two lines may show: model 3 is
        // the last to get the smart phone line and model 4 the first to get the Apple one.
        Assert.Equal(apple, press.ApplePhoneRequirements[0]!.ActiveSelf);
        Assert.Equal(!apple, press.SmartPhoneRequirements[0]!.ActiveSelf);
    }

    /// <summary>The line over the cubes says what this play presses: the press draws a cover or a popit.</summary>
    [Theory]
    [InlineData(0, 3, "Drop at least 3 cubes for your cover")]
    [InlineData(0, 4, "Drop at least 3 cubes for your Apple cover")]
    [InlineData(1, 3, "Drop at least 3 cubes for your popit")]
    [InlineData(1, 4, "Drop at least 3 cubes for your popit")]
    public void The_requirement_line_names_a_popit_when_the_press_makes_one(int mode, int model, string line)
    {
        using var b = Bench(model, mode);
        b.Engine.Seconds(Intro + 0.1f);
        var press = b.Live!.GetComponent<PressMachineManager>()!;
        // Single throws when no line or more than one is active, so this also proves that one line
        // shows across both arrays.
        var shown = press.SmartPhoneRequirements.Concat(press.ApplePhoneRequirements).Single(r => r!.ActiveSelf)!;
        Assert.Equal(line, shown.Transform.Find("Label")!.GetComponent<Platform.UI.Text>()!.Content);
    }

    /// <summary>
    /// The main scene's press level, for a phone cover unless told a popit: the press reads its mode and the
    /// model in use as it starts, after the phone's opening hop; a test may name another model.
    /// </summary>
    private static MainSceneBench Bench(int? model = null, int mode = 0)
    {
        var b = new MainSceneBench();
        b.Choose(4);
        // Mode and model have to be in place before the loop below brings the press to life. Set
        // later, they would miss the moment the press reads them.
        b.Bench.PressMachineTypeIndex = mode;
        if (model is { } m) StartManager.Instance!.MobilesIndex = m;
        // Waits at most 600 frames and stops at the first one with a live step. Nothing is
        // asserted here: if the press never came, the caller's use of Live would fail.
        for (int i = 0; i < 60 * 10 && b.Live is null; i++) b.Engine.Frames(1);
        // The step has only just been made; one more frame lets it start before a test reads it.
        b.Engine.Frames(1);
        return b;
    }

    [Fact]
    public void A_colour_tap_clicks_its_cube_lands_with_a_thud_and_Press_sounds_without_cutting_either()
    {
        using var b = Bench();
        var step = b.Live!;
        var sound = Game.audio.SoundManagerTwirlo_9.instance!;
        // Three separate clips stand in for the sounds, so the assertions can tell by reference
        // which one is playing.
        sound.click = SoundFixture.Clip("click", 0.05f);
        sound.itemDrop = SoundFixture.Clip("itemDrop", 0.25f);
        sound.PlayBtn = SoundFixture.Clip("PlayBtn", 0.35f);
        b.Engine.Seconds(Intro + 0.1f);
        // Collects the clips of the one-shot objects at the scenes' roots. The bare g drops
        // objects the engine has already destroyed, so sounds that have ended are not counted.
        AudioClip?[] OneShots() => b.Engine.Scenes.AllRoots().Where(g => g.Name == "One shot audio" && g).Select(g => g.GetComponent<AudioSource>()!.Clip).ToArray();

        b.Tap(Child(step, "StepUi/Colours/Colour0"));
        Assert.True(sound.efxSource.Plays(sound.click));
        // The click plays on the effects source and the thud on an object of its own, which is why
        // neither cuts the other. Exactly one thud is expected for one cube.
        Assert.Equal([sound.itemDrop], OneShots());

        // Half a second outlasts the 0.25 second thud, so the first cube's sound is over before
        // the next taps.
        b.Engine.Seconds(0.5f);
        b.Tap(Child(step, "StepUi/Colours/Colour1"));
        b.Tap(Child(step, "StepUi/Colours/Colour2"));
        b.Tap(Child(step, "StepUi/Colours/MoveNext"));
        // Contains, not Equal, because the thuds of the last two cubes may still be sounding
        // beside it.
        Assert.Contains(sound.PlayBtn, OneShots());
    }

    [Fact]
    public void Cubes_fall_into_the_mould_and_the_dragged_press_puts_the_models_cover_on_the_phone()
    {
        using var b = Bench();
        var step = b.Live!;
        var press = step.GetComponent<PressMachineManager>()!;
        Assert.Equal(PressTemplate.Name + "(Clone)", step.Name);
        Assert.Equal(8, press.allMobilescover[0].Covers.Count);
        Assert.Equal(3, press.allMobilescover[2].Covers.Count);
        // ToArray takes a copy. Without it the later comparison would set the list against itself
        // and could not notice a replaced part.
        var parts = b.Bench.mobileParts.ToArray();
        b.Engine.Seconds(Intro + 0.1f);
        Assert.Same(press.allMobilescover[0].Covers[StartManager.Instance!.MobilesIndex], press.mobileCoverMesh);
        Assert.Equal(parts, b.Bench.mobileParts); // the shown cover does not pose as the phone

        for (int i = 0; i < 3; i++) b.Tap(Child(step, $"StepUi/Colours/Colour{i}"));
        var next = Child(step, "StepUi/Colours/MoveNext");
        Assert.True(next.ActiveSelf);
        b.Engine.Seconds(3f);
        float floor = Child(step, "Machine/Mould/Floor").Transform.Position.Y;
        var cubes = Child(step, "Machine/" + PressMachineModel.CubesPath).GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(3, cubes.Length);
        // In the mould, resting on its floor or, dropped from the same spot, on another cube.
        Assert.All(cubes, c => Assert.InRange(c.Transform.Position.Y, floor, floor + 1f));

        b.Tap(next);
        Assert.False(Child(step, "StepUi/Colours").ActiveSelf);
        DragThePress(b, step);
        Assert.False(b.Ui.LevelUpBtn!.ActiveSelf);
        // Just before the end the cover has left the mould and lies on the phone.
        b.Engine.Seconds(PressMachineModel.ClipLength - PressMachineModel.PressedAt - 0.1f);
        var cover = press.mobileCoverMesh!.Transform.Position;
        var phone = b.Bench.mobileParts[0]!.Transform.Position;
        Assert.True(press.mobileCover!.ActiveSelf);
        // Distance over the ground only, from X and Z; the height is checked on its own below,
        // where the cover may lie up to 0.25 above the phone but not under it.
        Assert.InRange(new Vector2(cover.X - phone.X, cover.Z - phone.Z).Length(), 0f, 0.1f);
        Assert.InRange(cover.Y - phone.Y, 0f, 0.25f);
        // The clip was left 0.1 seconds short of its end, so 0.2 carries it 0.1 past, and the end
        // event has run.
        b.Engine.Seconds(0.2f);

        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
        Assert.False(press.mobileCover!.ActiveSelf);
        Assert.Same(press.mobileCoverMesh!.GetComponent<UpdateGameManagerAboutThisMobile>()!.Parts[1], b.Bench.EarOfModel);
        b.Tap(b.Ui.LevelUpBtn!);
        Assert.Equal(KeyChainTemplate.Name + "(Clone)", b.Live!.Name);
    }

    [Fact]
    public void The_pressed_cover_and_the_pattern_the_phone_takes_are_marbled_in_the_cubes_dropped()
    {
        using var b = Bench();
        var step = b.Live!;
        var press = step.GetComponent<PressMachineManager>()!;
        b.Engine.Seconds(Intro + 0.1f);
        // Colour 0 goes in twice and colour 2 once, so two colours must appear and the other four
        // must not.
        foreach (int i in new[] { 0, 0, 2 }) b.Tap(Child(step, $"StepUi/Colours/Colour{i}"));
        b.Engine.Frames(1);

        var cover = press.mobileCoverMesh!;
        var plate = cover.GetComponent<UpdateGameManagerAboutThisMobile>()!.Parts[0]!.GetComponent<MeshRenderer>()!;
        // Two textures have to agree: the cover's own first material, and the second material of
        // its part 0, which is the pattern the phone takes.
        foreach (var texture in new[] { cover.GetComponent<MeshRenderer>()!.SharedMaterials[0].MainTexture, plate.SharedMaterials[1].MainTexture })
        {
            var seen = ((Texture2D)texture!).Pixels.Select(p => (Platform.Core.Color)p).ToHashSet();
            Assert.Contains(PressTemplate.CubeColours[0], seen, Near);
            Assert.Contains(PressTemplate.CubeColours[2], seen, Near);
            foreach (int other in new[] { 1, 3, 4, 5 }) Assert.DoesNotContain(PressTemplate.CubeColours[other], seen, Near);
        }
    }

    /// <summary>Once the camera has settled on the press, drags its handle down until the press runs on by itself.</summary>
    private static void DragThePress(MainSceneBench b, GameObject step)
    {
        b.Engine.Seconds(1.1f);
        var knob = Child(step, "Machine/Handle/Knob");
        b.Press(b.OnScreen(knob.Transform.Position));
        var at = b.OnScreen(knob.Transform.Position);
        // Counts the moves made. It is already raised when the body reads it, so the first move
        // goes 30 pixels off, the second comes back, and each frame holds real travel; a still
        // finger would stop the press.
        int frames = 0;
        while (b.Bench.CanAnimateByCode && frames++ < 400) b.Move(at + new Vector2(0f, frames % 2 == 1 ? -30f : 0f));
        // If the limit stops the loop, the last test has raised the count to 401, so running out
        // of moves fails here and is not taken for a hand-off.
        Assert.True(frames < 400, "the drag never reached the press's own stretch");
        b.Release(at);
    }

    [Fact]
    public void The_popit_out_of_the_press_has_its_bubbles_and_its_pressed_face_in_the_cubes_dropped()
    {
        using var b = Bench(mode: 1);
        var step = b.Live!;
        var press = step.GetComponent<PressMachineManager>()!;
        b.Engine.Seconds(Intro + 0.1f);
        foreach (int i in new[] { 0, 0, 2 }) b.Tap(Child(step, $"StepUi/Colours/Colour{i}"));
        b.Tap(Child(step, "StepUi/Colours/MoveNext"));
        var face = (Texture2D)press.mobileCoverMesh!.Transform.GetChild(0).GetComponent<MeshRenderer>()!.SharedMaterials[0].MainTexture!;
        // The dots are shaded as domes, so a dot is its cube's colour made darker.
        var dots = face.Pixels.Select(p => Hue(p)).ToHashSet();
        Assert.Contains(Hue(PressTemplate.CubeColours[0]), dots, Near);
        Assert.Contains(Hue(PressTemplate.CubeColours[2]), dots, Near);
        DragThePress(b, step);
        b.Engine.Seconds(PressMachineModel.ClipLength);

        var popit = MobileController.Instance!.Popit(press.PopitIndex)!;
        Assert.True(popit.ActiveSelf);
        var picked = new[] { PressTemplate.CubeColours[0], PressTemplate.CubeColours[2] };
        var bubbles = popit.GetComponent<BubbleRowColours>()!.bubbles.Select(x => x!.GetComponent<Renderer>()!.SharedMaterials[0].Color).ToList();
        Assert.NotEmpty(bubbles);
        Assert.All(bubbles, c => Assert.Contains(c, picked, Near));
        // The reverse of the check above: no bubble may have a colour that was not dropped, and
        // each dropped colour must be found on some bubble.
        Assert.All(picked, c => Assert.Contains(c, bubbles, Near));
    }

    /// <summary>
    /// Scales a colour until its largest channel is 1, which removes shading: (0.4, 0.2, 0) and
    /// (0.8, 0.4, 0) both become (1, 0.5, 0). The floor of 0.001 keeps black from dividing by zero.
    /// </summary>
    private static Platform.Core.Color Hue(Platform.Core.Color c) => c * (1f / MathF.Max(c.R, MathF.Max(c.G, MathF.Max(c.B, 1e-3f))));

    /// <summary>Colours alike to the byte a texture stores them in.</summary>
    private static readonly IEqualityComparer<Platform.Core.Color> Near = EqualityComparer<Platform.Core.Color>.Create(
        (a, b) => MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f, _ => 0);
}
