namespace Platform.Animation;

/// <summary>
/// A named state of an <see cref="Animator"/>: the clip it plays, its own speed factor and whether it
/// loops (a state that does not loop holds its last frame). A state without a clip is an empty state.
/// </summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = "";
    public AnimationClip? clip;
    public float speed = 1f;
    public bool loop;

    public AnimatorState() { }

    public AnimatorState(string name, AnimationClip? clip, float speed = 1f, bool loop = false)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
        this.loop = loop;
    }
}
