/*
 * Checks the spring that makes a mesh wobble, first on one jellyVertex and then through a
 * jellymaker attached to a four-vertex column. The column tests move the object, step the engine
 * and read the displayed vertices back from the MeshFilter. Those vertices are in local space, so
 * a part that lags behind the move shows up as an offset against its rest position.
 */
using System.Numerics;
using Game.activities.phone;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class jellymakerTests
{
    [Fact]
    public void A_displaced_vertex_settles_on_its_target_and_snaps_once_its_step_is_below_a_thousandth()
    {
        var target = new Vector3(1, 2, 3);
        var v = new jellyVertex(0, target + new Vector3(0.5f, 0, 0));
        int steps = 0;
        // The cap of 200 turns a spring that never settles into a failed assertion instead of an
        // endless loop.
        while (v.Position != target && steps < 200)
        {
            v.Shake(target, 1f, 1f, 0.7f);
            steps++;
            // Until the snap the vertex is still visibly moving.
            if (v.Position != target) Assert.True((v.velocity + v.Force).Length() >= 0.001f);
        }
        Assert.Equal(target, v.Position);
        Assert.InRange(steps, 10, 100); // it wobbles a while before it rests

        // Further steps on a settled vertex must not set it moving again.
        for (int i = 0; i < 20; i++) v.Shake(target, 1f, 1f, 0.7f);
        Assert.Equal(target, v.Position);
    }

    /// <summary>A unit column standing on the origin: two vertices at the bottom, two at the top.</summary>
    private static (jellymaker Jelly, MeshFilter Filter, Mesh Scene) Column(float height = 1f)
    {
        var mesh = new Mesh { Name = "column" };
        // Vertices 0 and 1 form the bottom, 2 and 3 the top. With height 0 the two edges coincide
        // and the mesh has no vertical extent.
        mesh.Vertices = [new(-0.5f, 0, 0), new(0.5f, 0, 0), new(0.5f, height, 0), new(-0.5f, height, 0)];
        mesh.Triangles = [0, 2, 1, 0, 3, 2];
        var go = new GameObject("Jelly");
        var filter = go.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        go.AddComponent<MeshRenderer>();
        return (go.AddComponent<jellymaker>(), filter, mesh);
    }

    [Fact]
    public void Moving_the_jelly_leaves_its_top_trailing_while_the_bottom_keeps_up_and_it_settles_back()
    {
        using var s = new InteractionScene();
        s.Engine.Time.FixedDeltaTime = EngineFixture.Frame; // one spring step per frame
        var (jelly, filter, sceneMesh) = Column();
        // These frames let the jelly put its own mesh into the filter before the move.
        s.Engine.Frames(2);
        Assert.NotSame(sceneMesh, filter.SharedMesh);

        jelly.Transform.Position = new Vector3(1, 0, 0);
        var tops = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            s.Engine.Step(EngineFixture.Frame);
            var shown = filter.SharedMesh!.Vertices;
            Assert.Equal(new Vector3(-0.5f, 0, 0), shown[0]); // the bottom does not wobble
            tops.Add(shown[2].X);
        }
        // Vertex 2 rests at local X 0.5. Moving the object by 1 leaves the vertex behind, so its
        // first local X falls below 0.3; the spring later carries it beyond 0.6, past its rest
        // position.
        Assert.True(tops[0] < 0.3f && tops.Max() > 0.6f, $"the top should trail the move, then swing past: {string.Join(", ", tops)}");

        s.Engine.Seconds(5f);
        // Exact equality is possible because a vertex snaps onto its target instead of only
        // creeping towards it.
        Assert.Equal(sceneMesh.Vertices, filter.SharedMesh!.Vertices);
        Assert.Equal(new Vector3(0.5f, 1, 0), sceneMesh.Vertices[2]); // the scene's mesh is never touched
    }

    [Fact]
    public void A_flat_jelly_stays_flat_instead_of_breaking()
    {
        using var s = new InteractionScene();
        var (jelly, filter, sceneMesh) = Column(height: 0f);
        s.Engine.Frames(2);
        jelly.Transform.Position = new Vector3(1, 0, 0);
        s.Engine.Frames(10);
        // Exact comparison also rejects NaN coordinates, which a division by the zero height would
        // produce.
        Assert.Equal(sceneMesh.Vertices, filter.SharedMesh!.Vertices);
    }
}
