/*
 * Checks how rigid bodies move: falling, resting, sliding, stacking, freezing, spinning and taking
 * impulses. A test builds colliders with the PhysicsScene helpers, adds a Rigidbody, lets the
 * engine run for some seconds of game time, and compares the pose or velocity with ranges worked
 * out from the shapes' sizes. Bounds are used where the solver may settle slightly off the ideal
 * position. Properties such as constraints and starting velocity are set before the engine runs,
 * so they hold from the first step.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using static Platform.Tests.Physics.PhysicsScene;

namespace Platform.Tests.Physics;

public sealed class RigidbodyTests
{
    public static TheoryData<string, string> Landings => new()
    {
        { "box", "box floor" }, { "sphere", "box floor" }, { "box", "mesh floor" }, { "sphere", "mesh floor" },
        { "box", "sphere dome" },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_body_falls_and_comes_to_rest_on_what_is_under_it(string shape, string floor)
    {
        using var engine = EngineFixture.Create();
        float top;
        switch (floor)
        {
            case "box floor":
                Box("floor", new Vector3(0, -0.05f, 0), new Vector3(10, 0.1f, 10));
                top = 0f;
                break;
            case "mesh floor":
                var go = new GameObject("floor");
                go.Transform.LocalScale = new Vector3(10, 1, 10);
                go.AddComponent<MeshCollider>().SharedMesh = FlatGrid();
                top = 0f;
                break;
            // Takes the "sphere dome" rows, and would also take a misspelt floor name. The dome's
            // top is at −5 + 5 = 0, the same height as the other floors.
            default:
                Sphere("dome", new Vector3(0, -5, 0), 5f);
                top = 0f;
                break;
        }
        // Both shapes reach 0.5 below their centre, so one resting height, top + 0.5, serves for
        // either.
        Collider c = shape == "box" ? Box("faller", new Vector3(0, 5, 0), Vector3.One) : Sphere("faller", new Vector3(0, 5, 0), 0.5f);
        var body = c.GameObject.AddComponent<Rigidbody>();

        engine.Seconds(0.3f);
        Assert.True(body.Position.Y < 4.7f, "it falls under gravity");
        engine.Seconds(3f);
        Assert.Equal(top + 0.5f, body.Position.Y, 1);
        // The body may sink up to 0.02 into the floor but may hover no more than 0.01 above it.
        Assert.InRange(body.Position.Y, top + 0.48f, top + 0.51f);
        Assert.True(body.Velocity.Length() < 0.05f, $"at rest, not {body.Velocity}");
        var y = body.Position.Y;
        engine.Seconds(1f);
        // Looks at the height again a second later, because a body that slowly sinks or jitters
        // could still pass the checks above.
        Assert.Equal(y, body.Position.Y, 3);
    }

    /// <summary>
    /// Flattens the bumpy grid through its own vertex array, so MarkChanged must follow the edits.
    /// The grid covers [−1, 1] in x and z, and the caller scales it up to a floor.
    /// </summary>
    private static Mesh FlatGrid()
    {
        var m = BumpyGrid(4);
        var v = m.VerticesNoCopy;
        for (int i = 0; i < v.Length; i++) v[i].Y = 0;
        m.MarkChanged();
        return m;
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(45f, true)]
    public void Friction_holds_a_box_on_a_gentle_slope_and_lets_it_slide_down_a_steep_one(float degrees, bool slides)
    {
        using var engine = EngineFixture.Create();
        var ramp = Box("ramp", Vector3.Zero, new Vector3(40, 1, 40));
        ramp.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        var up = ramp.Transform.Up;
        // Half the ramp's thickness plus half the crate is 1, so 1.05 along the ramp's normal
        // leaves a gap of 0.05. Taking over the ramp's rotation lets the crate land flat instead
        // of on an edge.
        var body = Box("crate", up * 1.05f, Vector3.One).GameObject.AddComponent<Rigidbody>();
        body.Rotation = ramp.Transform.Rotation;
        engine.Seconds(1f);
        // Measured only after a second, so that the short drop onto the ramp does not count as
        // sliding.
        var settled = body.Position;
        engine.Seconds(5f);
        float travelled = Vector3.Distance(settled, body.Position);
        // A box slides once the tangent of the slope exceeds the friction coefficient: about 0.18
        // at 10 degrees and 1 at 45.
        if (slides) Assert.True(travelled > 5f, $"slid only {travelled}");
        else Assert.True(travelled < 0.01f, $"crept {travelled}");
    }

    [Fact]
    public void A_fast_fall_does_not_pass_through_a_thin_floor()
    {
        using var engine = EngineFixture.Create();
        Box("floor", new Vector3(0, -0.05f, 0), new Vector3(10, 0.1f, 10));
        var body = Sphere("drop", new Vector3(0, 1, 0), 0.1f).GameObject.AddComponent<Rigidbody>();
        // At this speed the ball covers 0.6 in a fixed step of 0.02 s, far more than the floor's
        // thickness of 0.1. Checking for overlap only at the end of each step could miss the floor
        // altogether.
        body.Velocity = new Vector3(0, -30, 0);
        engine.Seconds(1f);
        Assert.InRange(body.Position.Y, 0.05f, 0.15f);
    }

    [Fact]
    public void Two_boxes_stack()
    {
        using var engine = EngineFixture.Create();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var lower = Box("lower", new Vector3(0, 1, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
        // Set 0.2 off centre, so the final check on X shows that the upper box neither slides nor
        // topples on the lower one.
        var upper = Box("upper", new Vector3(0.2f, 3, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
        engine.Seconds(4f);
        Assert.InRange(lower.Position.Y, 0.45f, 0.52f);
        Assert.InRange(upper.Position.Y - lower.Position.Y, 0.95f, 1.02f);
        Assert.Equal(0.2f, upper.Position.X, 2);
    }

    /// <summary>
    /// The number is a bit mask of the axes that must not move: bit 0 is X, bit 1 is Y and bit 2 is
    /// Z, so 0b101 stands for X and Z.
    /// </summary>
    public static TheoryData<RigidbodyConstraints, int> Frozen => new()
    {
        { RigidbodyConstraints.FreezeAll, 0b111 },
        { RigidbodyConstraints.FreezePosition, 0b111 },
        { RigidbodyConstraints.FreezePositionY, 0b010 },
        { RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, 0b101 },
    };

    [Theory]
    [MemberData(nameof(Frozen))]
    public void A_constrained_body_does_not_move_along_its_frozen_axes(RigidbodyConstraints constraints, int frozenAxes)
    {
        using var engine = EngineFixture.Create();
        var start = new Vector3(1, 2, 3);
        var body = Box("dust", start, new Vector3(0.2f)).GameObject.AddComponent<Rigidbody>();
        body.Constraints = constraints;
        // Pushes along all three axes, so that an axis left free really does move.
        body.AddForce(new Vector3(5, 5, 5), ForceMode.VelocityChange);
        // A ball dropped onto it pushes it too, where it may move.
        var ball = Sphere("ball", start + new Vector3(0.05f, 1, 0.05f), 0.2f).GameObject.AddComponent<Rigidbody>();
        engine.Seconds(1f);
        var moved = body.Position - start;
        // Compares two truths, so it fails both when a frozen axis moves and when a free one stays
        // put.
        Assert.Equal((frozenAxes & 1) != 0, MathF.Abs(moved.X) < 1e-5f);
        Assert.Equal((frozenAxes & 2) != 0, MathF.Abs(moved.Y) < 1e-5f);
        Assert.Equal((frozenAxes & 4) != 0, MathF.Abs(moved.Z) < 1e-5f);
        Assert.NotNull(ball);
    }

    [Fact]
    public void Frozen_rotation_keeps_the_pose_and_free_rotation_spins()
    {
        using var engine = EngineFixture.Create();
        var held = new GameObject("held").AddComponent<Rigidbody>();
        held.UseGravity = false;
        held.Constraints = RigidbodyConstraints.FreezeRotation;
        held.AngularVelocity = new Vector3(0, 3, 0);
        var free = new GameObject("free").AddComponent<Rigidbody>();
        free.UseGravity = false;
        // Without this, drag would slow the spin and the angle would fall short of the quarter
        // turn: π radians per second for 0.5 s is 90 degrees.
        free.AngularDrag = 0f;
        free.AngularVelocity = new Vector3(0, MathF.PI, 0);
        engine.Seconds(0.5f);
        Assert.Equal(Quaternion.Identity, held.Rotation);
        Assert.Equal(90f, free.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_until_it_is_converted_then_falls_into_the_jug()
    {
        using var engine = EngineFixture.Create();
        // A jug: an open box of five walls made of one mesh.
        var jug = new GameObject("jug");
        jug.AddComponent<MeshCollider>().SharedMesh = OpenBox();
        var piece = Sphere("piece", new Vector3(0, 3, 0), 0.2f).GameObject.AddComponent<Rigidbody>();
        piece.IsKinematic = true;
        engine.Seconds(0.5f);
        // Compared exactly, since a kinematic body that nobody moves should not drift at all.
        Assert.Equal(3f, piece.Position.Y);
        piece.IsKinematic = false;
        engine.Seconds(3f);
        Assert.InRange(piece.Position.Y, -0.82f, -0.78f); // resting on the jug's bottom at y = −1
        // The walls stand at ±1 and the piece has a radius of 0.2, so its centre can be at most
        // 0.8 from the middle.
        Assert.InRange(MathF.Abs(piece.Position.X), 0f, 0.8f);
    }

    /// <summary>The faces of the cube [−1, 1]³ without its top.</summary>
    private static Mesh OpenBox()
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        // Adds four vertices of its own for a face, so faces share none, and splits it into a, b,
        // c and a, c, d. With four vertices already present the indices are 4, 5, 6 and 4, 6, 7.
        // The corners are passed in an order that makes the normals point out of the box, so the
        // falling piece meets the back of the bottom face.
        void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            int i = v.Count;
            v.AddRange([a, b, c, d]);
            t.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }
        Face(new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1));   // bottom
        Face(new(-1, -1, -1), new(-1, 1, -1), new(1, 1, -1), new(1, -1, -1));   // front
        Face(new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1));       // back
        Face(new(-1, -1, -1), new(-1, -1, 1), new(-1, 1, 1), new(-1, 1, -1));   // left
        Face(new(1, -1, -1), new(1, 1, -1), new(1, 1, 1), new(1, -1, 1));       // right
        var m = new Mesh { Vertices = v.ToArray() };
        m.Triangles = t.ToArray();
        return m;
    }

    [Fact]
    public void An_impulse_in_the_bodys_own_axes_follows_its_turn()
    {
        using var engine = EngineFixture.Create();
        var body = new GameObject("dirt").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        body.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The impulse of 5 divided by the mass of 2 gives a speed of 2.5. The quarter turn about Z
        // takes the body's +Y to the world's −X, so no Y part is left. No step runs before the
        // checks, so the velocity must change at once.
        body.AddRelativeForce(new Vector3(0, 5, 0), ForceMode.Impulse);
        Assert.Equal(2.5f, body.Velocity.Length(), 4);
        Assert.Equal(0f, body.Velocity.Y, 4);
    }
}
