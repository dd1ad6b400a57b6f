using Game.core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Wired after a step's own completion on its done button: the spray, dryer, glue and sprinkle
/// completions send their event and hide the step, and this is what then tells the sequencer to move
/// the level on. The step is hidden by then, so its button cannot be pressed a second time.
/// </summary>
public sealed class StepHandOff : Component
{
    public void Next() => LevelManager.Instance?.ActivityChekAndupdate();
}
