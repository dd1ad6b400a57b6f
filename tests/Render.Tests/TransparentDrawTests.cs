/*
 * Checks that transparent meshes, sprites and decals reach the picture, and that they blend in
 * order of depth. Two tests hand a build callback to AssertEveryItemShows, which places the four
 * Items, runs the engine and samples the picture where each centre projects. The other two set up
 * their own scene and sample it the same way, at the decals' positions or at the middle of the
 * view. Cameras draw into a RenderTexture, and the last grab is the one judged.
 */
using System.Numerics;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>Every transparent draw shows, the farthest (drawn first, right after the opaque pass) included.</summary>
[Collection("Window")]
public sealed class TransparentDrawTests
{
    /// <summary>Four items, farther and farther, spread across the view so none covers another.</summary>
    private static readonly (float ScreenX, float Distance, Color Colour, Func<Color32, bool> Looks)[] Items =
    [
        (-0.6f, 5f, Color.Red, c => c.R > 150 && c.G < 80 && c.B < 80),
        (-0.2f, 6f, Color.Green, c => c.G > 150 && c.R < 80 && c.B < 80),
        (0.2f, 7f, new Color(1f, 0f, 1f), c => c.R > 150 && c.B > 150 && c.G < 80),
        (0.6f, 8f, Color.Yellow, c => c.R > 150 && c.G > 150 && c.B < 80),
    ];

