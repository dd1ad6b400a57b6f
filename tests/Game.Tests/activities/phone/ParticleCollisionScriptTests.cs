/*
 * Sprays colliding particles at the step scene's phone part and checks what
 * ParticleCollisionScript leaves on it. Spray turns the part, builds the emitter, runs half a
 * second and returns the part's children, which are the sprinkles that stuck. One test checks
 * their placement and parenting, the other that parts with different tags get none.
 */
using System.Numerics;
using Game.activities.phone;
using Platform.Particles;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class ParticleCollisionScriptTests
{
    /// <summary>A narrow spray from z = −1 straight at the phone part; returns the sprinkles stuck to it.</summary>
    private static List<Transform> Spray(StepScene s, out ParticleCollisionScript script)
    {
        // Turned in its own plane, so a sprinkle's zero local rotation differs from no world rotation.
        s.Part.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6);
        var emitter = new GameObject("Sprinkles");
        emitter.Transform.Position = new Vector3(0, 0, -1);
        var particles = emitter.AddComponent<ParticleSystem>();
        particles.Collision = true;
        particles.ShapeAngle = 5f;
        particles.ShapeRadius = 0.05f;
        particles.EmissionRate = 60f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        script = emitter.AddComponent<ParticleCollisionScript>();
        script.activeobject = GameObject.CreateTemplate("Sprinkle");
        // At 60 particles a second this emits about 30, enough for the test to ask for more than
        // 10 stuck ones.
        s.Engine.Seconds(0.5f);
        var stuck = new List<Transform>();
        for (int i = 0; i < s.Part.Transform.ChildCount; i++) stuck.Add(s.Part.Transform.GetChild(i));
        return stuck;
    }

    [Fact]
    public void Sprinkles_stick_where_they_land_and_follow_the_phone()
    {
        using var s = new StepScene();
        var stuck = Spray(s, out var script);
        Assert.True(stuck.Count > 10, $"{stuck.Count} sprinkles");
        foreach (var sprinkle in stuck)
        {
            Assert.Equal("Sprinkle(Clone)", sprinkle.Name);
            // The part is turned by 30 degrees, so a zero local rotation means the sprinkle has
            // taken on the part's turn.
            Assert.Equal(Quaternion.Identity, sprinkle.LocalRotation);
            // Sprinkles sit 0.01 in front of z = 0, on the emitter's side.
            Assert.True(MathF.Abs(sprinkle.Position.Z + 0.01f) < 1e-3f && sprinkle.Position.Length() < 0.2f, $"at {sprinkle.Position}");
        }
        Assert.Same(stuck[^1].GameObject, script.newparticle);

        // Moving the part alone must carry the sprinkle the same 0.3, which shows that it is a
        // child and not just placed there.
        var before = stuck[0].Position;
        s.Part.Transform.Position += new Vector3(0.3f, 0, 0);
        Assert.True(Vector3.Distance(before + new Vector3(0.3f, 0, 0), stuck[0].Position) < 1e-4f);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Untagged")]
    public void Other_tags_take_no_sprinkles(string tag)
    {
        using var s = new StepScene();
        s.Part.Tag = tag;
        var stuck = Spray(s, out var script);
        Assert.Empty(stuck);
        Assert.Null(script.newparticle);
        // An empty child list would miss copies made but never attached, so the scene roots are
        // searched too.
        Assert.DoesNotContain(s.Engine.Scenes.AllRoots(), r => r.Name == "Sprinkle(Clone)");
    }
}
