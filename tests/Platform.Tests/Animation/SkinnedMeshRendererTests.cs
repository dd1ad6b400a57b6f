/*
 * Checks how a skinned renderer applies blend shape weights to a mesh it shares with others. The
 * constructor builds a four-corner mesh with two shapes and puts it on the fixture's lid. Tests
 * set weights and read the drawn mesh, which is the shared mesh itself while the weights are zero
 * and a blended copy owned by the renderer otherwise. The shared vertices must stay as they were
 * throughout. Drawing, baking, cloning and driving a weight from a clip build on the same
 * behaviour.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Animation;

public sealed class SkinnedMeshRendererTests : IDisposable
{
    private readonly AnimationFixture _f = new();
    private readonly Mesh _mesh;
    private readonly SkinnedMeshRenderer _renderer;

    private static readonly Vector3[] Base = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1)];
    // The popped shape: each corner rises by a different amount, so a wrong vertex shows.
    private static readonly Vector3[] Pop = [new(0, 1, 0), new(0, 2, 0), new(0, 3, 0), new(0, 4, 0)];
    /// <summary>
    /// Moves the corners by the same amount along X, so its share of a sum is easy to tell from
    /// Pop's movement along Y.
    /// </summary>
    private static readonly Vector3[] Squash = [new(1, 0, 0), new(1, 0, 0), new(1, 0, 0), new(1, 0, 0)];

    public SkinnedMeshRendererTests()
    {
        _mesh = new Mesh { Name = "Bubble", Vertices = Base, Triangles = [0, 1, 2, 0, 2, 3] };
        _mesh.RecalculateNormals();
        _mesh.AddBlendShapeFrame("Pop", Pop, [new(0, 0, 1), new(0, 0, 1), new(0, 0, 1), new(0, 0, 1)]);
        // Added without normal deltas, so this shape changes positions and leaves the normals
        // alone.
        _mesh.AddBlendShapeFrame("Squash", Squash);
        _renderer = _f.Lid.GameObject.AddComponent<SkinnedMeshRenderer>();
        _renderer.SharedMesh = _mesh;
        _renderer.SharedMaterial = new Material();
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(50f)]
    [InlineData(100f)]
    public void Vertices_move_in_proportion_to_the_weight(float weight)
    {
        _renderer.SetBlendShapeWeight(0, weight);

        var drawn = _renderer.DrawnMesh!.VerticesNoCopy;

        // Weights are percentages. The ones chosen give 0, 0.25, 0.5 and 1, exact in binary, so
        // the vectors can be compared without a tolerance.
        for (int i = 0; i < Base.Length; i++) Assert.Equal(Base[i] + Pop[i] * (weight / 100f), drawn[i]);
        Assert.Equal(weight, _renderer.GetBlendShapeWeight(0));
        Assert.Equal(Base, _mesh.Vertices); // the shared mesh itself never moves
    }

    [Fact]
    public void Shapes_add_up_and_normals_follow()
    {
        _renderer.SetBlendShapeWeight(0, 100f);
        _renderer.SetBlendShapeWeight(1, 50f);

        var drawn = _renderer.DrawnMesh!;

        // Corner 3 starts at (0, 0, 1). Pop at 100 adds (0, 4, 0) and Squash at 50 adds half of
        // (1, 0, 0).
        Assert.Equal(new Vector3(0.5f, 4f, 1f), drawn.VerticesNoCopy[3]);
        // The normal is the plain sum of base and delta. It is not scaled back to unit length.
        Assert.Equal(_mesh.NormalsNoCopy[0] + new Vector3(0, 0, 1), drawn.NormalsNoCopy[0]);
    }

    [Fact]
    public void The_blended_copy_is_rebuilt_only_when_a_weight_changes()
    {
        Assert.Same(_mesh, _renderer.DrawnMesh);

        _renderer.SetBlendShapeWeight(0, 40f);
        var copy = _renderer.DrawnMesh!;
        int version = copy.Version;
        Assert.NotSame(_mesh, copy);

        // Setting the weight it already has must leave the version alone, since a new version
        // tells users of the mesh that its data changed.
        _renderer.SetBlendShapeWeight(0, 40f);
        Assert.Same(copy, _renderer.DrawnMesh);
        Assert.Equal(version, copy.Version);

        _renderer.SetBlendShapeWeight(0, 60f);
        // A new weight is blended into the existing copy: same object, higher cost avoided,
        // different version.
        Assert.Same(copy, _renderer.DrawnMesh);
        Assert.NotEqual(version, copy.Version);

        _renderer.SetBlendShapeWeight(0, 0f);
        // With the weights back at zero the renderer returns to the shared mesh and the copy is
        // not drawn.
        Assert.Same(_mesh, _renderer.DrawnMesh);
    }

    [Fact]
    public void Submit_draws_the_blended_mesh_and_bake_writes_it_out()
    {
        _renderer.SetBlendShapeWeight(0, 100f);
        var context = new RecordingContext();

        _renderer.Submit(context);
        var baked = new Mesh();
        _renderer.BakeMesh(baked);

        Assert.Same(_renderer.DrawnMesh, Assert.Single(context.Meshes));
        // Baking fills a mesh supplied by the caller with the blended vertices and the shared
        // triangles.
        Assert.Equal(new Vector3(0, 4, 1), baked.Vertices[3]);
        Assert.Equal(_mesh.Triangles, baked.Triangles);
    }

    [Fact]
    public void A_clone_keeps_the_weights_but_blends_into_its_own_copy()
    {
        _renderer.SetBlendShapeWeight(0, 100f);

        var copy = EngineObject.Instantiate(_f.Lid.GameObject).GetComponent<SkinnedMeshRenderer>()!;
        // Clearing the weight on the clone must not reach the source, which would happen if the
        // two shared a weight array or a blended copy.
        copy.SetBlendShapeWeight(0, 0f);

        Assert.Equal(100f, _renderer.GetBlendShapeWeight(0));
        Assert.Equal(new Vector3(0, 4, 1), _renderer.DrawnMesh!.VerticesNoCopy[3]);
        Assert.Same(_mesh, copy.DrawnMesh);
    }

    [Fact]
    public void The_blended_copy_follows_later_changes_to_the_shared_mesh_it_shares_arrays_with()
    {
        _renderer.SetBlendShapeWeight(0, 100f);
        var first = _renderer.DrawnMesh!;
        Vector2[] uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

        _mesh.Uv = uv;
        _mesh.Triangles = [0, 2, 3];
        var drawn = _renderer.DrawnMesh!;

        // After the shared mesh changed, the renderer hands out a new copy, so a reference kept
        // from an earlier read goes stale.
        Assert.NotSame(first, drawn);
        Assert.Equal(uv, drawn.UvNoCopy);
        Assert.Equal([0, 2, 3], drawn.TrianglesNoCopy(0));
        // The weight survives the rebuild: corner 3 is still raised by 4.
        Assert.Equal(new Vector3(0, 4, 1), drawn.VerticesNoCopy[3]);
        Assert.Equal(Base, _mesh.Vertices);
    }

    [Fact]
    public void An_index_out_of_range_is_a_logged_error()
    {
        int errors = _f.Engine.Log.ErrorCount;

        _renderer.SetBlendShapeWeight(2, 50f);

        Assert.Equal(0f, _renderer.GetBlendShapeWeight(-1));
        // With two shapes the valid indices are 0 and 1. The setter with 2 and the getter with -1
        // log one error each, and the getter returns 0.
        Assert.Equal(errors + 2, _f.Engine.Log.ErrorCount);
    }

    [Fact]
    public void A_clip_drives_a_weight_through_the_animator()
    {
        _f.Animator.AddState("Pop", new AnimationClip("Pop", 1f).BlendShape("Body/Lid", 0, (0f, 0f), (1f, 100f)));

        _f.Engine.Step(0.25f);

        // A quarter of the way from 0 to 100. Weight keys use the same percentage scale as the
        // setter.
        Assert.Equal(25f, _renderer.GetBlendShapeWeight(0), 4);
    }

    [Fact]
    public void Mesh_blend_shapes_are_named_checked_and_copied()
    {
        Assert.Equal(2, _mesh.BlendShapeCount);
        Assert.Equal(1, _mesh.GetBlendShapeIndex("Squash"));
        Assert.Equal(-1, _mesh.GetBlendShapeIndex("Nope"));
        Assert.Equal("Pop", _mesh.Copy().GetBlendShapeName(0));
        // The mesh has four vertices, so a frame with a single delta is refused. The next line is
        // refused because the name is already taken.
        Assert.Throws<ArgumentException>(() => _mesh.AddBlendShapeFrame("Short", [Vector3.One]));
        Assert.Throws<ArgumentException>(() => _mesh.AddBlendShapeFrame("Pop", Pop));
    }

    /// <summary>
    /// Stands in for the real draw target and keeps the submitted mesh references, so a test can
    /// check identity and count.
    /// </summary>
    private sealed class RecordingContext : IDrawContext
    {
        public List<Mesh> Meshes { get; } = new();

        /// <summary>
        /// Submit has to work without reading the camera here: touching it fails the test.
        /// </summary>
        public Camera Camera => throw new NotSupportedException();

        public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, int sortingOrder = 0) => Meshes.Add(mesh);
    }
}
