using System.Globalization;
using System.Numerics;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The builder's shapes, made once per engine for each set of measures and shared by every object and
/// every load that asks for the same one. Nothing writes a shared mesh: a writer takes its own copy
/// (<see cref="MeshFilter.Mesh"/>), and a skinned mesh's blends are weighted per renderer.
/// </summary>
public static class SharedMeshes
{
    public static Mesh Box(Vector3 size) => Get($"Box {size.X} {size.Y} {size.Z}", () => MeshBuilder.Box(size));

    public static Mesh Plane(float width, float depth, int columns = 1, int rows = 1) =>
        Get($"Plane {width} {depth} {columns} {rows}", () => MeshBuilder.Plane(width, depth, columns, rows));

    public static Mesh Sphere(float radius, int segments = 24, int rings = 16) =>
        Get($"Sphere {radius} {segments} {rings}", () => MeshBuilder.Sphere(radius, segments, rings));

    public static Mesh Cylinder(float radius, float height, int segments = 24) =>
        Get($"Cylinder {radius} {height} {segments}", () => MeshBuilder.Cylinder(radius, height, segments));

    public static Mesh Cone(float radius, float height, int segments = 24) =>
        Get($"Cone {radius} {height} {segments}", () => MeshBuilder.Cone(radius, height, segments));

    public static Mesh RoundedBox(float width, float height, float depth, float cornerRadius, int segments = 8) =>
        Get($"RoundedBox {width} {height} {depth} {cornerRadius} {segments}", () => MeshBuilder.RoundedBox(width, height, depth, cornerRadius, segments));

    /// <summary>A mesh of the content's own, made by <paramref name="make"/> the first time <paramref name="key"/> is asked for.</summary>
    public static Mesh Get(FormattableString key, Func<Mesh> make) =>
        SharedContent.Get("mesh " + key.ToString(CultureInfo.InvariantCulture), make);
}
