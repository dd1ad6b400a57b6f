using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Game.activities.phone;

/// <summary>
/// Tweens blend shape 0 of this object's skinned mesh: in towards the pressed (popped, squeezed) shape,
/// out towards the rest shape, and tells <see cref="nextGameObj"/> by message when a blend ends.
/// One blend runs at a time: a release during the blend-in turns the shape back from where it is,
/// instead of the two blends writing the same weight until the longer one wins.
/// </summary>
public sealed class BlendShapeManager : Behaviour
{
    public float blendInComValue;
    public float blendOutComValue;
    public float blendInSpeed;
    public float blendOutSpeed;
    public GameObject? nextGameObj;
    public string OnBlendInnCompleted = "";
    public string OnBlendOutCompleted = "";
    public Ease ease = Ease.Linear;

    [NonSerializedState] public float blendShapeWeight;
    [NonSerializedState] public float blendShapeWeightOut;

    private SkinnedMeshRenderer? _skin;
    private TweenHandle _blend;

    // Made once per manager, so a pop or a squeeze allocates no delegates.
    private Func<float>? _getIn, _getOut;
    private Action<float>? _setIn, _setOut;
    private Action? _updateIn, _updateOut, _doneIn, _doneOut;

    /// <summary>Still works while this component is disabled: the popit disables it once a bubble has popped.</summary>
    public void BlendInn()
    {
        if (!TakeSkin(out var skin)) return;
        _blend.Kill();
        blendShapeWeight = skin.GetBlendShapeWeight(0);
        _blend = Tween.To(_getIn ??= () => blendShapeWeight, _setIn ??= v => blendShapeWeight = v, blendInComValue, blendInSpeed)
            .SetEase(ease)
            .SetLink(GameObject)
            .OnUpdate(_updateIn ??= () => Write(blendShapeWeight))
            .OnComplete(_doneIn ??= () => Tell(OnBlendInnCompleted));
    }

    public void BlendOut()
    {
        if (!TakeSkin(out var skin)) return;
        _blend.Kill();
        blendShapeWeightOut = skin.GetBlendShapeWeight(0);
        _blend = Tween.To(_getOut ??= () => blendShapeWeightOut, _setOut ??= v => blendShapeWeightOut = v, blendOutComValue, blendOutSpeed)
            .SetEase(ease)
            .SetLink(GameObject)
            .OnUpdate(_updateOut ??= () => Write(blendShapeWeightOut))
            .OnComplete(_doneOut ??= () => Tell(OnBlendOutCompleted));
    }

    private bool TakeSkin(out SkinnedMeshRenderer skin)
    {
        _skin ??= GetComponent<SkinnedMeshRenderer>();
        skin = _skin!;
        if (_skin is not null) return true;
        Engine.Log.Error($"'{Name}': a blend needs a skinned mesh on the same object");
        return false;
    }

    private void Write(float weight) => _skin?.SetBlendShapeWeight(0, weight);

    // Every component of the target with a method of that name runs it; a blend with no name set tells no one.
    private void Tell(string message)
    {
        if (nextGameObj && !string.IsNullOrEmpty(message)) nextGameObj.SendMessage(message);
    }
}
