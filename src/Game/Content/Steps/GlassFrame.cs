using Game.core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Keeps the step's card in the frame of the phone's glass holder (hinged at the top edge of the screen,
/// the panes hanging down along −Y, the front towards −Z), wherever the phone's animation takes it: the
/// template is built before any phone is there to parent it to.
/// </summary>
public sealed class GlassFrame : Behaviour
{
    protected override void LateUpdate()
    {
        if (GameManger.Instance is not { GlassObject: { } glass } || !glass || glass.Transform.Parent is not { } holder) return;
        Transform.Position = holder.Position;
        Transform.Rotation = holder.Rotation;
    }
}
