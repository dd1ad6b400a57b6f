using System.Numerics;

namespace Platform.Painting;

/// <summary>
/// Paints every texel whose surface point lies inside a world-space sphere of <see cref="Brush.Radius"/>
/// (stretched per axis by <see cref="Scale"/> in the brush object's orientation), with
/// <see cref="Brush.Color"/> through <see cref="BlendMode"/>.
/// </summary>
public class SphereBrush : Brush
{
    public BlendMode BlendMode = BlendMode.AlphaBlend();

    /// <summary>How strokes write a paint set's height texture, where it has one; the default writes nothing.</summary>
    public BlendMode HeightBlendMode;

    /// <summary>How strokes write a paint set's normal texture, where it has one; the default writes nothing.</summary>
    public BlendMode NormalBlendMode;

    /// <summary>This brush's own blends for the colour, height and normal textures.</summary>
    public BrushBlends Blends => new(BlendMode, HeightBlendMode, NormalBlendMode);

    /// <summary>Per-axis stretch of the sphere, in the brush object's own axes.</summary>
    public Vector3 Scale = Vector3.One;

    protected override float Spacing => Radius * MathF.Min(MathF.Abs(Scale.X), MathF.Min(MathF.Abs(Scale.Y), MathF.Abs(Scale.Z))) * 0.5f;

    protected override void StampAt(PaintSystem system, Vector3 point, Vector3 direction)
    {
        var size = Scale * Radius;
        if (MathF.Abs(size.X * size.Y * size.Z) < 1e-30f) return;
        var worldToUnit = Matrix4x4.CreateTranslation(-point)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation))
            * Matrix4x4.CreateScale(Vector3.One / size);
        float reach = MathF.Max(MathF.Abs(size.X), MathF.Max(MathF.Abs(size.Y), MathF.Abs(size.Z)));
        var surfaces = system.Paintables;
        for (int i = 0; i < surfaces.Count; i++)
        {
            var surface = surfaces[i];
            if (!Overlaps(surface.WorldBounds, point, reach)) continue;
            var localToWorld = surface.Transform.LocalToWorldMatrix;
            bool reached = false;
            var blends = surface.BlendsFor(this);
            var textures = surface.Textures;
            for (int j = 0; j < textures.Count; j++)
            {
                var texture = textures[j];
                int w = texture.PaintTexture!.Width, h = texture.PaintTexture.Height;
                var shape = new SphereShape(Color, blends.Color, texture.SourcePixels, w, h);
                reached |= texture.Stamp(localToWorld, worldToUnit, ref shape, blends.Color.Channels);
                if (texture.HeightTexture is { } height && blends.Height.Channels != default)
                {
                    var heightShape = new SphereShape(Color, blends.Height, texture.SourcePixels, w, h);
                    texture.StampLayer(height, localToWorld, worldToUnit, ref heightShape, blends.Height.Channels);
                }
                if (texture.NormalTexture is { } normal && blends.Normal.Channels != default)
                {
                    var normalShape = new SphereShape(Color, blends.Normal, texture.SourcePixels, w, h);
                    texture.StampLayer(normal, localToWorld, worldToUnit, ref normalShape, blends.Normal.Channels);
                }
            }
            if (reached) Painted(surface);
        }
    }
}
