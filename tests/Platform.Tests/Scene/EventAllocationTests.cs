using Platform.Scene;

namespace Platform.Tests.Scene;

/// <summary>
/// The per-event paths a player's touch goes through (switching objects on and off, messages such as
/// OnMouseDown, button clicks) allocate nothing once warm.
/// </summary>
public sealed class EventAllocationTests
{
    private sealed class Quiet : Behaviour
    {
        public int Enables, Pings;
        protected internal override void OnEnable() => Enables++;
        protected internal override void Update() { }
        public void Ping() => Pings++;
        public void Take(string what) => Pings += what.Length;
    }

    /// <summary>
    /// The least over a few rounds of 100 calls: the runtime's own warm-up (tiered JIT) may allocate on
    /// this thread during one of them, while an allocation of ours would show in every round.
    /// </summary>
    private static long LeastBytes(Action call)
    {
        for (int i = 0; i < 100; i++) call();
        return Allocations.Least(_ =>
        {
            for (int i = 0; i < 100; i++) call();
        });
    }

    private static GameObject Family(out Quiet[] members)
    {
        var parent = new GameObject("Parent");
        var list = new List<Quiet> { parent.AddComponent<Quiet>() };
        for (int i = 0; i < 3; i++) list.Add(new GameObject("Child " + i, parent.Transform).AddComponent<Quiet>());
        members = list.ToArray();
        return parent;
    }

    [Fact]
    public void Switching_a_hierarchy_off_and_on_allocates_nothing()
    {
        using var engine = EngineFixture.Create();
        var parent = Family(out var members);
        engine.Step(EngineFixture.Frame);

        long bytes = LeastBytes(() => { parent.SetActive(false); parent.SetActive(true); });

        Assert.Equal(0, bytes);
        Assert.All(members, m => Assert.Equal(601, m.Enables));
    }

    [Fact]
    public void Sending_a_message_allocates_nothing()
    {
        using var engine = EngineFixture.Create();
        var parent = Family(out var members);
        var second = parent.AddComponent<Quiet>();

        long bytes = LeastBytes(() => parent.SendMessage("Ping"));
        long withArgument = LeastBytes(() => parent.SendMessage("Take", "xy"));

        Assert.Equal(0, bytes);
        Assert.Equal(0, withArgument);
        Assert.Equal(600 + 1200, members[0].Pings);
        Assert.Equal(600 + 1200, second.Pings);
    }

    [Fact]
    public void Invoking_an_event_with_listeners_allocates_nothing()
    {
        using var engine = EngineFixture.Create();
        var target = new GameObject("Target").AddComponent<Quiet>();
        var clicked = new SceneEvent();
        clicked.AddPersistent(target, nameof(Quiet.Ping));
        int calls = 0;
        Action first = () => calls++, second = () => calls += 2;
        clicked.AddListener(first);
        clicked.AddListener(second);

        long bytes = LeastBytes(clicked.Invoke);

        Assert.Equal(0, bytes);
        Assert.Equal(600, target.Pings);
        Assert.Equal(1800, calls);
    }
}
