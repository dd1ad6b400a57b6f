/*
 * Plays the game's decorating steps on a MainSceneBench and judges each by the phone's texels.
 * Start chooses a level, and PlayLevel then runs it with callbacks that copy the texels when a
 * step starts and compare them when it ends, with Is picking out the step meant. The tests of a
 * single step open it with Begin instead, and the glue test drives the pointer by hand. There
 * Texel turns a screen point into an index into the paint texture, so that single spots can be
 * checked.
 */
using System.Numerics;
using Game.activities.phone;
using Game.Content.Steps;
using Game.Demo;
using Platform.Core;
using Platform.Painting;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>
/// The decorating steps of the game's own main scene, played through the pointer: each leaves its mark on
/// the phone, and glue goes where the finger goes and nowhere after its step.
/// </summary>
public sealed class PaintStepsTests
{
    /// <summary>
    /// Normal and special levels are numbered separately, so 0 is both SprayLevel and DustySpecial;
    /// the special flag handed to Start tells them apart. The numbers are positions in the level
    /// lists and must follow any change of order there.
    /// </summary>
    private const int SprayLevel = 0, DipLevel = 1, StencilLevel = 2, PressLevel = 4, LaminationLevel = 5, DustySpecial = 0, PaintSpecial = 1, EarBudSpecial = 2;

    [Theory]
    [InlineData(SprayLevel, false, SprayTemplate.Name)]
    [InlineData(SprayLevel, false, GlueTemplate.Name)]
    [InlineData(DipLevel, false, TextureBoxTemplate.Name)]
    [InlineData(StencilLevel, false, StencilTemplate.Name)]
    [InlineData(PressLevel, false, PressTemplate.Name)]
    [InlineData(DustySpecial, true, DusterTemplate.Name)]
    [InlineData(PaintSpecial, true, SprayTemplate.Name)]
    [InlineData(EarBudSpecial, true, EarBudsTemplate.Name)]
    public void A_paint_step_played_by_the_pointer_changes_the_phone_s_texels(int level, bool special, string step)
    {
        using var play = Start(level, special, keepGlue: step == GlueTemplate.Name);
        List<Color32[]>? before = null;
        // Stays null if the step never starts and ends under the expected name. Assert.True fails
        // on null, so a missing step can't pass as a painted one.
        bool? changed = null;
        play.PlayLevel(
            started: s => { if (Is(s, step)) before = play.PhoneTexels(); },
            ended: s => { if (Is(s, step)) changed = !MainSceneBench.SameTexels(before!, play.PhoneTexels()); });

        Assert.True(changed, $"{step}: the phone shows the same texels after the step as before it");
        Assert.Equal(0, play.Engine.Log.ErrorCount);
    }

    [Fact]
    public void A_decal_is_stuck_on_the_phone_s_back_and_lamination_colours_the_film()
    {
        using (var play = Start(SprayLevel, special: false))
        {
            play.PlayLevel();
            Assert.Single(play.Bench.mobileParts[1]!.GetComponentsInChildren<StickerManager>(true));
        }
        using (var play = Start(LaminationLevel, special: false))
        {
            var film = play.Bench.MobileLeminationMat!;
            // Read before the level is played, because the step recolours this very material.
            var before = film.Color;
            play.PlayLevel();
            Assert.NotEqual(before, film.Color);
            Assert.Contains(film.Color, LeminationTemplate.Colours);
        }
    }

    [Fact]
    public void Glue_is_laid_under_the_finger_with_the_bottle_there_and_nowhere_else()
    {
        using var play = new MainSceneBench();
        var step = play.Begin(GlueTemplate.Name);
        var bottle = step.GetComponent<PaintManager>()!.bottel!;
        // The stroke runs between two points at the same height; the third lies well above that
        // line and serves as the control.
        var (from, to, untouched) = (play.OnBack(-0.3f, -0.3f), play.OnBack(0.3f, -0.3f), play.OnBack(0f, 0.6f));
        var (back, start) = Texel(play, from);
        var (_, end) = Texel(play, to);
        var (_, away) = Texel(play, untouched);
        // The bare colour has to be taken before the press, as the start, end and control texels
        // are all judged against it.
        var blank = back.PaintTexture!.Pixels[away];
        var rest = bottle.Transform.Position;

        play.Press(from);
        // Ten equal moves: the first covers a tenth of the way and the tenth lands exactly on the
        // end point. The bottle is checked after each, so one that lags or jumps in mid-stroke
        // fails too.
        for (int i = 1; i <= 10; i++)
        {
            var finger = Vector2.Lerp(from, to, i / 10f);
            play.Move(finger);
            Assert.True(Vector2.Distance(finger, play.OnScreen(bottle.Transform.Position)) < 2f, "the glue bottle is not under the finger");
        }
        play.Release(to);

        var pixels = back.PaintTexture!.Pixels;
        var glue = (Color32)GlueTemplate.Colours[0];
        Assert.NotEqual(blank, pixels[start]);
        // The end texel need not be pure glue, just nearer to glue than to the bare surface, which
        // leaves room for a soft brush edge.
        Assert.True(Closer(pixels[end], glue, blank), $"the stroke's end is {pixels[end]}: nearer the bare {blank} than glue");
        Assert.Equal(blank, pixels[away]);
        Assert.Equal(rest, bottle.Transform.Position);

        // The colour buttons and the level-up button lie over the phone's lower end: tapping them glues nothing.
        var glued = play.PhoneTexels();
        var swatches = new List<Button>();
        DemoView.ButtonsCalling(step, nameof(PaintManager.BottelSelection), swatches);
        play.Tap(swatches[1].GameObject);
        play.Tap(step.GetComponent<PaintManager>()!.DoneBtn!); // a colour choice offers the way on
        Assert.True(MainSceneBench.SameTexels(glued, play.PhoneTexels()), "a tap on the step's buttons laid glue");
        Assert.False(play.Bench.baseCamera!.GetComponent<CameraTouchPainter>()!.Enabled);
    }

