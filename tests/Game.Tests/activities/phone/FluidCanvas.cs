/*
 * Sets up the scene that the paint-flow tests run in and advances it in fixed steps of 1/60
 * second. The constructor steps the engine once with the paint sets in place, then adds the
 * effect, so a test starts with a ready canvas and an idle brush. From there tests move time with
 * Frames, Seconds or Stroke, and Dispose ends the engine.
 */
using System.Numerics;
using Game.activities.phone;
using Platform;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>
/// A headless engine with a paintable unit square (u = x + ½, v = y + ½) of 16 × 16 paint per set, the
/// flowing-paint effect on it running down (−v), and a brush that stamps at its own place while switched on.
/// </summary>
internal sealed class FluidCanvas : IDisposable
{
    public const int Size = 16;

    public readonly Engine Engine;
    public readonly GameObject Surface;
    public readonly PaintableTexture[] Sets;
    public readonly FluidIntoACircle Fluid;
    public readonly SphereBrush Brush;

    public FluidCanvas(int sets = 1, Action<FluidIntoACircle>? configure = null)
    {
        Engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        Engine.Log.ToConsole = false;
        Surface = new GameObject("Canvas");
        // Inactive while it is put together, so each set has its slot and size before the object
        // goes live.
        Surface.SetActive(false);
        var mesh = new Mesh
        {
            Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        };
        mesh.SubMeshCount = sets;
        // Each submesh gets the same two triangles, so each paint set covers the whole square.
        for (int i = 0; i < sets; i++) mesh.SetTriangles([0, 2, 1, 0, 3, 2], i);
        Surface.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = Surface.AddComponent<MeshRenderer>();
        for (int i = 0; i < sets; i++) renderer.SharedMaterials.Add(new Material(ShaderKind.Lit, $"set {i}"));
        Surface.AddComponent<Paintable>();
        Sets = new PaintableTexture[sets];
        for (int i = 0; i < sets; i++)
        {
            Sets[i] = Surface.AddComponent<PaintableTexture>();
            Sets[i].Slot = i;
            Sets[i].Width = Sets[i].Height = Size;
        }
        Surface.SetActive(true);
        Engine.Step(1f / 60f);

        var brushObject = new GameObject("Brush");
        brushObject.SetActive(false);
        // At v = 0.8 with radius 0.12 a stroke spans v 0.68 to 0.92, about rows 11 to 14 of 16,
        // which leaves room below for paint to run.
        brushObject.Transform.Position = new Vector3(0f, 0.3f, 0f);
        Brush = brushObject.AddComponent<SphereBrush>();
        Brush.HitMode = BrushHitMode.Transform;
        Brush.Radius = 0.12f;
        Brush.Color = Color.Red;

        // Switched off again so that configure can change the effect's settings before it becomes
        // active.
        Surface.SetActive(false);
        Fluid = Surface.AddComponent<FluidIntoACircle>();
        Fluid.createTextureSize = Size;
        Fluid.flowDirection = new Vector4(0f, -1f, 0f, 0f);
        configure?.Invoke(Fluid);
        Surface.SetActive(true);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.Step(1f / 60f);
    }

    /// <summary>
    /// Rounds to the nearest whole frame: 0.2 s gives 12 steps.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Round(s * 60f));

    /// <summary>One stroke of a few frames in the brush's colour.</summary>
    public void Stroke(Color colour, int frames = 3)
    {
        Brush.Color = colour;
        Brush.GameObject.SetActive(true);
        Frames(frames);
        Brush.GameObject.SetActive(false);
    }

    /// <summary>
    /// Sums alpha, a fully opaque texel counting 1; a texture not yet made counts 0.
    /// </summary>
    public static float Mass(Texture2D? t) => t is null ? 0f : t.Pixels.Sum(c => c.A / 255f);

    public void Dispose() => Engine.Dispose();
}
