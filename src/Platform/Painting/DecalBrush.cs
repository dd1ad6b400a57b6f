using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Projects <see cref="Texture"/> (tinted by <see cref="Brush.Color"/>) onto the surfaces facing it: a
/// square of half-size <see cref="Brush.Radius"/> (the texture's aspect kept), turned by <see cref="Angle"/>
/// degrees about the projection direction, reaching <see cref="Depth"/> in front of and behind the point.
/// The direction is the pointer ray (pointer mode) or the brush object's forward axis (transform mode).
/// The picture's alpha is its opacity: clear texels leave the surface as it is.
/// </summary>
public sealed class DecalBrush : Brush
{
    public Texture2D? Texture;

    /// <summary>Turn of the picture about the projection direction, in degrees.</summary>
    public float Angle;

    /// <summary>Half the depth of the projection box, in world units.</summary>
    public float Depth = 0.1f;

    protected override void StampAt(PaintSystem system, Vector3 point, Vector3 direction)
    {
        if (Texture is null || Radius <= 0f || Depth <= 0f || direction.LengthSquared() < 1e-12f) return;
        var forward = Vector3.Normalize(direction);
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle * MathUtil.Deg2Rad) * MathUtil.LookRotation(forward, up);
        var half = new Vector3(Radius, Radius * Texture.Height / Texture.Width, Depth);
        var unitToWorld = Matrix4x4.CreateScale(half) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(point);
        if (!Matrix4x4.Invert(unitToWorld, out var worldToUnit)) return;
        float reach = half.Length();
        var surfaces = system.Paintables;
        for (int i = 0; i < surfaces.Count; i++)
        {
            var surface = surfaces[i];
            if (!Overlaps(surface.WorldBounds, point, reach)) continue;
            var localToWorld = surface.Transform.LocalToWorldMatrix;
            Matrix4x4.Invert(localToWorld, out var worldToLocal);
            var objectDirection = Vector3.TransformNormal(forward, worldToLocal);
            bool reached = false;
            var textures = surface.Textures;
            for (int j = 0; j < textures.Count; j++)
            {
                var target = textures[j];
                if (target.PositionMap is not { } map) continue;
                var shape = new DecalShape(Texture, Color, objectDirection, map);
                reached |= target.Stamp(localToWorld, worldToUnit, ref shape, BlendMode.AllChannels);
            }
            if (reached) Painted(surface);
        }
    }
}
