/*
 * Times painting work and prints a line for each figure, with Measurement.Run doing the timing.
 * Stamp and Query each take a fresh quad surface from Scene and dispose the engine that comes with
 * it, so paint from one case does not carry into the next. Stroke builds its own scene on a finer
 * grid, since it needs a camera and a pointer as well. Png works on plain pixels without an
 * engine. Scene prints its set-up time before the case that called it prints its own result.
 */
using System.Diagnostics;
using System.Numerics;
using Platform;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Bench;

/// <summary>
/// Sphere stamps on a paintable unit plane with a coverage counter, measured as whole headless frames
/// with one stationary brush whose colour flips every frame, so every stamp rewrites (and recounts)
/// every texel it reaches — the frame's own overhead is included, so the figures are upper bounds.
/// Shows the cost following the brush's area, not the texture's size, and the coverage query staying flat.
/// </summary>
internal static class PaintingBench
{
    public static void Run()
    {
        // The size varies at a fixed radius of 32 texels, then the radius at a fixed 1024², so
        // each loop changes one thing. The case of 32 texels on 1024² belongs to both series and
        // is run here, so the second loop leaves it out.
        foreach (int size in new[] { 256, 1024, 2048 }) Stamp(size, radiusTexels: 32);
        foreach (int radius in new[] { 8, 16, 64 }) Stamp(1024, radius);
        foreach (int size in new[] { 256, 2048 }) Query(size);
        Stroke();
        Png();
    }

