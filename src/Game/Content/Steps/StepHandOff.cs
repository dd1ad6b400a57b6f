using Game.core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Wired after a step's own completion on its done button: the spray and dryer only hide themselves
/// when done, so this is what tells the sequencer to move the level on.
/// </summary>
public sealed class StepHandOff : Component
{
    public void Next() => LevelManager.Instance?.ActivityChekAndupdate();
}
