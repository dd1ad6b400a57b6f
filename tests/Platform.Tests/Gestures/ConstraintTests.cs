using System.Numerics;
using Platform.Gestures;
using Platform.Scene;

namespace Platform.Tests.Gestures;

public sealed class ConstraintTests : IDisposable
{
    private readonly Engine _engine = EngineFixture.Create();

    public void Dispose() => _engine.Dispose();

    public static TheoryData<Vector3, Vector3> WorldBoxCases => new()
    {
        { new(0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f) },  // inside: untouched
        { new(5f, 0f, 0f), new(1f, 0f, 0f) },
        { new(0.5f, -3f, 0f), new(0.5f, -1f, 0f) },
        { new(-9f, 9f, 9f), new(-1f, 1f, 1f) },           // a corner
    };

    [Theory]
    [MemberData(nameof(WorldBoxCases))]
    public void A_box_constraint_clamps_the_object_after_it_moved(Vector3 moved, Vector3 expected)
    {
        var go = new GameObject("spoon");
        var box = go.AddComponent<ConstrainToBox>();
        box.Size = new Vector3(2f, 2f, 2f);
        _engine.Step(EngineFixture.Frame);

        go.Transform.Position = moved;
        _engine.Step(EngineFixture.Frame);
        Assert.Equal(expected, go.Transform.Position);
    }

    [Fact]
    public void A_draggable_box_waiting_for_its_finger_allocates_nothing_a_frame()
    {
        GestureFixture.MainCamera();
        var box = GestureFixture.Box("carrot", Vector3.Zero, Vector3.One).GameObject.AddComponent<ConstrainToBox>();
        box.Draggable = true;
        box.Size = new Vector3(4f, 4f, 4f);
        // A finger held off the object: the box looks for its finger every frame.
        _engine.Input.Feed.PointerDown(new Vector2(10f, 10f));
        _engine.Frames(5);
        Assert.Equal(0, Allocations.Least(_ => _engine.Frames(10)));
    }

    [Fact]
    public void A_box_relative_to_a_turned_frame_clamps_in_that_frame()
    {
        var frame = new GameObject("bowl");
        frame.Transform.Position = new Vector3(10f, 0f, 0f);
        frame.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var box = new GameObject("spoon").AddComponent<ConstrainToBox>();
        box.RelativeTo = frame.Transform;
        box.Size = new Vector3(4f, 2f, 2f); // 4 wide along the bowl's X, which points along world −Z

        var clamped = box.Clamp(new Vector3(10f, 0f, -50f));
        Assert.Equal(10f, clamped.X, 4);
        Assert.Equal(-2f, clamped.Z, 4);
    }

    [Fact]
    public void Constrain_to_colliders_pulls_an_outside_point_to_the_nearest_listed_collider()
    {
        var near = GestureFixture.Box("back", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 0.2f));
        var far = GestureFixture.Box("side", new Vector3(10f, 0f, 0f), new Vector3(1f, 1f, 1f));
        var tool = new GameObject("spreader").AddComponent<ConstrainToColliders>();
        tool.Colliders.AddRange([null, near]);
        tool.SetCollider(0, far);  // set-up code overwrites entries by index…
        tool.SetCollider(3, near); // …and a phone with more parts than entries grows the list
        Assert.Equal([far, near, null, near], tool.Colliders);
        tool.SetCollider(1, null);

        Assert.Equal(new Vector3(0.5f, 0.5f, -0.1f), tool.Clamp(new Vector3(0.5f, 0.5f, -3f)));
        Assert.Equal(new Vector3(0.2f, 0f, 0f), tool.Clamp(new Vector3(0.2f, 0f, 0f)));      // inside: stays
        Assert.Equal(new Vector3(9.5f, 0f, 0f), tool.Clamp(new Vector3(8f, 0f, 0f)));

        far.Enabled = false;
        Assert.Equal(new Vector3(1f, 0f, 0f), tool.Clamp(new Vector3(8f, 0f, 0f)));
    }
}
