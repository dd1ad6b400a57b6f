using System.Numerics;
using Platform.Scene;

namespace Bench;

/// <summary>A typical small per-frame behaviour: turns its object a little every frame.</summary>
internal sealed class Spinner : Behaviour
{
    protected override void Update() => Transform.Rotate(new Vector3(0f, 90f * Engine.Time.DeltaTime, 0f));
}
