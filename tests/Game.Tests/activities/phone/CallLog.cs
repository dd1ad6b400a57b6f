using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>A handler for template-bound events and messages: each call adds its letter to <see cref="Calls"/>.</summary>
public sealed class CallLog : Behaviour
{
    [NonSerializedState] public string Calls = "";

    /// <summary>For frames that must allocate nothing: counts without building a string.</summary>
    [NonSerializedState] public int Ticks;

    public void Down() => Calls += "C";
    public void Drag() => Calls += "D";
    public void Hold() => Calls += "H";
    public void Up() => Calls += "U";
    public void Popped() => Calls += "P";
    public void Rested() => Calls += "R";
    public void Tick() => Ticks++;
}
