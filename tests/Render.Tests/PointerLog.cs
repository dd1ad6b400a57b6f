using System.Numerics;
using Platform.Scene;

namespace Render.Tests;

/// <summary>What the engine's input showed of the primary pointer, frame by frame.</summary>
internal sealed class PointerLog : Behaviour
{
    public readonly List<(bool Down, bool Held, bool Up, int Touches, Vector2 At)> Frames = new();

    protected override void Update()
    {
        var input = Engine.Input;
        Frames.Add((input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0), input.TouchCount, input.MousePosition));
    }
}
