using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// Draws a sprite as a flat quad facing −Z, tinted by <see cref="Color"/>, unlit and blended, ordered
/// among the transparent draws by <see cref="Renderer.SortingOrder"/>. With a mask interaction it
/// shows only inside (or outside) the nearest <see cref="SpriteMask"/>; with none to show inside, it
/// shows nothing.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private const string MaskOn = "_MaskOn", MaskU = "_MaskU", MaskV = "_MaskV", MaskST = "_MaskST", MaskTex = "_MaskTex";
    private static readonly Mesh Quad = MeshBuilder.Plane(1f, 1f);

    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX, FlipY;
    public SpriteMaskInteraction MaskInteraction;

    private Material? _drawMaterial;

    /// <summary>The unit quad in the XY plane from (0, 0) to (1, 1), built from the plane (which lies in XZ).</summary>
    private static readonly Matrix4x4 PlaneToQuad =
        Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0f);

    public override Bounds Bounds
    {
        get
        {
            if (Sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            var local = new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f));
            return MeshRenderer.WorldBounds(local, Sprite.QuadMatrix(FlipX, FlipY) * Transform.LocalToWorldMatrix);
        }
    }

    public override void Submit(IDrawContext context)
    {
        if (Sprite is null) return;
        var m = _drawMaterial ??= NewDrawMaterial();
        if (!ApplyMask(m)) return;
        m.Color = Color;
        m.MainTexture = Sprite.Texture;
        var st = Sprite.UvScaleOffset;
        m.MainTextureScale = new Vector2(st.X, st.Y);
        m.MainTextureOffset = new Vector2(st.Z, st.W);
        var world = PlaneToQuad * Sprite.QuadMatrix(FlipX, FlipY) * Transform.LocalToWorldMatrix;
        context.DrawMesh(Quad, 0, m, world, SortingOrder);
    }

    private static Material NewDrawMaterial()
    {
        var m = new Material(ShaderKind.Transparent, "Sprite");
        m.SetFloat("_Unlit", 1f);
        m.SetFloat(MaskOn, 0f);
        m.SetVector(MaskU, Vector4.Zero);
        m.SetVector(MaskV, Vector4.Zero);
        m.SetVector(MaskST, new Vector4(1f, 1f, 0f, 0f));
        return m;
    }

    /// <summary>Fills the mask uniforms; false when the sprite has nothing to show.</summary>
    private bool ApplyMask(Material m)
    {
        if (MaskInteraction == SpriteMaskInteraction.None)
        {
            m.SetFloat(MaskOn, 0f);
            return true;
        }
        var mask = Engine.GetSystem<SpriteMasks>().Nearest(Transform.Position);
        if (mask is null || !mask.WorldToMask(out var w))
        {
            m.SetFloat(MaskOn, 0f);
            return MaskInteraction == SpriteMaskInteraction.VisibleOutsideMask;
        }
        m.SetFloat(MaskOn, MaskInteraction == SpriteMaskInteraction.VisibleInsideMask ? 1f : 2f);
        // Row-vector maths: the mask's u and v are the first two columns of the inverse.
        m.SetVector(MaskU, new Vector4(w.M11, w.M21, w.M31, w.M41));
        m.SetVector(MaskV, new Vector4(w.M12, w.M22, w.M32, w.M42));
        m.SetVector(MaskST, mask.Sprite!.UvScaleOffset);
        m.SetTexture(MaskTex, mask.Sprite.Texture);
        return true;
    }
}
