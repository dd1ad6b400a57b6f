/*
 * Checks how the colliders of the bench's mobileParts are merged into a ConstrainToColliders list:
 * part i takes entry i, entries beyond the parts stay, and a short list grows. The parts are set
 * before Tool builds the object, and one frame is stepped before the list is read.
 */
using Game.activities.phone;
using Platform.Gestures;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class ConstraintsColliderUpdateTests
{
    private static ConstrainToColliders Tool(List<Collider?> authored)
    {
        var go = new GameObject("Spreader");
        // Inactive while it is put together, so that the updater starts only once Colliders holds
        // the authored list.
        go.SetActive(false);
        var constraint = go.AddComponent<ConstrainToColliders>();
        constraint.Colliders = authored;
        go.AddComponent<ConstraintsColliderUpdate>();
        go.SetActive(true);
        return constraint;
    }

    [Fact]
    public void The_phone_parts_overwrite_the_first_entries_and_the_rest_stay()
    {
        using var s = new InteractionScene();
        var front = InteractionScene.Box("Front");
        var back = InteractionScene.Box("Back");
        s.Bench.mobileParts = [front, back];
        var stale = InteractionScene.Box("OldPhone").GetComponent<BoxCollider>();
        var tray = InteractionScene.Box("Tray").GetComponent<BoxCollider>();
        // Two parts replace the two stale entries; the tray at index 2 is out of their reach.
        var constraint = Tool([stale, stale, tray]);
        s.Engine.Step(EngineFixture.Frame);
        Assert.Equal<Collider?>([front.GetComponent<BoxCollider>(), back.GetComponent<BoxCollider>(), tray], constraint.Colliders);
    }

    [Fact]
    public void A_phone_with_more_parts_than_entries_grows_the_list()
    {
        using var s = new InteractionScene();
        var parts = new[] { InteractionScene.Box("A"), InteractionScene.Box("B"), InteractionScene.Box("C") };
        s.Bench.mobileParts = parts;
        // One empty entry against three parts: it is filled and two more are added.
        var constraint = Tool([null]);
        s.Engine.Step(EngineFixture.Frame);
        Assert.Equal(parts.Select(p => (Collider?)p.GetComponent<BoxCollider>()), constraint.Colliders);
    }
}
