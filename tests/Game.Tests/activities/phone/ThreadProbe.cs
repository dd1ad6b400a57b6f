using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>Notes the thread its copy was made on.</summary>
internal sealed class ThreadProbe : Behaviour
{
    [NonSerializedState] public int Thread;

    protected override void Awake() => Thread = Environment.CurrentManagedThreadId;
}
