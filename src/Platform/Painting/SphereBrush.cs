using System.Numerics;

namespace Platform.Painting;

/// <summary>
/// Paints every texel whose surface point lies inside a world-space sphere of <see cref="Brush.radius"/>
/// (stretched per axis by <see cref="scale"/> in the brush object's orientation), with
/// <see cref="Brush.color"/> through <see cref="blendMode"/>.
/// </summary>
public class SphereBrush : Brush
{
    public BlendMode blendMode = BlendMode.AlphaBlend();

    /// <summary>Per-axis stretch of the sphere, in the brush object's own axes.</summary>
    public Vector3 scale = Vector3.One;

    protected override float Spacing => radius * MathF.Min(MathF.Abs(scale.X), MathF.Min(MathF.Abs(scale.Y), MathF.Abs(scale.Z))) * 0.5f;

    protected override void StampAt(PaintSystem system, Vector3 point, Vector3 direction)
    {
        var size = scale * radius;
        if (MathF.Abs(size.X * size.Y * size.Z) < 1e-30f) return;
        var worldToUnit = Matrix4x4.CreateTranslation(-point)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.rotation))
            * Matrix4x4.CreateScale(Vector3.One / size);
        float reach = MathF.Max(MathF.Abs(size.X), MathF.Max(MathF.Abs(size.Y), MathF.Abs(size.Z)));
        var surfaces = system.Paintables;
        for (int i = 0; i < surfaces.Count; i++)
        {
            var surface = surfaces[i];
            if (!Overlaps(surface.WorldBounds, point, reach)) continue;
            var localToWorld = surface.transform.localToWorldMatrix;
            bool reached = false;
            var textures = surface.textures;
            for (int j = 0; j < textures.Count; j++)
            {
                var texture = textures[j];
                var shape = new SphereShape(color, blendMode, texture.SourcePixels, texture.paintTexture!.width, texture.paintTexture.height);
                reached |= texture.Stamp(localToWorld, worldToUnit, ref shape, blendMode.channels);
            }
            if (reached) Painted(surface);
        }
    }
}
