using Game.activities.phone;
using Platform.Physics;
using Platform.Scene;
using Platform.Tweening;

namespace Game.activities.makeup;

/// <summary>
/// The tube's squeezable middle: pressed, the tube squeezes in and pushes its paste out a little each frame
/// until each blob drops into the bowl; let go, it relaxes and the paste waits where it is.
/// </summary>
public sealed class TubMouseDown : Behaviour
{
    /// <summary>The local height below which a blob of paste has left the tube's nozzle.</summary>
    public const float DropsAt = -0.387f;
    public const float PushPerFrame = 0.01f;
    public const int LastStep = 3;

    public GameObject? BlendinObj;
    public GameObject? InnerObj;
    public GameObject? InnerObj2;
    public GameObject? BlendoutObj;
    public bool workDone = true;
    public bool isMouseDown;
    public float blendInn;
    public float blendInnvalue = 100f;
    public float blendoutvalue;
    public float blendout;

    /// <summary>Blobs released so far, from the template's start: the ending is called at the drop made at 2.</summary>
    public int Step;

    private void OnMouseDown()
    {
        if (!workDone || PhoneStep.UiHasPointer()) return;
        TubeInBowlManager.Instance?.Indication(1).SetActiveIfAlive(false);
        workDone = false;
        isMouseDown = true;
        BlendInn();
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (PhoneStep.UiHasPointer()) return;
        if (input.GetMouseButton(0) && !workDone && Step != LastStep) Push();
        if (input.GetMouseButtonUp(0) && !workDone)
        {
            workDone = true;
            isMouseDown = false;
            BlendOut();
        }
    }

    private void Push()
    {
        if (InnerObj is null || !InnerObj) return;
        var blob = InnerObj.Transform;
        if (blob.LocalPosition.Y <= DropsAt)
        {
            if (InnerObj.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = false;
                body.UseGravity = true;
            }
            InnerObj = InnerObj2;
            if (Step == 2) Invoke(nameof(CallEnding), 1f);
            Step++;
            return;
        }
        blob.LocalPosition -= new System.Numerics.Vector3(0f, PushPerFrame, 0f);
    }

    public void BlendInn()
    {
        blendInn = BlendWeight.Of(BlendinObj);
        Tween.To(() => blendInn, v => blendInn = v, blendInnvalue, 1f).SetEase(Ease.Linear).SetLink(GameObject).OnUpdate(BlendInnUpdate).OnComplete(BlendInnComplete);
    }

    public void BlendOut()
    {
        blendout = BlendWeight.Of(BlendoutObj);
        Tween.To(() => blendout, v => blendout = v, blendoutvalue, 1f).SetEase(Ease.Linear).SetLink(GameObject).OnUpdate(BlendOutUpdate).OnComplete(BlendOutComplete);
    }

    /// <summary>The squeeze shows only while the finger is still down: a release mid-squeeze hands the tube to the relax.</summary>
    public void BlendInnUpdate()
    {
        if (isMouseDown) BlendWeight.Set(BlendinObj, blendInn);
    }

    public void BlendOutUpdate() => BlendWeight.Set(BlendoutObj, blendout);

    public void BlendInnComplete() { }

    public void BlendOutComplete() { }

    public void CallEnding() => TubeInBowlManager.Instance?.TubeProcessComplete();
}
