using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>Marks the vegetable the player rubs on the grater; the rubbing itself is <see cref="rubbingValueChange"/>'s.</summary>
public sealed class mouseDowninRubbing : Behaviour
{
}
