using Platform.Animation;
using Platform.Scene;

namespace Platform.Tests.Animation;

/// <summary>Receives animation events by name and writes down what arrived, in order.</summary>
public sealed class EventRecorder : Behaviour
{
    [NonSerializedState] public List<string> calls = new();

    public void Mark(string label) => calls.Add(label);

    public void Number(float value) => calls.Add($"float {value}");

    public void Count(int value) => calls.Add($"int {value}");

    public void NoArgument() => calls.Add("no argument");

    // As the workbench's stop/play relay does: an event that pauses its own animator so a drag can drive it.
    public void PauseHere(string label)
    {
        calls.Add(label);
        GetComponent<Animator>()!.Speed = 0f;
    }

    public void PlayState(string state)
    {
        calls.Add("play " + state);
        GetComponent<Animator>()!.Play(state);
    }

    public void DisableAnimator(string label)
    {
        calls.Add(label);
        GetComponent<Animator>()!.Enabled = false;
    }

    public int CountOf(string label) => calls.Count(c => c == label);
}
