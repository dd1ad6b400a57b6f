using Platform.Scene;

namespace Game.core;

/// <summary>Moves on to the next scene in build order after a delay set in the scene (scaled time).</summary>
public sealed class splash : Behaviour
{
    public float sceneSwitchtime = 2f;

    protected override void Start() => Invoke(nameof(SceneSwitch), sceneSwitchtime);

    public void SceneSwitch() => Engine.Scenes.LoadScene(Engine.Scenes.ActiveScene.BuildIndex + 1);
}
