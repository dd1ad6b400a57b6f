using System.Numerics;
using Platform.Rendering;

namespace Platform.Particles;

/// <summary>
/// The quads of a particle system, rebuilt for each camera so they face it. The buffers are sized once
/// for the system's capacity; quads of dead particles collapse to a point, so a frame allocates nothing.
/// Vertices are kept in the emitter's local space so the transparent pass sorts the system by its position.
/// </summary>
internal sealed class ParticleBillboards
{
    private static readonly Vector2[] Corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public Mesh Mesh { get; } = new() { Name = "particles" };

    private int _capacity;

    public void Build(ReadOnlySpan<Particle> particles, float size, bool worldSpace, in Matrix4x4 localToWorld, Camera camera)
    {
        EnsureCapacity(particles.Length);
        Matrix4x4.Invert(localToWorld, out var worldToLocal);
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var toCamera = Vector3.Normalize(Vector3.TransformNormal(-camera.Transform.Forward, worldToLocal));
        var vertices = Mesh.VerticesNoCopy;
        var normals = Mesh.NormalsNoCopy;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var centre = worldSpace ? p.Position : Vector3.Transform(p.Position, localToWorld);
            // Shrink over the last fifth of life so particles fade out instead of popping.
            float left = p.Lifetime - p.Age;
            float s = size * MathF.Min(1f, left / (0.2f * p.Lifetime));
            for (int c = 0; c < 4; c++)
            {
                var world = centre + (right * Corners[c].X + up * Corners[c].Y) * s;
                vertices[i * 4 + c] = Vector3.Transform(world, worldToLocal);
                normals[i * 4 + c] = toCamera;
            }
        }
        Array.Clear(vertices, particles.Length * 4, (_capacity - particles.Length) * 4);
        Mesh.MarkChanged();
    }

    private void EnsureCapacity(int count)
    {
        if (count <= _capacity && _capacity > 0) return;
        _capacity = Math.Max(16, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, count)));
        var uv = new Vector2[_capacity * 4];
        var tris = new int[_capacity * 6];
        for (int q = 0; q < _capacity; q++)
        {
            for (int c = 0; c < 4; c++) uv[q * 4 + c] = Corners[c] + new Vector2(0.5f);
            int v = q * 4, t = q * 6;
            tris[t] = v; tris[t + 1] = v + 2; tris[t + 2] = v + 1;
            tris[t + 3] = v; tris[t + 4] = v + 3; tris[t + 5] = v + 2;
        }
        Mesh.Vertices = new Vector3[_capacity * 4];
        Mesh.Normals = new Vector3[_capacity * 4];
        Mesh.Uv = uv;
        Mesh.Triangles = tris;
    }
}
