/*
 * Strokes a pick across a two-colour paint and checks which texels change. The constructor builds
 * a camera, a square plane with a paintable texture and a PaintStirrer, then runs one frame; xUnit
 * does this anew for each test and disposes the engine after it. Stroke and Release feed the
 * pointer along the middle row, and At or a whole pixel snapshot shows the result.
 */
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
    /// <summary>
    /// The plane is 2 units wide, so a world unit spans 16 texels and the edge between red and blue
    /// lies at x = 0, texel 16.
    /// </summary>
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
        // Kept inactive while its parts are added, so the paintable texture comes alive with its
        // size and source already set.
        plane.SetActive(false);
        var mesh = new Mesh { Name = "plane" };
        mesh.Vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)];
        // The coordinates run from 0 to 1 over x from −1 to 1, which is the mapping At relies on
        // to find a texel.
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
        _stick = new GameObject("Stick", pick.Transform).Transform;
        var stirrer = pick.AddComponent<PaintStirrer>();
        stirrer.paint = _paint;
        stirrer.reach = new Vector2(0.1f, 0.1f);
        stirrer.pick = _stick;
        stirrer.restPosition = new Vector3(3f, 0f, 0f);
        _engine.Frames(1);
    }

    public void Dispose() => _engine.Dispose();

    private Vector2 Screen(float x) => new(_camera.WorldToScreenPoint(new Vector3(x, 0f, 0f)).X, _camera.WorldToScreenPoint(new Vector3(x, 0f, 0f)).Y);

    /// <summary>The paint's texel at world x on the middle row.</summary>
    private Color At(float x) => _paint.PaintTexture!.GetPixel((int)((x + 1f) * 0.5f * Size), Size / 2);

    /// <summary>
    /// Presses at fromX, then moves in equal steps, one frame each, and leaves the finger down, so
    /// the caller has to release. From −0.6 to 0.4 in 20 moves is 0.05 a frame; from −0.6 to 0.9 in
    /// 6 is 0.25.
    /// </summary>
    private void Stroke(float fromX, float toX, int moves = 20)
    {
        _engine.Input.Feed.PointerDown(Screen(fromX));
        _engine.Frames(1);
        for (int i = 1; i <= moves; i++)
        {
            _engine.Input.Feed.PointerMove(Screen(fromX + (toX - fromX) * i / moves));
            _engine.Frames(1);
        }
    }

    private void Release(float x)
    {
        _engine.Input.Feed.PointerUp(Screen(x));
        _engine.Frames(1);
    }

    [Fact]
    public void A_stroke_from_red_into_blue_drags_bright_red_into_the_blue_and_the_pick_rides_the_finger()
    {
        Stroke(-0.6f, 0.4f);
        // Read before the release, which sends the pick back to its rest position at x = 3.
        Assert.Equal(0.4f, _stick.Position.X, 2);
        Release(0.4f);

        // World x 0.15 is texel 18 (1.15 × 0.5 × 32 = 18.4, cut down), two columns into what was
        // blue.
        var dragged = At(0.15f);
        Assert.True(dragged.R > 0.9f && dragged.B < 0.1f, $"just past the edge the blue holds {dragged}");
        // Past the stroke's end the blue is untouched, and the red behind the start is too.
        Assert.Equal(Color.Blue, At(0.8f));
        Assert.Equal(Color.Red, At(-0.9f));
        Assert.Equal(3f, _stick.Position.X, 3);
    }

    [Fact]
    public void The_next_stroke_starts_where_it_is_pressed_without_dragging_paint_from_where_the_last_one_ended()
    {
        Stroke(-0.8f, -0.6f, moves: 4);
        Release(-0.6f);
        // Taken after the first stroke, so the comparison covers just the second press.
        var before = _paint.PaintTexture!.GetPixels32();
        // Pressed again on the far side and held still: the red over the way is not dragged across.
        _engine.Input.Feed.PointerDown(Screen(0.7f));
        _engine.Frames(5);
        Release(0.7f);

        Assert.Equal(before, _paint.PaintTexture.Pixels);
    }

    [Fact]
    public void A_quick_stroke_moves_the_paints_without_washing_them_into_each_other()
    {
        // Each frame's move is longer than the pick is wide, so it lands on paint it has not touched yet.
        Stroke(-0.6f, 0.9f, moves: 6);
        Release(0.9f);

        // Unmixed red has R 255 and unmixed blue R 0, so a value between 40 and 215 marks a blend.
        // Fewer than 32 of the 1024 texels may be blended.
        int mixed = _paint.PaintTexture!.Pixels.Count(p => p.R is > 40 and < 215);
        Assert.True(mixed < Size * Size / 32, $"{mixed} texels washed into a mix of the two paints");
        Assert.True(At(0.3f).R > 0.9f, $"the red was not dragged into the blue: {At(0.3f)}");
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
