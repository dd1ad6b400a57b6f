using System.Collections;
using Platform.Scene;

namespace Game.Demo;

/// <summary>
/// How the demo plays one step or one screen. <see cref="Play"/> is a routine advanced once per frame;
/// when it ends while its step is still the one on screen, the demo starts it again, so a player only
/// has to describe one attempt.
/// </summary>
public abstract class StepPlayer
{
    /// <param name="demo">the demo, for its hand, its random stream and progress reports</param>
    /// <param name="target">the step instance or screen object being played</param>
    public abstract IEnumerator Play(Autoplay demo, GameObject target);
}
