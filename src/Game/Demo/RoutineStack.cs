using System.Collections;

namespace Game.Demo;

/// <summary>
/// Scripted routines advanced once a frame, where a routine may yield another routine (a tap, a glide)
/// that runs to its end before the one that started it goes on.
/// </summary>
public sealed class RoutineStack
{
    private readonly Stack<IEnumerator> _routines = new();

    public bool IsEmpty => _routines.Count == 0;

    public void Push(IEnumerator routine) => _routines.Push(routine);

    public void Clear() => _routines.Clear();

    /// <summary>Runs the innermost routine up to its next frame's wait; finished routines hand back to their callers.</summary>
    public void Advance()
    {
        while (_routines.Count > 0)
        {
            var top = _routines.Peek();
            if (!top.MoveNext())
            {
                _routines.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _routines.Push(nested);
                continue;
            }
            return;
        }
    }
}
