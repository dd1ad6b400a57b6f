namespace Platform.Animation;

/// <summary>
/// A named state of an <see cref="Animator"/>: the clip it plays, its own speed factor and whether it
/// loops (a state that does not loop holds its last frame). A state without a clip is an empty state.
/// </summary>
[Serializable]
public sealed class AnimatorState
{
    public string Name = "";
    public AnimationClip? Clip;
    public float Speed = 1f;
    public bool Loop;

    public AnimatorState() { }

    public AnimatorState(string name, AnimationClip? clip, float speed = 1f, bool loop = false)
    {
        this.Name = name;
        this.Clip = clip;
        this.Speed = speed;
        this.Loop = loop;
    }
}
