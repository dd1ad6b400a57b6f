/*
 * Checks what holds for the makeup levels as a group: how the menu opens them, where the finish
 * picture is aimed, and that palette entries exist. The first three tests inspect a live
 * MakeupDesk on level 5. The last one runs the whole program headless through AppProcess and
 * judges it by its exit code and the log it leaves in a temporary folder. MakeupLevels holds the
 * expected step order for each level and feeds that run, and a separate test compares its row
 * count with the registered levels.
 */
using Game.Content.Makeup;
using Game.Content.Steps;
using Game.core;
using Game.Tests.App;

namespace Game.Tests.activities.makeup;

/// <summary>The makeup levels as the menu opens them, and each played to its finish panel by the demo.</summary>
public sealed class MakeupLevelsTests
{
    [Fact]
    public void A_makeup_level_puts_the_phone_away_and_keeps_the_girl_on_the_bench_while_it_plays()
    {
        using var d = new MakeupDesk(5);
        // Checked before Open, while the level is still only an offer in the menu.
        Assert.True(MakeupDesk.Ui.SpecialRewardActivityBtn!.ActiveSelf, "offered for a video");
        d.Open();
        d.Engine.Frames(5);
        var bench = MakeupDesk.Bench;
        Assert.False(MakeupDesk.Ui.MainMenu!.ActiveSelf);
        Assert.True(MakeupDesk.Ui.GamePlay!.ActiveSelf);
        Assert.False(bench.SpawnedMobilePrefeb!.ActiveSelf);
        var girl = GirlCharacter.Instance!;
        Assert.True(girl.InPlay);
        Assert.True(girl.GameObject.ActiveInHierarchy);
        Assert.Equal(SlicingTemplate.Name + "(Clone)", d.Live!.Name);
    }

    [Fact]
    public void The_finish_picture_of_a_makeup_level_is_taken_of_her_face()
    {
        using var d = new MakeupDesk(5);
        d.Open();
        d.Engine.Frames(5);
        var bench = MakeupDesk.Bench;
        bench.MakeSS();
        var camera = bench.SSCamera!.Transform;
        var face = bench.GirlColorChanger!.Transform.Position;
        var toFace = System.Numerics.Vector3.Normalize(face - camera.Position);
        // Both vectors have unit length, so the dot product is the cosine of the angle between
        // them: above 0.99 means her face lies within about 8 degrees of the camera's axis.
        Assert.True(System.Numerics.Vector3.Dot(camera.Forward, toFace) > 0.99f, $"the camera looks along {camera.Forward}, her face is along {toFace}");
        Assert.InRange(System.Numerics.Vector3.Distance(face, camera.Position), 2f, 4f);
    }

    [Fact]
    public void Every_palette_a_makeup_step_names_has_its_texture_and_colour()
    {
        using var d = new MakeupDesk(5);
        var bench = MakeupDesk.Bench;
        // Each pair is a palette list and one entry in it that must have a texture.
        foreach (var (list, entry) in (ReadOnlySpan<(int, int)>)[(MakeupPalettes.SlicedVegetables, 4), (MakeupPalettes.BlendedFruits, MakeupPalettes.Kiwi),
            (MakeupPalettes.StirredTints, 0), (MakeupPalettes.Shines, 0)])
        {
            Assert.NotNull(bench.TexturesList[list].textures[entry]);
            // Textures and colours are parallel lists, so a texture added without its colour fails
            // here.
            Assert.Equal(bench.TexturesList[list].textures.Count, bench.Colors[list].colors.Count);
        }
        // Two changes in a row: the second ripples from the texture the first revealed.
        bench.ChnagelTexture(MakeupPalettes.BlendedFruits, 0);
        bench.ChnagelTexture(MakeupPalettes.BlendedFruits, 1);
        Assert.Same(bench.TexturesList[MakeupPalettes.BlendedFruits].textures[0], bench.ColorChanger!.material!.GetTexture("_BaseColor"));
        bench.changeGirlTexture(MakeupPalettes.StrawberryMask, 2f);
        // The ripple slot holds the incoming texture and the base slot the one being covered, here
        // the bare face she starts with.
        Assert.Same(bench.GirlTexure[MakeupPalettes.StrawberryMask], bench.GirlColorChanger!.material!.GetTexture("_RippleColor"));
        Assert.Same(bench.GirlTexure[MakeupPalettes.BareFace], bench.GirlColorChanger.material.GetTexture("_BaseColor"));
        Assert.Equal(0, d.Engine.Log.ErrorCount);
    }

