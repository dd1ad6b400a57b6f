/*
 * Checks how a transform's world pose follows from its chain of parents, and how it holds when
 * something above it changes. Each scene case opens an engine and builds a small hierarchy in it;
 * one of them looks objects up by name and path, while the angle case needs no scene at all. World
 * vectors are compared with a small tolerance, but local values worked out through the parent's
 * inverse must match exactly.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Platform.Tests.Scene;

public sealed class TransformTests
{
    [Fact]
    public void World_pose_composes_through_parents_and_survives_reparenting()
    {
        using var engine = EngineFixture.Create();
        var a = new GameObject("A");
        a.Transform.Position = new(10, 0, 0);
        a.Transform.EulerAngles = new(0, 90, 0);
        a.Transform.LocalScale = new(2, 2, 2);
        var b = new GameObject("B", a.Transform);
        b.Transform.LocalPosition = new(0, 0, 1);
        // +Z turned 90° about Y points along +X; scaled by 2.
        AssertNear(new Vector3(12, 0, 0), b.Transform.Position);
        // Keeping the world pose moves what A contributed into B's local values: with no parent
        // left, the local scale has to become 2.
        b.Transform.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(12, 0, 0), b.Transform.Position);
        AssertNear(new Vector3(2, 2, 2), b.Transform.LocalScale);
        Assert.Equal(90f, b.Transform.EulerAngles.Y, 3);
    }

    /// <summary>How the grandparent or the parent changes between two world writes to the child.</summary>
    public static TheoryData<string> ChangesAbove => ["parent moved", "parent turned", "parent scaled", "grandparent turned", "parent swapped", "nothing"];

    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void A_world_write_after_a_change_above_inverts_the_world_as_it_now_is(string change)
    {
        using var engine = EngineFixture.Create();
        var top = new GameObject("Top").Transform;
        top.EulerAngles = new(20, 35, 5);
        var parent = new GameObject("Parent", top).Transform;
        parent.LocalPosition = new(1, 2, 3);
        parent.LocalScale = new(2, 1, 0.5f);
        var other = new GameObject("Other", top).Transform;
        other.LocalEulerAngles = new(0, 200, 40);
        var child = new GameObject("Child", parent).Transform;
        child.Position = new(4, 5, 6);
        child.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        // The result is dropped. The call makes the child use its parent's inverse before the
        // change, so an inverse kept from here would be out of date in every case but "nothing".
        _ = child.InverseTransformDirection(Vector3.UnitX);

        switch (change)
        {
            case "parent moved": parent.Position = new(-3, 0, 7); break;
            case "parent turned": parent.EulerAngles = new(0, 90, 30); break;
            case "parent scaled": parent.LocalScale = new(0.25f, 3, 1); break;
            // Leaves the parent's local values alone, so this change has to reach the child
            // through two levels.
            case "grandparent turned": top.Rotation = Quaternion.CreateFromYawPitchRoll(1f, -0.4f, 0.7f); break;
            case "parent swapped": child.SetParent(other, worldPositionStays: false); break;
        }
        // Read after the switch, since "parent swapped" leaves the child under the other parent.
        var above = child.Parent!;
        var target = new Vector3(-2, 8, 1);
        var turn = Quaternion.CreateFromYawPitchRoll(-1.2f, 0.5f, 0.9f);
        child.Position = target;
        child.Rotation = turn;

        // The same bits as inverting the parent's world afresh.
        Matrix4x4.Invert(above.LocalToWorldMatrix, out var inverse);
        Assert.Equal(Vector3.Transform(target, inverse), child.LocalPosition);
        Assert.Equal(Quaternion.Normalize(Quaternion.Inverse(above.Rotation) * turn), child.LocalRotation);
        Assert.Equal(Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(child.Rotation)), child.InverseTransformDirection(Vector3.UnitY));
        AssertNear(target, child.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(80, 270, 15)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        // q and -q are the same rotation, hence the absolute value. Angles are not compared,
        // because different triples can name one rotation, as 350° and -10° about one axis do.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Find_walks_paths_and_object_find_skips_inactive()
    {
        using var engine = EngineFixture.Create();
        var root = new GameObject("Root");
        var mid = new GameObject("Mid", root.Transform);
        var leaf = new GameObject("Leaf", mid.Transform);
        // The path starts below the transform searched from, so it leaves out "Root", while the
        // path given to GameObject.Find includes it.
        Assert.Same(leaf.Transform, root.Transform.Find("Mid/Leaf"));
        Assert.Same(leaf, GameObject.Find("Leaf"));
        Assert.Same(leaf, GameObject.Find("Root/Mid/Leaf"));
        // Only the middle object is switched off; the leaf becomes inactive through its parent.
        mid.SetActive(false);
        Assert.Null(GameObject.Find("Leaf"));
        Assert.False(leaf.ActiveInHierarchy);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
