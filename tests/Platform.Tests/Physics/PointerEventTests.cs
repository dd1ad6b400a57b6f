/*
 * Checks which pointer messages a card collider gets, and in what order, as the pointer hovers,
 * presses, drags and releases. Input is queued on the engine's feed and takes effect when the
 * engine next steps, so the tests alternate feeding and stepping. The card's journal keeps the
 * calls in order, and whole lists are compared, so an extra message fails as surely as a missing
 * one.
 */
using System.Numerics;
using Platform.Physics;
using static Platform.Tests.Physics.PhysicsScene;

namespace Platform.Tests.Physics;

public sealed class PointerEventTests
{
    private static readonly Vector2 Centre = new(270, 480);   // the default 540×960 screen
    private static readonly Vector2 Away = new(20, 20);

    /// <summary>
    /// The engine is handed over undisposed, so the caller must dispose it; the tests do so with a
    /// using on a second variable.
    /// </summary>
    private static (Engine Engine, PhysicsJournal Card) CardUnderCamera()
    {
        var engine = EngineFixture.Create();
        MainCamera(new Vector3(0, 0, -10));
        var card = Box("card", Vector3.Zero, Vector3.One).GameObject.AddComponent<PhysicsJournal>();
        return (engine, card);
    }

    [Fact]
    public void Press_drag_and_release_go_to_the_pressed_collider_even_after_the_pointer_leaves_it()
    {
        var (engine, card) = CardUnderCamera();
        using var _ = engine;
        var feed = engine.Input.Feed;
        feed.PointerMove(Centre);
        engine.Step(EngineFixture.Frame);
        feed.PointerDown(Centre);
        engine.Step(EngineFixture.Frame);
        feed.PointerMove(Centre + new Vector2(30, 0));
        engine.Step(EngineFixture.Frame);
        feed.PointerMove(Away);
        engine.Step(EngineFixture.Frame);
        engine.Step(EngineFixture.Frame);
        feed.PointerUp(Away);
        engine.Step(EngineFixture.Frame);
        engine.Step(EngineFixture.Frame);
        // A drag still arrives after the exit, and so does the up, because the press belongs to
        // the card until release. There is no UpAsButton, as the release happens away from the
        // card.
        Assert.Equal(["Enter", "Down", "Drag", "Drag", "Exit", "Drag", "Up"], card.Calls);
    }

    [Fact]
    public void A_release_over_the_pressed_collider_is_also_a_button_press()
    {
        var (engine, card) = CardUnderCamera();
        using var _ = engine;
        engine.Input.Feed.PointerDown(Centre);
        engine.Input.Feed.PointerUp(Centre);
        engine.Frames(3);
        // Press and release are both queued before the first frame, yet neither is lost. Down
        // comes before Enter because the pointer had not hovered over the card earlier.
        Assert.Equal(["Down", "Enter", "UpAsButton", "Up"], card.Calls);
    }

    [Fact]
    public void A_press_that_starts_elsewhere_gives_the_collider_only_hover()
    {
        var (engine, card) = CardUnderCamera();
        using var _ = engine;
        engine.Input.Feed.PointerDown(Away);
        engine.Step(EngineFixture.Frame);
        engine.Input.Feed.PointerMove(Centre);
        engine.Step(EngineFixture.Frame);
        engine.Input.Feed.PointerUp(Centre);
        engine.Step(EngineFixture.Frame);
        // The pointer is held down when it arrives and is released over the card, but the press
        // began on empty space, so no Down, Drag or Up may appear.
        Assert.Equal(["Enter"], card.Calls);
    }

    [Fact]
    public void A_disabled_handler_and_a_disabled_collider_get_nothing()
    {
        var (engine, card) = CardUnderCamera();
        using var _ = engine;
        card.Enabled = false;
        engine.Input.Feed.PointerDown(Centre);
        engine.Input.Feed.PointerUp(Centre);
        engine.Frames(3);
        Assert.Empty(card.Calls);

        card.Enabled = true;
        card.GetComponent<BoxCollider>()!.Enabled = false;
        engine.Step(EngineFixture.Frame);
        // This exit has no enter before it in the journal: the pointer went on being tracked over
        // the card while its handler was disabled.
        Assert.Equal(["Exit"], card.Calls); // the pointer no longer finds the switched-off collider
        // Emptied so that the last check sees only what the second press causes.
        card.Calls.Clear();
        engine.Input.Feed.PointerDown(Centre);
        engine.Input.Feed.PointerUp(Centre);
        engine.Frames(3);
        Assert.Empty(card.Calls);
    }

    [Fact]
    public void Without_a_main_camera_nothing_is_under_the_pointer()
    {
        // Built by hand because CardUnderCamera would add the camera that this test has to do
        // without.
        using var engine = EngineFixture.Create();
        var card = Box("card", Vector3.Zero, Vector3.One).GameObject.AddComponent<PhysicsJournal>();
        engine.Input.Feed.PointerDown(Centre);
        engine.Frames(2);
        Assert.Empty(card.Calls);
    }
}
