using System.Collections;
using Platform.Scene;

namespace Platform.Timing;

/// <summary>A running timed sequence. Yield it from another sequence to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Root = routine;
        Stack.Push(routine);
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Root { get; }
    internal readonly Stack<IEnumerator> Stack = new(2);

    internal double ResumeScaled = double.NegativeInfinity;
    internal double ResumeReal = double.NegativeInfinity;
    internal CustomYieldInstruction? WaitingOn;
    internal Coroutine? WaitingFor;
    internal bool AtEndOfFrame;

    public bool IsFinished { get; internal set; }
}
