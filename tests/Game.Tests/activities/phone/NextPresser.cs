using Game.activities.phone;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>Presses the stencil's next button from the frame loop, as the UI does.</summary>
internal sealed class NextPresser : Behaviour
{
    [NonSerializedState] public bool Pending;

    protected override void Update()
    {
        if (!Pending) return;
        Pending = false;
        GetComponent<StencilsExtendedController>()!.nextblendbutton();
    }
}
