/*
 * Checks which trigger and collision messages reach the two sides of a contact, and when.
 * PinThroughTrigger sets up a moving pin and a trigger box, each with a journal that lists its
 * calls in order, and the tests then move the pin's body and read the journals. Contacts are
 * worked out while the engine runs, so a test places the body first, runs frames or steps, and
 * asserts afterwards. The ways a contact can end are covered too: moving away, disabling,
 * deactivating, destroying and loading another scene.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Scene;
using static Platform.Tests.Physics.PhysicsScene;

namespace Platform.Tests.Physics;

public sealed class ContactMessageTests
{
    /// <summary>A kinematic pin slid through a dust piece's trigger box, 0.1 per fixed step.</summary>
    private static (PhysicsJournal Pin, PhysicsJournal Dust, Rigidbody Body) PinThroughTrigger(Engine engine, bool pinHasBody = true)
    {
        var dust = Box("dust", Vector3.Zero, Vector3.One);
        dust.IsTrigger = true;
        var pin = Sphere("pin", new Vector3(-2, 0, 0), 0.25f);
        pin.Tag = "Pen";
        // Without a body the third tuple item is null despite its type, so a caller that passes
        // false must discard it and move the pin through its transform.
        var body = pinHasBody ? pin.GameObject.AddComponent<Rigidbody>() : null!;
        if (pinHasBody) body.IsKinematic = true;
        return (pin.GameObject.AddComponent<PhysicsJournal>(), dust.GameObject.AddComponent<PhysicsJournal>(), body);
    }

    /// <summary>
    /// The target is worked out from Position as the previous step left it, so a move and a step
    /// have to alternate. A step as long as FixedDeltaTime is meant to give one fixed step per
    /// move, which makes 40 moves cover 4 units.
    /// </summary>
    private static void SlidePin(Engine engine, Rigidbody body, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            body.MovePosition(body.Position + new Vector3(0.1f, 0, 0));
            engine.Step(engine.Time.FixedDeltaTime);
        }
    }

    [Fact]
    public void A_trigger_reports_one_enter_a_stay_per_fixed_step_and_one_exit_to_both_sides()
    {
        using var engine = EngineFixture.Create();
        var (pin, dust, body) = PinThroughTrigger(engine);
        SlidePin(engine, body, 40); // x from −2 to +2; overlapping while |x| < 0.75
        foreach (var j in new[] { pin, dust })
        {
            Assert.Equal(1, j.Count("TriggerEnter"));
            Assert.Equal(1, j.Count("TriggerExit"));
            // The pin's radius 0.25 plus the box's half width 0.5 gives the reach of 0.75. Steps
            // of 0.1 land on the 15 places from −0.7 to 0.7; the first is the enter, which leaves
            // 14 stays, and one either way is allowed for rounding.
            Assert.InRange(j.Count("TriggerStay"), 13, 15);
            Assert.Equal("TriggerEnter", j.Calls[0]);
            Assert.Equal("TriggerExit", j.Calls[^1]);
            Assert.Equal(0, j.Count("CollisionEnter"));
        }
    }

    [Fact]
    public void Stay_counts_fixed_steps_not_frames()
    {
        using var engine = EngineFixture.Create();
        var (_, dust, body) = PinThroughTrigger(engine);
        body.Position = Vector3.Zero;
        engine.Frames(60, 1f / 120f); // half a second of fast frames: 25 fixed steps of 0.02 s
        Assert.Equal(1, dust.Count("TriggerEnter"));
        // The first of the 25 fixed steps brings the enter and no stay, so 24 remain. Counting the
        // 60 frames instead would give a number near 59.
        Assert.Equal(24, dust.Count("TriggerStay"));
    }

    [Fact]
    public void Without_a_rigid_body_on_either_side_a_trigger_stays_silent()
    {
        using var engine = EngineFixture.Create();
        var (pin, dust, _) = PinThroughTrigger(engine, pinHasBody: false);
        // The shapes do overlap here, so the silence can come only from the missing body and not
        // from distance.
        pin.Transform.Position = Vector3.Zero;
        engine.Frames(10);
        Assert.Empty(pin.Calls);
        Assert.Empty(dust.Calls);
    }

    /// <summary>
    /// These strings must match the case labels in the test below. A label without a case would
    /// remove nothing, and the test would then fail for want of an exit.
    /// </summary>
    public static TheoryData<string> Removals => new() { "collider disabled", "object deactivated", "object destroyed" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_pair_that_ends_because_one_side_left_play_still_sends_exit_to_the_other(string how)
    {
        using var engine = EngineFixture.Create();
        var (pin, dust, body) = PinThroughTrigger(engine);
        body.Position = Vector3.Zero;
        // The enter has to be delivered before the removal, since a pair that never began has no
        // exit to send.
        engine.Frames(3);
        Assert.Equal(1, pin.Count("TriggerEnter"));
        var dustCollider = dust.GetComponent<BoxCollider>()!;
        switch (how)
        {
            case "collider disabled": dustCollider.Enabled = false; break;
            case "object deactivated": dust.GameObject.SetActive(false); break;
            case "object destroyed": EngineObject.Destroy(dust.GameObject); break;
        }
        engine.Frames(3);
        Assert.Equal(1, pin.Count("TriggerExit"));
        // Being last in the list also proves that no stay follows once the dust is out of play.
        Assert.Equal("TriggerExit", pin.Calls[^1]);
    }

    [Fact]
    public void A_scene_load_ends_the_contacts_of_a_surviving_body_with_the_old_scene()
    {
        using var engine = EngineFixture.Create();
        (PhysicsJournal Pin, PhysicsJournal Dust, Rigidbody Body)? pair = null;
        // The scene's build callback fills in pair, so it stays null until LoadSceneNow(0) has
        // run.
        engine.Scenes.SetBuildList([
            new SceneDefinition("Workbench", e => pair = PinThroughTrigger(e)),
            new SceneDefinition("Empty", _ => { }),
        ]);
        engine.Scenes.LoadSceneNow(0);
        var (pin, _, body) = pair!.Value;
        // Only the pin is carried over; the dust goes away with the old scene, which is what has
        // to end the contact.
        EngineObject.DontDestroyOnLoad(pin.GameObject);
        body.Position = Vector3.Zero;
        engine.Frames(3);
        engine.Scenes.LoadScene(1);
        engine.Frames(3);
        // The stays are filtered out because their number depends on frame timing; the order and
        // the single enter and exit are what matter.
        Assert.Equal(["TriggerEnter", "TriggerExit"], pin.Calls.Where(c => c != "TriggerStay"));
    }

    [Fact]
    public void A_collider_on_a_child_of_the_body_reports_to_the_child_and_to_the_body()
    {
        using var engine = EngineFixture.Create();
        var dust = Box("dust", Vector3.Zero, Vector3.One);
        dust.IsTrigger = true;
        var root = new GameObject("tool");
        var body = root.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull the tool out of the box before the contact is seen.
        body.IsKinematic = true;
        var rootJournal = root.AddComponent<PhysicsJournal>();
        var tip = Sphere("tip", new Vector3(0, 0, 0), 0.2f);
        // The tip has a collider but no body of its own. Its parent's Rigidbody is what makes the
        // pair report, and so both objects expect the message.
        tip.Transform.SetParent(root.Transform);
        var tipJournal = tip.GameObject.AddComponent<PhysicsJournal>();
        engine.Frames(2);
        Assert.Equal(1, rootJournal.Count("TriggerEnter"));
        Assert.Equal(1, tipJournal.Count("TriggerEnter"));
    }

    [Fact]
    public void A_handler_can_switch_off_the_collider_it_was_told_about()
    {
        using var engine = EngineFixture.Create();
        var (_, dust, body) = PinThroughTrigger(engine);
        dust.GameObject.AddComponent<DisableOtherOnEnter>();
        body.Position = Vector3.Zero;
        engine.Frames(5);
        Assert.False(body.GetComponent<SphereCollider>()!.Enabled);
        // The full list is compared, so a stay would fail the test: the collider goes off during
        // the enter, and the next thing the dust hears is the exit.
        Assert.Equal(["TriggerEnter", "TriggerExit"], dust.Calls);
    }

    private sealed class DisableOtherOnEnter : Behaviour
    {
        /// <summary>
        /// Nothing calls this private method directly; it runs because the engine finds it by its
        /// name, so renaming it would break the test.
        /// </summary>
        private void OnTriggerEnter(Collider other) => other.Enabled = false;
    }

    [Fact]
    public void A_falling_body_reports_one_collision_enter_with_the_floor_and_an_exit_when_lifted()
    {
        using var engine = EngineFixture.Create();
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)).GameObject.AddComponent<PhysicsJournal>();
        var cube = Box("cube", new Vector3(0, 2, 0), Vector3.One);
        var body = cube.GameObject.AddComponent<Rigidbody>();
        var journal = cube.GameObject.AddComponent<PhysicsJournal>();
        engine.Seconds(2f);
        // The cube rests for most of the two seconds, and a bounce that broke the contact would
        // add an exit and a second enter here.
        Assert.Equal(["CollisionEnter"], journal.Calls);
        Assert.Equal(["CollisionEnter"], floor.Calls);
        // Made kinematic before it is lifted, so that it hangs at y = 3, well clear of the floor's
        // top at 0, and does not fall back into a new contact.
        body.IsKinematic = true;
        body.Position = new Vector3(0, 3, 0);
        engine.Frames(3);
        Assert.Equal(["CollisionEnter", "CollisionExit"], journal.Calls);
    }
}
