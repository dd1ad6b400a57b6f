using Game.core;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class TextureHandOffTests
{
    /// <summary>
    /// The workbench with a two-part painted phone, a texture box plane and a press cover as
    /// sources (material 0 and 1 each show their own 8×8 pattern), and 8×8 copy targets.
    /// </summary>
    private sealed class Bench : IDisposable
    {
        public readonly Workbench Workbench = new();
        public readonly GameObject[] Parts = [Part("Back"), Part("Frame")];
        public readonly GameObject Box, Cover;

        public Bench(int targetSize = 8)
        {
            var bench = Workbench.Bench;
            bench.mobileParts = Parts;
            Box = Source("TextureBoxPlane", Color.Red, Color.Green);
            Cover = Source("EarOfModel", Color.Blue, Color.Yellow);
            bench.PlaneOfTextureBox = Box;
            bench.EarOfModel = Cover;
            bench.TextureOfTextureBox = new Texture2D(targetSize, targetSize, "TextureOfTextureBox");
            bench.MobilePlaneTexture = new Texture2D(targetSize, targetSize, "MobilePlaneTexture");
            Workbench.Engine.Frames(1);
        }

        public Material Surface(int part) => Parts[part].GetComponent<MeshRenderer>()!.SharedMaterials[1];

        public static Color32 Pattern(GameObject source, int slot) =>
            ((Texture2D)source.GetComponent<MeshRenderer>()!.SharedMaterials[slot].MainTexture!).Pixels[9];

        /// <summary>Built inactive so the paint binds to the surface slot when it first wakes.</summary>
        private static GameObject Part(string name)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            var mesh = new Mesh
            {
                Vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
                Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            };
            mesh.SubMeshCount = 2;
            mesh.SetTriangles([0, 2, 1, 0, 3, 2], 0);
            mesh.SetTriangles([0, 2, 1, 0, 3, 2], 1);
            go.AddComponent<MeshFilter>().SharedMesh = mesh;
            go.AddComponent<MeshRenderer>().SharedMaterials = [new Material(), new Material()];
            go.AddComponent<Paintable>();
            var paint = go.AddComponent<PaintableTexture>();
            paint.Slot = 1;
            paint.Width = paint.Height = 8;
            go.AddComponent<CoverageCounter>().PaintableTexture = paint;
            go.SetActive(true);
            return go;
        }

        /// <summary>A plane whose two materials show a distinct pattern each: one odd texel on a fill.</summary>
        private static GameObject Source(string name, Color first, Color second)
        {
            var go = new GameObject(name);
            go.AddComponent<MeshRenderer>().SharedMaterials = [new Material { MainTexture = Patterned(first) }, new Material { MainTexture = Patterned(second) }];
            return go;
        }

        private static Texture2D Patterned(Color fill)
        {
            var texture = new Texture2D(8, 8);
            texture.Fill(fill);
            texture.SetPixel(1, 1, Color.Black);
            texture.SetPixel(3, 5, Color.White);
            return texture;
        }

        public void Dispose() => Workbench.Dispose();
    }

    /// <summary>
    /// Compares contents, since a copy target is a different object from its source. Where the very
    /// same texture is expected, the tests use Assert.Same.
    /// </summary>
    private static void AssertSameTexels(Texture? expected, Texture? actual) =>
        Assert.Equal(((Texture2D)expected!).Pixels, ((Texture2D)actual!).Pixels);

    [Fact]
    public void The_phone_leaves_the_texture_box_wearing_its_pattern_and_the_level_up_follows_a_second_later()
    {
        using var b = new Bench();
        var relay = b.Box.AddComponent<AnimtionCompletion>();
        relay.TextureReplacement();

        var target = b.Workbench.Bench.TextureOfTextureBox;
        AssertSameTexels(b.Box.GetComponent<MeshRenderer>()!.SharedMaterials[0].MainTexture, target);
        Assert.All(b.Parts, p =>
        {
            Assert.False(p.GetComponent<PaintableTexture>()!.Enabled);
            Assert.Same(target, p.GetComponent<MeshRenderer>()!.SharedMaterials[1].MainTexture);
        });

        b.Workbench.Engine.Seconds(0.95f);
        Assert.False(b.Workbench.Ui.LevelUpBtn!.ActiveSelf);
        b.Workbench.Engine.Seconds(0.1f);
        Assert.True(b.Workbench.Ui.LevelUpBtn!.ActiveSelf);
    }

    [Fact]
    public void The_press_puts_the_plate_on_part_0_and_the_cover_on_part_1_again_one_frame_later()
    {
        using var b = new Bench();
        var bench = b.Workbench.Bench;
        bench.PressMAchineReplaceTexture();

        AssertSameTexels(b.Box.GetComponent<MeshRenderer>()!.SharedMaterials[1].MainTexture, bench.MobilePlaneTexture);
        AssertSameTexels(b.Cover.GetComponent<MeshRenderer>()!.SharedMaterials[1].MainTexture, bench.TextureOfTextureBox);
        Assert.Same(bench.MobilePlaneTexture, b.Surface(0).MainTexture);
        Assert.Same(bench.TextureOfTextureBox, b.Surface(1).MainTexture);
        Assert.All(b.Parts, p => Assert.False(p.GetComponent<PaintableTexture>()!.Enabled));
        Assert.True(b.Parts[0].GetComponent<CoverageCounter>()!.Enabled);
        Assert.False(b.Parts[1].GetComponent<CoverageCounter>()!.Enabled);

        // Whatever else swaps part 1's surface in the same frame, the cover wins a frame later.
        b.Surface(1).MainTexture = null;
        b.Workbench.Engine.Frames(1);
        Assert.Same(bench.TextureOfTextureBox, b.Surface(1).MainTexture);
        Assert.Same(bench.MobilePlaneTexture, b.Surface(0).MainTexture);
    }

    [Fact]
    public void The_popit_press_puts_the_plate_child_on_part_0_only()
    {
        using var b = new Bench();
        var plate = new GameObject("PopitPlate", b.Box.Transform);
        var pattern = new Texture2D(8, 8);
        pattern.Fill(Color.Gray);
        plate.AddComponent<MeshRenderer>().SharedMaterials = [new Material { MainTexture = pattern }];

        b.Workbench.Bench.PressMAchinePOPitReplaceTexture();

        AssertSameTexels(pattern, b.Workbench.Bench.MobilePlaneTexture);
        Assert.Same(b.Workbench.Bench.MobilePlaneTexture, b.Surface(0).MainTexture);
        Assert.All(b.Parts, p => Assert.False(p.GetComponent<PaintableTexture>()!.Enabled));
        Assert.NotSame(b.Workbench.Bench.MobilePlaneTexture, b.Surface(1).MainTexture);
    }

    /// <summary>
    /// These are method names called through MethodDispatcher, and each also has to open its own
    /// log message, so renaming a method means changing it here as well.
    /// </summary>
    public static TheoryData<string> HandOffs => new() { "TextureBoxReplaceTexture", "PressMAchineReplaceTexture", "PressMAchinePOPitReplaceTexture" };

    [Theory]
    [MemberData(nameof(HandOffs))]
    public void A_target_of_another_size_is_refused_with_a_log_and_the_phone_keeps_its_paint(string handOff)
    {
        using var b = new Bench(targetSize: 4);
        new GameObject("PopitPlate", b.Box.Transform).AddComponent<MeshRenderer>().SharedMaterials = [new Material { MainTexture = new Texture2D(8, 8) }];
        var before = b.Parts.Select(p => p.GetComponent<PaintableTexture>()!.PaintTexture).ToArray();

        MethodDispatcher.Call(b.Workbench.Bench, handOff, null);
        b.Workbench.Engine.Frames(1);

        Assert.True(b.Workbench.Engine.Log.Contains($"{handOff}: cannot copy texture"));
        Assert.True(b.Workbench.Engine.Log.Contains("sizes differ; nothing copied"));
        Assert.Equal(new Color32[16], ((Texture2D)b.Workbench.Bench.TextureOfTextureBox!).Pixels);
        Assert.Equal(new Color32[16], ((Texture2D)b.Workbench.Bench.MobilePlaneTexture!).Pixels);
        for (int i = 0; i < b.Parts.Length; i++)
        {
            Assert.True(b.Parts[i].GetComponent<PaintableTexture>()!.Enabled);
            Assert.Same(before[i], b.Surface(i).MainTexture);
        }
    }

    [Fact]
    public void A_refused_texture_box_copy_still_lets_the_player_move_on()
    {
        using var b = new Bench(targetSize: 4);
        b.Workbench.Bench.TextureBoxReplaceTexture();
        b.Workbench.Engine.Seconds(1.05f);
        Assert.True(b.Workbench.Ui.LevelUpBtn!.ActiveSelf);
    }
}
