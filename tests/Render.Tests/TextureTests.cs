/*
 * Checks pixels that pass between CPU textures, render targets and the GPU. The tests share one
 * path: build a scene on a new engine, let WindowHost.Run play a fixed number of frames, then
 * assert on what was collected. Since the run returns only when its frames are done, work that has
 * to happen inside a frame goes through a hook set up beforehand: the ReadBack behaviour, or a
 * FrameGrabber's beforeFrame callback. Expected positions come from the camera's own projection or
 * from the source texture, with rows counted from the bottom.
 */
using System.Numerics;
using Platform;
using Platform.Core;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>Render textures read back into CPU textures, and what reaches the GPU from meshes and textures.</summary>
[Collection("Window")]
public sealed class TextureTests
{
    /// <summary>
    /// Renders its camera and copies the target back from inside a running frame. The test must set
    /// camera, with a TargetTexture on it, before the run; result stays null until the copy is
    /// made, so a probe that never ran fails the type assertion.
    /// </summary>
    private sealed class ReadBack : Behaviour
    {
        public Camera? camera;
        public Texture2D? result;

        protected override void LateUpdate()
        {
            // Works once, from frame 2 on: a filled result stops later frames from rendering and
            // reading again.
            if (result is not null || Engine.Time.FrameCount < 2) return;
            camera!.Render();
            result = new Texture2D(camera.TargetTexture!.Width, camera.TargetTexture.Height);
            Engine.Rendering.ReadPixels(camera.TargetTexture, result);
        }
    }

