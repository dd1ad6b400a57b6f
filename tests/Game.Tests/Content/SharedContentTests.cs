/*
 * Checks which objects survive a reload of the main scene and which are made anew. The first test
 * takes a snapshot with Look, paints the part and recolours the water material, loads the scene
 * again and compares a second snapshot by reference. Look reads the GameManger and LevelManager
 * singletons, so a bench must be running before it is called. The second test uses no bench: it
 * asks one SharedContent for the same key under two types.
 */
using Game.activities.phone;
using Game.Content;
using Game.core;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.Content;

public sealed class SharedContentTests
{
    [Fact]
    public void A_reload_reuses_the_drawn_pictures_and_meshes_but_not_what_a_play_paints_or_recolours()
    {
        using var game = new MainSceneBench();
        var engine = game.Engine;
        int main = engine.Scenes.IndexOf("Main");
        var before = Look();
        var red = new Color32(255, 0, 0, 255);
        Paint(engine, before.Part, Color.Red);
        // Proves that the brush reached the part. Without it, the check for no red after the
        // reload would also pass when nothing had been painted.
        Assert.Contains(red, before.Paint().Pixels);
        before.Water.Color = Color.Red;

        engine.Scenes.LoadSceneNow(main);
        engine.Frames(3);
        var after = Look();

        Assert.Same(before.Stencil, after.Stencil);
        Assert.Same(before.BodyMesh, after.BodyMesh);
        Assert.Same(before.Icon, after.Icon);
        // The menu edits its level lists and a play writes into these: each load has its own.
        Assert.NotSame(before.Sets, after.Sets);
        Assert.NotSame(before.TextureBoxCopy, after.TextureBoxCopy);
        Assert.NotSame(before.Water, after.Water);
        Assert.NotEqual(Color.Red, after.Water.Color);
        Assert.NotSame(before.Part, after.Part);
        Assert.DoesNotContain(red, after.Paint().Pixels);
        Assert.Equal(0, engine.Log.ErrorCount);
    }

    [Fact]
    public void A_piece_asked_for_under_another_type_is_refused_rather_than_handed_out_wrong()
    {
        var shared = new SharedContent();
        var mesh = shared.GetOrMake("piece", () => new Mesh());
        // The second factory would give a different mesh, so Same shows that the piece stored
        // under the key came back.
        Assert.Same(mesh, shared.GetOrMake("piece", () => new Mesh()));
        Assert.Throws<InvalidOperationException>(() => shared.GetOrMake("piece", () => new Texture2D(1, 1)));
    }

    private sealed record Seen(List<Layer1> Sets, Texture2D Stencil, Mesh BodyMesh, Sprite Icon, Texture TextureBoxCopy, Material Water, GameObject Part)
    {
        /// <summary>
        /// Reads the part's texture at the time of the call, so it also shows paint laid after the
        /// snapshot was taken.
        /// </summary>
        public Texture2D Paint() => Part.GetComponent<PaintableTexture>()!.PaintTexture!;
    }

    /// <summary>
    /// Single fails the test unless exactly one level is named Stencil. The searches pass true so
    /// that inactive children of the phone are found too.
    /// </summary>
    private static Seen Look()
    {
        var bench = GameManger.Instance!;
        var stencil = LevelManager.Instance!.levels.Single(l => l.levelName == "Stencil").ActivitySteps[0].GetComponent<StencilsExtendedController>()!;
        var body = bench.MobilePrefeb!.GetComponentsInChildren<MeshFilter>(true).First(f => f.Name == "Body").SharedMesh!;
        var icon = bench.MobilePrefeb.GetComponentsInChildren<UpdateGameManagerAboutThisMobile>(true).First(m => m.IconSprite is not null).IconSprite!;
        return new Seen(stencil.Layer1, stencil.Layer1[0].Stencils[0].StencilTexture!, body, icon, bench.TextureOfTextureBox!, bench.Watermat!, bench.mobileParts[0]!);
    }

    /// <summary>A big sphere brush held on the part for two frames, as a spray would be.</summary>
    private static void Paint(Platform.Engine engine, GameObject part, Color colour)
    {
        var go = new GameObject("TestBrush");
        go.Transform.Position = part.Transform.Position;
        var brush = go.AddComponent<SphereBrush>();
        brush.HitMode = BrushHitMode.Transform;
        brush.Radius = 3f;
        brush.Color = colour;
        engine.Frames(2);
        EngineObject.Destroy(go);
        engine.Frames(1);
    }
}