    /// <summary>
    /// A camera touch painter dragged back and forth across a 1024² surface of 8,192 triangles, a tenth of
    /// the surface per frame: the pointer ray casts and the in-between stamps of a fast stroke.
    /// </summary>
    private static void Stroke()
    {
        using var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var go = new GameObject("Grid");
        // Inactive until its parts are in place, so the surface already has its 1024² size when it
        // becomes active.
        go.SetActive(false);
        go.AddComponent<MeshFilter>().SharedMesh = Grid(64);
        go.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material());
        go.AddComponent<Paintable>();
        var surface = go.AddComponent<PaintableTexture>();
        surface.Width = surface.Height = 1024;
        go.AddComponent<CoverageCounter>();
        go.SetActive(true);

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -1.2f);
        var camera = cameraObject.AddComponent<Camera>();
        var painter = cameraObject.AddComponent<CameraTouchPainter>();
        // The plane is one unit wide and 1024 texels across, so 16 texels are 0.015625 units.
        painter.Radius = 16f / 1024;
        var feed = engine.Input.Feed;
        // The pointer goes down once and is not released, so warm-up and timed runs form one long
        // drag. The step lets the engine take in the press before the first move.
        feed.PointerDown(Screen(camera, -0.45f, 0));
        engine.Step(1f / 60f);
        // Kept outside the lambda so the path carries on from run to run; starting again at 0
        // would make the pointer's height jump.
        int frame = 0;
        var r = Measurement.Run(n =>
        {
            for (int i = 0; i < n; i++, frame++)
            {
                // Legs 0 to 10 go right and 11 to 19 come back: leg 0 gives x = -0.45, leg 10
                // gives 0.45 and leg 15 gives 0. A frame moves 0.09 units, about 92 texels, which
                // is wider than a 32-texel dab, so stamps in between have to fill the gap.
                int leg = frame % 20;
                float x = -0.45f + 0.09f * (leg < 10 ? leg : 20 - leg);
                painter.Color = (frame / 20 & 1) == 0 ? Color.Red : Color.Blue;
                // The sine takes about 126 frames, out of step with the 20-frame sweep, so the
                // passes spread over heights from -0.3 to 0.3 instead of retracing one line.
                feed.PointerMove(Screen(camera, x, 0.3f * MathF.Sin(frame * 0.05f)));
                engine.Step(1f / 60f);
            }
        }, opsPerRun: 300, runs: 9, warmupOps: 3000);
        Console.WriteLine($"painting: fast stroke (a tenth of the surface per frame, radius 16 texels) on 8,192 triangles: {r.MedianMicroseconds:0.0} µs per frame " +
                          $"(median of 9 runs of 300; min {r.MinMicroseconds:0.0}, max {r.MaxMicroseconds:0.0}), {r.BytesPerOp:0.##} bytes allocated per frame");
    }

    private static Vector2 Screen(Camera camera, float x, float y)
    {
        // Going through the camera lets the stroke be given in surface units on the plane z = 0;
        // the depth is dropped because the pointer has none.
        var s = camera.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A unit square in XY of n × n quads with UVs over the whole texture.</summary>
    private static Mesh Grid(int n)
    {
        var verts = new Vector3[(n + 1) * (n + 1)];
        var uvs = new Vector2[verts.Length];
        for (int y = 0; y <= n; y++)
        for (int x = 0; x <= n; x++)
        {
            // Points are stored row by row, n + 1 to a row; the triangle indices below depend on
            // this order.
            verts[y * (n + 1) + x] = new Vector3(x / (float)n - 0.5f, y / (float)n - 0.5f, 0);
            uvs[y * (n + 1) + x] = new Vector2(x / (float)n, y / (float)n);
        }
        var tris = new List<int>();
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            // The quad's corner at low x and low y; a + n + 1 is the one above it. With n = 64 the
            // first quad gives 0, 66, 1 and 0, 65, 66. Both wind the same way, so the two halves
            // face the same side.
            int a = y * (n + 1) + x;
            tris.AddRange([a, a + n + 2, a + 1, a, a + n + 1, a + n + 2]);
        }
        var mesh = new Mesh();
        mesh.Vertices = verts;
        mesh.Uv = uvs;
        mesh.Triangles = tris.ToArray();
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A 1024² screenshot-like picture (soft gradient, a painted disc, clear corners) to PNG and back.</summary>
    private static void Png()
    {
        var picture = new Texture2D(1024, 1024);
        for (int y = 0; y < 1024; y++)
        for (int x = 0; x < 1024; x++)
        {
            float dx = x - 512, dy = y - 512;
            // Opaque inside a radius of 300, fully transparent outside. The divisions are
            // whole-number ones and reach at most 1023 / 4 = 255, so the casts to byte cannot
            // overflow.
            picture.Pixels[y * 1024 + x] = dx * dx + dy * dy < 300 * 300
                ? new Color32((byte)(x / 4), (byte)(y / 4), 200, 255)
                : new Color32(0, 0, 0, 0);
        }
        // Filled by the encoding and read by the decoding, so the encode measurement has to run
        // first.
        byte[] bytes = [];
        var encode = Measurement.Run(n => { for (int i = 0; i < n; i++) bytes = picture.EncodeToPNG(); }, opsPerRun: 1, runs: 7, warmupOps: 2);
        var target = new Texture2D(512, 512);
        var decode = Measurement.Run(n => { for (int i = 0; i < n; i++) target.LoadImage(bytes); }, opsPerRun: 1, runs: 7, warmupOps: 2);
        Console.WriteLine($"painting: PNG of a 1024² capture: encode {encode.MedianMicroseconds / 1000:0.0} ms, decode {decode.MedianMicroseconds / 1000:0.0} ms " +
                          $"(medians of 7), {bytes.Length / 1024} KiB");
    }

    /// <summary>
    /// The caller owns the returned engine and has to dispose it, after its last use of the surface
    /// and the counter.
    /// </summary>
    private static (Engine Engine, PaintableTexture Surface, CoverageCounter Counter) Scene(int size)
    {
        var engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var go = new GameObject("Plane");
        go.SetActive(false);
        var mesh = new Mesh();
        mesh.Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)];
        mesh.Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        mesh.Triangles = [0, 2, 1, 0, 3, 2];
        mesh.RecalculateNormals();
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material());
        go.AddComponent<Paintable>();
        var surface = go.AddComponent<PaintableTexture>();
        surface.Width = surface.Height = size;
        var counter = go.AddComponent<CoverageCounter>();
        // The clock covers activation and the first read of Ratio, so work put off until the first
        // query is counted too; the value itself is dropped.
        var build = Stopwatch.StartNew();
        go.SetActive(true);
        _ = counter.Ratio;
        Console.WriteLine($"painting: {size}² surface set up (position map, first count) in {build.Elapsed.TotalMilliseconds:0} ms");
        return (engine, surface, counter);
    }

    private static void Stamp(int size, int radiusTexels)
    {
        var (engine, surface, counter) = Scene(size);
        using (engine)
        {
            var go = new GameObject("Brush");
            var brush = go.AddComponent<SphereBrush>();
            brush.HitMode = BrushHitMode.Transform;
            brush.BlendMode = BlendMode.Replace();
            // Texels over size gives world units on the unit plane: 32 texels on 256² make 0.125.
            // Even that, around (0.1, -0.05), stays clear of the edges at ±0.5, so the whole disc
            // lands on the surface.
            brush.Radius = radiusTexels / (float)size;
            go.Transform.Position = new Vector3(0.1f, -0.05f, 0);
            var colours = new[] { Color.Red, Color.Blue };
            int frame = 0;
            var r = Measurement.Run(n =>
            {
                for (int i = 0; i < n; i++)
                {
                    brush.Color = colours[frame++ & 1];
                    engine.Step(1f / 60f);
                }
            }, opsPerRun: 300, runs: 15, warmupOps: 10_000);
            // An estimate from πr² for the printed line only: a radius of 32 gives 3216.
            int reached = (int)(MathF.PI * radiusTexels * radiusTexels);
            Console.WriteLine($"painting: stamp r={radiusTexels} texels (~{reached} texels) on {size}²: {r.MedianMicroseconds:0.0} µs per frame with one stamp " +
                              $"(median of 15 runs of 300; min {r.MinMicroseconds:0.0}, max {r.MaxMicroseconds:0.0}), {r.BytesPerOp:0.##} bytes allocated per stamp; " +
                              $"coverage {counter.ChangedRatio:P2}");
        }
    }

    private static void Query(int size)
    {
        var (engine, _, counter) = Scene(size);
        using (engine)
        {
            // Adding up the results and printing the sum gives each query a use, so the JIT cannot
            // drop it.
            float sink = 0;
            var r = Measurement.Run(n => { for (int i = 0; i < n; i++) sink += counter.ChangedRatio; }, opsPerRun: 100_000, runs: 9, warmupOps: 100_000);
            Console.WriteLine($"painting: coverage ratio query on {size}²: {r.MedianMicroseconds * 1000:0.0} ns (median of 9 runs of 100,000) [{sink:0}]");
        }
    }
}