    [DisplayFact]
    public void A_render_texture_reads_back_bottom_row_first_with_the_box_where_the_camera_projects_it()
    {
        using var engine = NewEngine();
        var cam = AddCamera("Capture Camera", new RenderTexture(120, 200));
        var at = AddRedBox();
        var probe = new GameObject("Probe").AddComponent<ReadBack>();
        probe.camera = cam;
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });

        var tex = Assert.IsType<Texture2D>(probe.result);
        Vector2 sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < tex.Height; y++)
            for (int x = 0; x < tex.Width; x++)
            {
                if (!IsRed(tex.GetPixel32(x, y))) continue;
                // Half a pixel is added because a pixel's centre lies there: red columns 10 and 11
                // average to 11.0, the edge they share, where bare indices would give 10.5.
                sum += new Vector2(x + 0.5f, y + 0.5f);
                count++;
            }
        // Comes before the division by count, so an empty picture fails with a clear message and
        // not with a NaN distance.
        Assert.True(count > 10, $"only {count} red pixels");
        var expected = cam.WorldToScreenPoint(at);
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), sum / count) < 2f, $"box read at {sum / count}, projected at {expected}");
        Assert.Equal((Color32)Background, tex.GetPixel32(0, 0));
    }

    [DisplayFact]
    public void A_capture_over_a_clear_background_keeps_coverage_in_alpha()
    {
        using var engine = NewEngine();
        var cam = AddCamera("Main Camera");
        var at = AddRedBox();
        Texture2D? picture = null;
        var grabber = new GameObject("Grabber").AddComponent<FrameGrabber>();
        // Captures on the last of the two frames, while the engine is running; picture is read
        // only after the run, and stays null if the hook missed that frame.
        grabber.beforeFrame = frame => { if (frame == 2) picture = CameraCapture.Render(cam, 90, 160, Color.Clear); };
        WindowHost.Run(engine, new WindowHostOptions { Frames = 2 });

        Assert.NotNull(picture);
        // The capture is its own 90×160 view; project the box into it by scale.
        var p = cam.WorldToScreenPoint(at);
        // Multiplies before dividing, then truncates to a pixel: on a 540 wide screen a box at x
        // 270 lands in column 270 * 90 / 540 = 45.
        var box = picture.GetPixel32((int)(p.X * 90 / engine.Screen.Width), (int)(p.Y * 160 / engine.Screen.Height));
        Assert.True(IsRed(box) && box.A == 255, $"box {box}");
        Assert.Equal(new Color32(0, 0, 0, 0), picture.GetPixel32(2, 2));
        // The camera got its own settings back.
        Assert.Null(cam.TargetTexture);
        Assert.Equal(Background, cam.BackgroundColor);
    }

    [DisplayFact]
    public void A_texture_edit_reaches_the_gpu_as_its_dirty_region_in_the_right_place()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        var texture = new Texture2D(64, 64) { FilterMode = FilterMode.Point };
        texture.Fill(Color.Red);
        var sr = new GameObject("Picture").AddComponent<SpriteRenderer>();
        sr.Sprite = UnitSprite(texture);
        // On frame 3 a block near the top left turns green: rows count from the bottom.
        grabber.beforeFrame = frame =>
        {
            if (frame != 3) return;
            for (int y = 40; y < 50; y++)
                for (int x = 8; x < 20; x++) texture.Pixels[y * 64 + x] = Color.Green;
            // The arguments are x, y, width and height, and cover just what the loops wrote:
            // columns 8 to 19, rows 40 to 49. Change the two together.
            texture.MarkDirty(8, 40, 12, 10);
        };
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });

        Assert.Equal(3, grabber.grabs.Count);
        // Grabs count from 0, so index 1 is frame 2, before the edit. This pixel lies inside the
        // block, which proves that the green seen later came from the edit.
        Assert.Equal((Color32)Color.Red, grabber.grabs[1].GetPixel32(12, 45));
        var after = grabber.grabs[2];
        int wrong = 0;
        // Compares the whole view, one pixel to a texel, so a misplaced block counts twice. Upside
        // down it would cover rows 14 to 23, giving 120 missing and 120 extra pixels, 240 wrong.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                if (after.GetPixel32(x, y) != texture.GetPixel32(x, y)) wrong++;
        Assert.True(wrong == 0, $"{wrong} pixels differ from the texture after the edit");
    }

    [DisplayFact]
    public void A_second_material_draws_over_the_first_as_a_blended_pass_on_the_same_surface()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        var quad = new GameObject("Part");
        quad.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.5f));
        var overlay = new Material(ShaderKind.Transparent) { Color = new Color(0f, 1f, 0f, 0.5f) };
        overlay.SetFloat("_Unlit", 1f);
        quad.AddComponent<MeshRenderer>().SharedMaterials = [new Material(ShaderKind.Unlit) { Color = Color.Red }, overlay];
        WindowHost.Run(engine, new WindowHostOptions { Frames = 2 });

        // Half green over red: the second pass is not lost to the depth test at equal depth.
        var c = grabber.grabs[^1].GetPixel32(32, 32);
        // An even blend of full red and full green leaves each near 0.5 * 255 = 127.5; the range
        // allows for rounding.
        Assert.InRange(c.R, 120, 135);
        Assert.InRange(c.G, 120, 135);
        Assert.True(c.B < 5, $"{c}");
    }

    [DisplayFact]
    public void Sub_meshes_draw_with_their_own_materials_even_past_the_16_bit_index_limit()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        // 300×300 quads facing the camera; the left quarter is sub-mesh 0 (a compact indexed copy),
        // the rest sub-mesh 1, whose ~68,000 vertices are too many for 16-bit indices.
        var mesh = MeshBuilder.Plane(1f, 1f, 300, 300);
        var tris = mesh.Triangles;
        var verts = mesh.Vertices;
        var left = new List<int>();
        var right = new List<int>();
        // Sorts whole triangles by the mean x of their corners, because vertices on the dividing
        // line belong to both sides. The sheet runs from -0.5 to 0.5, so -0.25 falls on the edge
        // between columns 75 and 76, and no triangle's mean lands on it. The right part keeps 226
        // * 301 = 68,026 vertices, over the 65,536 that 16 bits can number.
        for (int i = 0; i < tris.Length; i += 3)
        {
            float x = (verts[tris[i]].X + verts[tris[i + 1]].X + verts[tris[i + 2]].X) / 3f;
            (x < -0.25f ? left : right).AddRange([tris[i], tris[i + 1], tris[i + 2]]);
        }
        mesh.SetTriangles(left.ToArray(), 0);
        mesh.SetTriangles(right.ToArray(), 1);
        var go = new GameObject("Sheet");
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterials = [new Material(ShaderKind.Unlit) { Color = Color.Green }, new Material(ShaderKind.Unlit) { Color = Color.Red }];
        // Tips the flat sheet up to face the camera. Turning about X leaves x alone, so the left
        // quarter stays on the left.
        go.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        WindowHost.Run(engine, new WindowHostOptions { Frames = 2 });

        var grab = grabber.grabs[^1];
        Assert.Equal((Color32)Color.Green, grab.GetPixel32(8, 32));
        Assert.Equal((Color32)Color.Red, grab.GetPixel32(40, 32));
    }
}
