/*
 * Renders small scenes through CameraCapture and reads single pixels back. The tests create the
 * engine first, then a camera and objects; Add puts a mesh and a material on a new object, and
 * Render is given only the camera, so it finds the objects in the scene itself. One test covers
 * texture mapping and the clear background, the other depth order and the effect of the light's
 * direction.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tests.Painting;

namespace Platform.Tests.Rendering;

/// <summary>Pictures taken without a GPU are drawn on the CPU: what the camera sees, textured, in depth.</summary>
public sealed class SoftwareRendererTests
{
    [Fact]
    public void A_headless_picture_shows_the_textured_surface_where_the_camera_sees_it()
    {
        using var engine = EngineFixture.Create();
        var camera = PaintFixture.MainCamera();
        var halves = new Texture2D(8, 1);
        var red = new Color32(255, 0, 0, 255);
        var green = new Color32(0, 255, 0, 255);
        halves.SetPixels32([red, red, red, red, green, green, green, green]);
        Add("Plane", PaintFixture.Plane(), new Material(ShaderKind.Unlit) { MainTexture = halves }, Vector3.Zero);

        var picture = CameraCapture.Render(camera, 64, 64, Color.Clear);

        // The unit plane 2 units away fills the middle of a 60° view: u = 0 on the left.
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel32(23, 32));
        Assert.Equal(new Color32(0, 255, 0, 255), picture.GetPixel32(41, 32));
        // At distance 2 the view reaches 2·tan 30° ≈ 1.155 from its centre and the plane 0.5, so
        // the plane covers about 32 ± 14 pixels, from 18 to 46. Both points here lie outside it
        // and keep the clear colour.
        Assert.Equal(new Color32(0, 0, 0, 0), picture.GetPixel32(3, 60));
        Assert.Equal(new Color32(0, 0, 0, 0), picture.GetPixel32(32, 10));
    }

    [Fact]
    public void What_is_nearer_hides_what_is_behind_whatever_the_order_and_lit_sides_face_the_light()
    {
        using var engine = EngineFixture.Create();
        var camera = PaintFixture.MainCamera();
        // The nearer box is added first, so a renderer that simply painted in the order of adding
        // would cover it with the plane.
        Add("Near", MeshBuilder.Box(new Vector3(0.2f, 0.2f, 0.2f)), new Material(ShaderKind.Unlit) { Color = Color.Blue }, new Vector3(0f, 0f, -0.5f));
        Add("Far", PaintFixture.Plane(), new Material(ShaderKind.Lit) { Color = Color.White }, Vector3.Zero);
        var light = new GameObject("Light").AddComponent<Light>();
        light.Transform.EulerAngles = Vector3.Zero;

        var picture = CameraCapture.Render(camera, 64, 64, Color.Clear);

        Assert.Equal(new Color32(0, 0, 255, 255), picture.GetPixel32(32, 32));
        // The plane faces the camera and the light alike: lit fully, so nearly white.
        var lit = picture.GetPixel32(22, 22);
        Assert.True(lit.R > 220 && lit.A == 255, $"lit plane {lit}");

        // Only the light turns; camera, plane and pixel stay the same, so the difference in
        // brightness comes from its direction alone.
        light.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var unlit = CameraCapture.Render(camera, 64, 64, Color.Clear).GetPixel32(22, 22);
        Assert.True(unlit.R < lit.R - 60, $"the side away from the light is darker: {unlit} vs {lit}");
    }

    private static void Add(string name, Mesh mesh, Material material, Vector3 at)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        go.Transform.Position = at;
    }
}
