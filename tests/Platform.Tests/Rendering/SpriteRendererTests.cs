/*
 * Checks what a SpriteRenderer submits for drawing, without drawing it. Setup creates the engine,
 * a camera and a Recorder, which stands in as the draw context and keeps the mesh, material, world
 * matrix and order of each call. The tests call Submit themselves and then work out from those
 * values where the quad lands, which part of the texture it shows and how the mask reaches the
 * shader.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Rendering;

public sealed class SpriteRendererTests
{
    private sealed class Recorder(Camera camera) : IDrawContext
    {
        public readonly List<(Mesh Mesh, Material Material, Matrix4x4 World, int Order)> Draws = new();
        public Camera Camera { get; } = camera;
        /// <summary>
        /// The matrix is stored by value, but mesh and material are kept as references, so a test
        /// sees their state at the time it looks, not at the time of the call.
        /// </summary>
        public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, int sortingOrder = 0) =>
            Draws.Add((mesh, material, world, sortingOrder));
    }

    /// <summary>
    /// The caller owns the returned engine and must dispose of it.
    /// </summary>
    private static (Engine, Recorder) Setup()
    {
        var engine = EngineFixture.Create();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        return (engine, new Recorder(cam));
    }

    /// <summary>Where the quad's unit-square corner (x, y) lands in the world.</summary>
    private static Vector3 Corner(Mesh quad, Matrix4x4 world, float u, float v)
    {
        var uv = quad.Uv;
        var verts = quad.Vertices;
        // The vertex is looked up by its UV, so the tests do not depend on the quad's vertex
        // order. Without a match the index is -1 and the array access throws, failing the test.
        int i = Array.FindIndex(uv, t => MathF.Abs(t.X - u) < 1e-5f && MathF.Abs(t.Y - v) < 1e-5f);
        return Vector3.Transform(verts[i], world);
    }

    [Fact]
    public void A_sprite_covers_its_rect_in_world_units_around_its_pivot_and_keeps_its_order()
    {
        var (engine, ctx) = Setup();
        using var _ = engine;
        var tex = new Texture2D(400, 200);
        var go = new GameObject("Sticker");
        go.Transform.Position = new Vector3(10f, 0f, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(tex, new Rect(100, 0, 200, 100), new Vector2(0f, 0f), 100f);
        sr.SortingOrder = 1;
        sr.Color = Color.Red;
        sr.Submit(ctx);

        var d = Assert.Single(ctx.Draws);
        Assert.Equal(1, d.Order);
        Assert.True(d.Material.IsTransparent);
        Assert.Equal(Color.Red, d.Material.Color);
        Assert.Same(tex, d.Material.MainTexture);
        // 200×100 pixels at 100 per unit, pivot at the lower left: from (10, 0) to (12, 1).
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 0f), Corner(d.Mesh, d.World, 0f, 0f)) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(12f, 1f, 0f), Corner(d.Mesh, d.World, 1f, 1f)) < 1e-4f);
        // The rect is the middle half of the texture's width.
        Assert.Equal(new Vector2(0.5f, 0.5f), d.Material.MainTextureScale);
        // The rect starts at x = 100 of 400, giving 0.25, and at y = 0. Its size, 200 of 400 by
        // 100 of 200, gives the scale of 0.5 in both directions.
        Assert.Equal(new Vector2(0.25f, 0f), d.Material.MainTextureOffset);
    }

    /// <summary>
    /// The last two columns are the expected number of draws and the _MaskOn value: 0 for no
    /// masking, 1 for inside, 2 for outside. With no mask in the scene, "inside" has nowhere to
    /// show and draws nothing, while "outside" draws unmasked.
    /// </summary>
    [Theory]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, false, 0, 0f)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, false, 1, 0f)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, true, 1, 1f)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, true, 1, 2f)]
    [InlineData(SpriteMaskInteraction.None, true, 1, 0f)]
    public void Mask_interaction_needs_a_mask_to_show_inside_and_tells_the_shader_which_side(
        SpriteMaskInteraction interaction, bool withMask, int draws, float maskOn)
    {
        var (engine, ctx) = Setup();
        using var _ = engine;
        var tex = new Texture2D(100, 100);
        if (withMask)
        {
            var maskGo = new GameObject("Mask");
            maskGo.Transform.Position = new Vector3(2f, 3f, 0f);
            // 100 pixels at 50 per unit make the mask 2 units wide, so that its size differs from
            // 1 and a missing scale would show.
            maskGo.AddComponent<SpriteMask>().Sprite = Sprite.Create(tex, new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 50f);
        }
        var sr = new GameObject("Picture").AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(tex, new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f));
        sr.MaskInteraction = interaction;
        sr.Submit(ctx);

        Assert.Equal(draws, ctx.Draws.Count);
        if (draws == 0) return;
        var m = ctx.Draws[0].Material;
        Assert.Equal(maskOn, m.GetFloat("_MaskOn"));
        if (maskOn == 0f) return;
        // The mask is 2×2 units centred on (2, 3): its corners map to 0 and 1 across the mask.
        Vector2 Mask(Vector3 p) => new(Vector4.Dot(m.GetVector("_MaskU"), new Vector4(p, 1f)), Vector4.Dot(m.GetVector("_MaskV"), new Vector4(p, 1f)));
        // The fourth component of each vector acts as an offset because the point gets w = 1. For
        // example, 0.5 in x and -0.5 in w take x = 1 to 0 and x = 3 to 1.
        Assert.True(Vector2.Distance(Vector2.Zero, Mask(new Vector3(1f, 2f, 0f))) < 1e-4f);
        Assert.True(Vector2.Distance(Vector2.One, Mask(new Vector3(3f, 4f, 0f))) < 1e-4f);
    }
}
