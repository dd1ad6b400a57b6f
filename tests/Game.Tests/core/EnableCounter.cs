using Platform.Scene;

namespace Game.Tests.core;

/// <summary>Counts how often its object was switched on.</summary>
internal sealed class EnableCounter : Behaviour
{
    public int Enables;

    protected override void OnEnable() => Enables++;
}
