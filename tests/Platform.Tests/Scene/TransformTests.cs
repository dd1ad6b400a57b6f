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
        b.Transform.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(12, 0, 0), b.Transform.Position);
        AssertNear(new Vector3(2, 2, 2), b.Transform.LocalScale);
        Assert.Equal(90f, b.Transform.EulerAngles.Y, 3);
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
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Find_walks_paths_and_object_find_skips_inactive()
    {
        using var engine = EngineFixture.Create();
        var root = new GameObject("Root");
        var mid = new GameObject("Mid", root.Transform);
        var leaf = new GameObject("Leaf", mid.Transform);
        Assert.Same(leaf.Transform, root.Transform.Find("Mid/Leaf"));
        Assert.Same(leaf, GameObject.Find("Leaf"));
        Assert.Same(leaf, GameObject.Find("Root/Mid/Leaf"));
        mid.SetActive(false);
        Assert.Null(GameObject.Find("Leaf"));
        Assert.False(leaf.ActiveInHierarchy);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
