using System.Collections;
using Platform.Scene;
using Platform.Timing;

namespace Game.core;

/// <summary>Switches to the main scene after two seconds of real time, whatever the time scale.</summary>
public sealed class sceneloader : Behaviour
{
    private static readonly WaitForSecondsRealtime TwoSeconds = new(2f);

    protected override void Start() => StartCoroutine(sceneswitch());

    private IEnumerator sceneswitch()
    {
        yield return TwoSeconds;
        Engine.Scenes.LoadSceneAsync(1);
    }
}