    [DisplayFact]
    public void Transparent_meshes_all_show_behind_an_opaque_box() => AssertEveryItemShows(static (go, colour) =>
    {
        // At 0.6 wide the box still covers the pixel its centre projects to, which is where the
        // helper samples.
        go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.6f));
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Transparent) { Color = colour };
    });

    [DisplayFact]
    public void Sprites_all_show_behind_an_opaque_box() => AssertEveryItemShows(static (go, colour) =>
    {
        // The sprite is made a child and not placed here, since the helper positions go only after
        // this callback returns; the child then moves with it.
        AddSprite(go.Name + " Sprite", colour, 0.6f, Vector3.Zero).Transform.SetParent(go.Transform, false);
    });

    [DisplayFact]
    public void Every_decal_on_the_tray_shows_the_far_one_too()
    {
        using var engine = NewEngine();
        var cam = AddCamera("Capture Camera", new RenderTexture(270, 480));
        cam.FieldOfView = 40f;
        cam.Transform.Position = new Vector3(0f, 9.6f, -7.2f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 1.5f));
        var grabber = new GameObject("Grabber").AddComponent<FrameGrabber>();
        grabber.camera = cam;
        var tray = EngineObject.Instantiate(DecalTemplate.Build());
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });

        var grab = grabber.grabs[^1];
        (string Item, Color Colour)[] decals = [("TrayStar", Palette.Butter), ("TrayHeart", Palette.Coral), ("TrayFlower", Palette.Lavender)];
        foreach (var (item, colour) in decals)
        {
            // Looks the decal up by name under the instantiated tray, so the names in the list
            // must match the template's children; a missing one fails here on null, before the
            // colour check.
            var at = cam.WorldToScreenPoint(tray.Transform.Find(item)!.Position);
            Color32 pixel = grab.GetPixel32((int)at.X, (int)at.Y), expected = colour;
            // Takes the largest difference in any one channel: expected (250, 200, 100) against
            // (245, 215, 90) gives 5, 15 and 10, so off is 15 and passes.
            int off = Math.Max(Math.Abs(pixel.R - expected.R), Math.Max(Math.Abs(pixel.G - expected.G), Math.Abs(pixel.B - expected.B)));
            Assert.True(off < 30, $"{item} is missing: {pixel} where {expected} was drawn");
        }
    }

    [DisplayFact]
    public void A_wide_sprite_in_front_covers_a_small_one_just_behind_it()
    {
        using var engine = NewEngine();
        var cam = AddCamera("Capture Camera", new RenderTexture(128, 128));
        var grabber = new GameObject("Grabber").AddComponent<FrameGrabber>();
        grabber.camera = cam;
        // Sorted by anything but their centres (a corner, the nearest point) the wide one would come first
        // and the small one would be blended over it.
        AddSprite("Front", Color.Green, 2f, Vector3.Zero);
        // With the camera 5 units in front of the wide sprite, the centres are 5 and 5.1 away, so
        // the small one is drawn first. Measured to a corner, the wide one would be √27 ≈ 5.20
        // away, and the order would flip.
        AddSprite("Behind", Color.Red, 0.2f, new Vector3(0f, 0f, 0.1f));
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });

        var pixel = grabber.grabs[^1].GetPixel32(64, 64);
        Assert.True(pixel.G > 200 && pixel.R < 60, $"the sprite behind shows through: {pixel}");
    }

    /// <summary>
    /// Makes a square sprite, centred on its position, from a white texture that the renderer's
    /// colour tints. The last argument of Sprite.Create is pixels per unit: size 2 gives 8 / 2 = 4,
    /// and 8 pixels at 4 per unit span 2 units. Size must be above zero.
    /// </summary>
    private static SpriteRenderer AddSprite(string name, Color colour, float size, Vector3 at)
    {
        var white = new Texture2D(8, 8) { FilterMode = FilterMode.Point };
        white.Fill(Color.White);
        var sr = new GameObject(name).AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(white, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 8f / size);
        sr.Color = colour;
        sr.Transform.Position = at;
        return sr;
    }

    /// <summary>
    /// Builds the four items with the given callback and fails if one of them can't be seen. The
    /// callback receives an empty object at the origin and must not rely on its final position,
    /// which is set afterwards.
    /// </summary>
    private static void AssertEveryItemShows(Action<GameObject, Color> build)
    {
        using var engine = NewEngine();
        var cam = AddCamera("Capture Camera", new RenderTexture(128, 128));
        var grabber = new GameObject("Grabber").AddComponent<FrameGrabber>();
        grabber.camera = cam;
        var box = new GameObject("OpaqueBox");
        box.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.8f, 0.4f, 0.4f));
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Lit) { Color = Color.White };
        // Sits well below the items, so it takes part in the opaque pass without hiding them.
        box.Transform.Position = new Vector3(0f, -1.2f, 0f);

        // Half the view's width at a depth of one unit. The field of view can serve for the width
        // because the target is square; a 128×200 target would need the aspect ratio as well.
        float halfWidthPerUnit = MathF.Tan(cam.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var centres = new Vector3[Items.Length];
        for (int i = 0; i < Items.Length; i++)
        {
            var (screenX, distance, colour, _) = Items[i];
            var go = new GameObject($"Item{i}");
            build(go, colour);
            // Scaling x by distance cancels perspective, so ScreenX is the fraction of the half
            // width where the item appears: 0.6 lands near column 64 + 0.6 * 64 = 102 at any
            // depth. Subtracting 5 turns distance from the camera into world z, so the nearest
            // item sits at z 0.
            go.Transform.Position = centres[i] = new Vector3(screenX * halfWidthPerUnit * distance, 0.3f, distance - 5f);
        }
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });

        var grab = grabber.grabs[^1];
        var boxAt = cam.WorldToScreenPoint(box.Transform.Position);
        var boxPixel = grab.GetPixel32((int)boxAt.X, (int)boxAt.Y);
        // Checked first, so that a missing opaque pass isn't mistaken for a lost transparent item.
        Assert.True(boxPixel.R > 100 && boxPixel.G > 100, $"the opaque box is missing: {boxPixel}");
        for (int i = 0; i < Items.Length; i++)
        {
            var at = cam.WorldToScreenPoint(centres[i]);
            var pixel = grab.GetPixel32((int)at.X, (int)at.Y);
            Assert.True(Items[i].Looks(pixel), $"item {i} at {Items[i].Distance} m is missing: {pixel} at ({at.X:0}, {at.Y:0})");
        }
    }
}
