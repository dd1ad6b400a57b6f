/*
 * Draws one sheet with the ripple material for three frames and compares the second, before the
 * ripple starts, with the third, when its disc has a known size. The grabber calls beforeFrame in
 * Update and renders in LateUpdate, so a start time set for a frame already applies to that
 * frame's grab.
 */
using System.Numerics;
using Platform.Core;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>The ripple shader shows the base texture outside a disc round the centre and the revealed one inside it.</summary>
[Collection("Window")]
public sealed class RippleShaderTests
{
    private static Texture2D Solid(Color c)
    {
        var t = new Texture2D(4, 4);
        t.Fill(c);
        return t;
    }

    /// <summary>
    /// These compare hue rather than exact colour and ignore blue. The pure blue MainTexture passes
    /// neither, so a sheet showing it would fail.
    /// </summary>
    private static bool Greenish(Color32 c) => c.G > 2 * c.R && c.G > 60;
    private static bool Reddish(Color32 c) => c.R > 2 * c.G && c.R > 60;

    [DisplayFact]
    public void The_disc_grows_from_the_start_time_and_reveals_the_ripple_texture_inside_it_only()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        var material = new Material(ShaderKind.Ripple) { MainTexture = Solid(Color.Blue) };
        material.SetTexture("_BaseColor", Solid(Color.Red));
        material.SetTexture("_RippleColor", Solid(Color.Green));
        material.SetVector("_RippleCenter", Vector4.Zero);
        material.SetFloat("_RippleSpeed", 1f);
        var sheet = new GameObject("Sheet");
        sheet.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(1f, 1f);
        sheet.AddComponent<MeshRenderer>().SharedMaterial = material;
        sheet.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        // Started 0.3 s before each frame: a disc of radius 0.3 round the sheet's centre.
        grabber.beforeFrame = frame =>
        {
            // At speed 1 the third frame's disc has radius 0.3, about 19 px at 64 px per unit.
            // Earlier frames set the start a second ahead, so no disc shows.
            if (frame == 3) material.SetFloat("_RippleStartTime", (float)engine.Time.Time - 0.3f);
            else material.SetFloat("_RippleStartTime", (float)engine.Time.Time + 1f);
        };
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });

        var before = grabber.grabs[1];
        Assert.True(Reddish(before.GetPixel32(32, 32)), $"not started yet: {before.GetPixel32(32, 32)}");
        var after = grabber.grabs[2];
        Assert.True(Greenish(after.GetPixel32(32, 32)), $"centre {after.GetPixel32(32, 32)}");
        // 14 px is 0.22 units from the centre, inside the disc; 26 px is 0.41, outside it.
        Assert.True(Greenish(after.GetPixel32(32 + 14, 32)), $"inside {after.GetPixel32(46, 32)}");
        Assert.True(Reddish(after.GetPixel32(32 + 26, 32)), $"outside {after.GetPixel32(58, 32)}");
        Assert.True(Reddish(after.GetPixel32(2, 2)), $"corner {after.GetPixel32(2, 2)}");
    }
}