    [Theory]
    [InlineData(StencilTemplate.Name)]
    [InlineData(DusterTemplate.Name)]
    public void A_step_that_paints_with_its_own_brush_switches_off_a_camera_painter_left_on(string template)
    {
        using var play = new MainSceneBench();
        var painter = play.Bench.baseCamera!.GetComponent<CameraTouchPainter>()!;
        // Switched on first, so that finding it off afterwards can only be the step's doing and
        // not the state it started in.
        painter.Enabled = true;
        play.Begin(template);
        Assert.False(painter.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_spray_level_the_camera_paints_nothing(bool keepGlue)
    {
        using var play = Start(SprayLevel, special: false, keepGlue);
        var painter = play.Bench.baseCamera!.GetComponent<CameraTouchPainter>()!;
        List<Color32[]>? before = null;
        bool? keyChainPainted = null;
        play.PlayLevel(
            started: s => { if (Is(s, KeyChainTemplate.Name)) before = play.PhoneTexels(); },
            ended: s => { if (Is(s, KeyChainTemplate.Name)) keyChainPainted = !MainSceneBench.SameTexels(before!, play.PhoneTexels()); });

        // Null fails here as well, so the level must really reach and finish its key chain step.
        Assert.False(keyChainPainted);
        Assert.False(painter.Enabled);
    }

    /// <summary>
    /// The game's main scene with a level chosen; for the spray level the menu's draw between glue and
    /// sprinkles is overridden when the test needs the glue.
    /// </summary>
    private static MainSceneBench Start(int level, bool special, bool keepGlue = false)
    {
        var play = new MainSceneBench();
        play.Choose(level, special);
        // Index 4 means the press among the normal levels only, hence the check on special.
        if (level == PressLevel && !special) play.Bench.PressMachineTypeIndex = 0; // a phone cover, not a popit
        if (keepGlue)
        {
            var steps = play.Levels.levels[SprayLevel].ActivitySteps;
            // FindIndex gives -1 when the level holds no sprinkles step, and the list is then left
            // alone. Otherwise glue takes the same position, so the steps around it keep their
            // order.
            int k = steps.FindIndex(s => s.Name == SprinkleTemplate.Name);
            if (k >= 0) steps[k] = GlueTemplate.Build();
        }
        return play;
    }

    /// <summary>
    /// Accepts the name followed by a space, or exactly the name plus "(Clone)". A bare prefix test
    /// would let a step called "Glue" match one called "GlueGun(Clone)".
    /// </summary>
    private static bool Is(GameObject step, string template) => step.Name.StartsWith(template + " ", StringComparison.Ordinal) || step.Name == template + "(Clone)";

    /// <summary>The paint surface and texel under a screen point, found by the ray the brushes cast.</summary>
    private static (PaintableTexture Paint, int Texel) Texel(MainSceneBench play, Vector2 screen)
    {
        Assert.True(play.Engine.GetSystem<PaintSystem>().Raycast(play.Camera.ScreenPointToRay(screen), 100f, out var hit));
        var paint = hit.Paintable.GetComponent<PaintableTexture>()!;
        var texture = paint.PaintTexture!;
        // A coordinate of exactly 1 would land one past the edge: with a width of 256, 0.5 gives
        // 128 but 1 gives 256, which is clamped to 255.
        int x = Math.Clamp((int)(hit.Hit.TextureCoord.X * texture.Width), 0, texture.Width - 1);
        int y = Math.Clamp((int)(hit.Hit.TextureCoord.Y * texture.Height), 0, texture.Height - 1);
        // Pixels are stored row by row, so x 3 and y 2 at width 256 give 2 * 256 + 3 = 515.
        return (paint, y * texture.Width + x);
    }

    private static bool Closer(Color32 c, Color32 to, Color32 than) => Distance(c, to) < Distance(c, than);

    /// <summary>
    /// Sums the differences of the four channels, alpha included. Channels of 10 and 250 add 240,
    /// whichever colour comes first.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A);
}
