using Platform.Scene;

namespace Game.salon;

/// <summary>On the peeling sheet of the stencil-sheet step: its clip's last event ends the step.</summary>
public sealed class TextureSheet : Behaviour
{
    public void finisher() => texturrescenecontroller.instance?.finisher();
}
