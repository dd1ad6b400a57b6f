using System.Numerics;
using Platform.Core;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Scene;
using static Render.Tests.RenderScene;

namespace Render.Tests;

/// <summary>The lit shader's normal map: bumps change the light only while the material's _NORMALMAP keyword is on.</summary>
[Collection("Window")]
public sealed class NormalMapTests
{
    [DisplayFact]
    public void A_tilted_normal_map_changes_the_light_with_the_keyword_on_and_a_flat_one_does_not()
    {
        using var engine = NewEngine();
        var grabber = PixelExactView();
        // Light straight along the view, so a flat sheet facing the camera is lit at its brightest.
        var light = new GameObject("Light").AddComponent<Light>();
        light.Ambient = 0.2f;
        var material = new Material(ShaderKind.Lit) { Color = Color.White };
        material.SetFloat("_Glossiness", 0f);
        var flat = new Texture2D(4, 4);
        flat.Fill(new Color(0.5f, 0.5f, 0.5f, 0.5f));
        var tilted = new Texture2D(4, 4);
        tilted.Fill(new Color(0.5f, 0.5f, 0.5f, 0.95f));
        var sheet = new GameObject("Sheet");
        sheet.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(1f, 1f);
        sheet.AddComponent<MeshRenderer>().SharedMaterial = material;
        sheet.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        grabber.beforeFrame = frame =>
        {
            // 1: tilted map, keyword off; 2: flat map, keyword on; 3: tilted map, keyword on.
            material.SetTexture("_BumpMap", frame == 2 ? flat : tilted);
            if (frame >= 2) material.EnableKeyword("_NORMALMAP");
        };
        WindowHost.Run(engine, new WindowHostOptions { Frames = 3 });

        int Brightness(int frame) => grabber.grabs[frame - 1].GetPixel32(32, 32).R;
        Assert.InRange(Brightness(2), Brightness(1) - 2, Brightness(1) + 2);
        Assert.True(Brightness(3) < Brightness(1) - 20, $"off {Brightness(1)}, flat {Brightness(2)}, tilted {Brightness(3)}");
    }
}