    /// <summary>
    /// Keyed by level number, with the step names in playing order. The demo's log is compared with
    /// these arrays, so reordering a level's steps means changing its row too.
    /// </summary>
    public static TheoryData<int, string[]> MakeupLevels() => new()
    {
        { 5, [SlicingTemplate.Name, MixingTemplate.Name, BowlEndingTemplate.MaskName] },
        { 6, [BlenderTemplate.Name, MixingTemplate.Name, BowlEndingTemplate.MaskName] },
        { 7, [BlenderTemplate.Name, MixingTemplate.Name, BowlEndingTemplate.FoundationName] },
        { 8, [BlenderTemplate.Name, ShineTemplate.Name, BowlEndingTemplate.MaskName] },
        { 9, [TubeTemplate.Name, ShineTemplate.Name, BowlEndingTemplate.NailPolishName] },
        { 10, [HeatingTemplate.Name, BowlEndingTemplate.LipstickName] },
        { 11, [GratingTemplate.Name, MixingTemplate.Name, BowlEndingTemplate.FoundationName] },
        { 12, [BlenderTemplate.Name, HeatingTemplate.Name, BowlEndingTemplate.LipstickName] },
        { 13, [EyeCleaningTemplate.Name, SlicingTemplate.Name, ShineTemplate.Name, BowlEndingTemplate.MaskName] },
    };

    [Fact]
    public void Every_makeup_level_is_played_here()
    {
        // Nine rows here, so the special levels from FirstMakeupLevel on must number nine. Adding
        // a level without a row fails this test; it compares counts, not level numbers.
        Assert.Equal(StepTemplates.Special.Count - UiManager.FirstMakeupLevel, MakeupLevels().Count());
    }

    [Theory]
    [MemberData(nameof(MakeupLevels))]
    public void The_demo_plays_each_makeup_level_through_its_steps_to_the_finish_panel(int level, string[] steps)
    {
        // The run gets its own data folder, so the log read below comes from this run alone.
        using var dir = new TempFolder();
        var (code, _, stderr) = AppProcess.Run("--headless", "--autoplay", "2", "--special", $"{level}", "--seed", "1", "--data-dir", dir.Path);
        var log = File.ReadAllLines(Path.Combine(dir.Path, "log.txt"));
        // On a failed exit the message carries the error output and the last 20 log lines.
        Assert.True(code == 0, stderr + string.Join('\n', log.TakeLast(20)));
        int offered = Array.FindIndex(log, l => l.Contains($"Special activity on offer: {level}", StringComparison.Ordinal));
        // FindIndex gives -1 when nothing matches, and Skip(-1) would skip nothing, so the offer
        // must be confirmed before the log is cut at it.
        Assert.True(offered >= 0, "the level was offered");
        var played = log.Skip(offered).Where(l => l.Contains("Autoplay: step '", StringComparison.Ordinal)).ToList();
        // The name is what stands between the first and last quote of the line. Only as many steps
        // as the level has are compared, so whatever the demo plays afterwards is left out, while
        // a step missing from the run makes the sequences differ.
        Assert.Equal(steps, played.Take(steps.Length).Select(l => l[(l.IndexOf('\'') + 1)..l.LastIndexOf('\'')]));
        Assert.Contains(log.Skip(offered), l => l.Contains("Autoplay: screen 'Finish panel'", StringComparison.Ordinal) || l.Contains("screen 'New model'", StringComparison.Ordinal));
        // Searches the whole log, including what came before the offer.
        Assert.DoesNotContain(log, l => l.Contains("[ERROR]", StringComparison.Ordinal));
    }
}
