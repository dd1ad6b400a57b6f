using System.Numerics;
using Game.activities.phone;
using Platform;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>A 2 × 2 paint facing the camera, red on its left half and blue on its right, and the texture box's stirring pick over it.</summary>
public sealed class PaintStirrerTests : IDisposable
{
    private const int Size = 32;
    private readonly Engine _engine = EngineFixture.Create();
    private readonly Camera _camera;
    private readonly PaintableTexture _paint;
    private readonly Transform _stick;

    public PaintStirrerTests()
    {
        _engine.Screen.SetSize(400, 400);
        var eye = new GameObject("Camera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = new Vector3(0f, 0f, -5f);
        _camera = eye.AddComponent<Camera>();

        var source = new Texture2D(Size, Size, "halves");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) source.SetPixel(x, y, x < Size / 2 ? Color.Red : Color.Blue);
        var plane = new GameObject("Paint");
        plane.SetActive(false);
        var mesh = new Mesh { Name = "plane" };
        mesh.Vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)];
        mesh.Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        mesh.Triangles = [0, 2, 1, 0, 3, 2];
        plane.AddComponent<MeshFilter>().SharedMesh = mesh;
        plane.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material(ShaderKind.Lit, "paint"));
        plane.AddComponent<Paintable>();
        _paint = plane.AddComponent<PaintableTexture>();
        _paint.Width = _paint.Height = Size;
        _paint.Source = source;
        plane.SetActive(true);

        var pick = new GameObject("MixingPick");
        var brush = pick.AddComponent<SphereBrush>();
        brush.Radius = 0.15f;
        brush.BlendMode = BlendMode.AlphaBlend();
        _stick = new GameObject("Stick", pick.Transform).Transform;
        var stirrer = pick.AddComponent<PaintStirrer>();
        stirrer.brush = brush;
        stirrer.paint = _paint;
        stirrer.pick = _stick;
        stirrer.restPosition = new Vector3(3f, 0f, 0f);
        _engine.Frames(1);
    }

    public void Dispose() => _engine.Dispose();

    private Vector2 Screen(float x) => new(_camera.WorldToScreenPoint(new Vector3(x, 0f, 0f)).X, _camera.WorldToScreenPoint(new Vector3(x, 0f, 0f)).Y);

    /// <summary>The paint's texel at world x on the middle row.</summary>
    private Color At(float x) => _paint.PaintTexture!.GetPixel((int)((x + 1f) * 0.5f * Size), Size / 2);

    [Fact]
    public void A_stroke_from_red_into_blue_drags_red_into_the_blue_and_the_pick_rides_the_finger()
    {
        _engine.Input.Feed.PointerDown(Screen(-0.6f));
        _engine.Frames(1);
        for (int i = 1; i <= 20; i++)
        {
            _engine.Input.Feed.PointerMove(Screen(-0.6f + 0.05f * i));
            _engine.Frames(1);
        }
        Assert.Equal(0.4f, _stick.Position.X, 2);
        _engine.Input.Feed.PointerUp(Screen(0.4f));
        _engine.Frames(1);

        var dragged = At(0.15f);
        Assert.True(dragged.R > 0.3f && dragged.B < 0.9f, $"just past the edge the blue holds {dragged}");
        // Past the stroke's end the blue is untouched, and the red behind the start is too.
        Assert.Equal(Color.Blue, At(0.8f));
        Assert.Equal(Color.Red, At(-0.9f));
        Assert.Equal(3f, _stick.Position.X, 3);
    }

    [Fact]
    public void A_press_that_stays_put_leaves_the_paint_as_it_was()
    {
        var before = _paint.PaintTexture!.GetPixels32();
        _engine.Input.Feed.PointerDown(Screen(0.5f));
        _engine.Frames(10);
        _engine.Input.Feed.PointerUp(Screen(0.5f));
        _engine.Frames(1);

        Assert.Equal(before, _paint.PaintTexture.Pixels);
    }
}
