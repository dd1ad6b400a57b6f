using System.Collections;
using Platform.Timing;

namespace Platform.Scene;

/// <summary>
/// A component with an enabled flag and the lifecycle calls: Awake once when its object first becomes
/// active, OnEnable on every enable, Start once before its first Update, Update / LateUpdate /
/// FixedUpdate while enabled on an active object, OnDisable on every disable, OnDestroy at destruction.
/// Only types that override Update, LateUpdate or FixedUpdate are put on those per-frame lists.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool isOn;          // OnEnable has run without a matching OnDisable
    internal bool startQueued;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Engine.Lifecycle.EnabledChanged(this);
        }
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    public bool IsActiveAndEnabled => isOn;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Runs the routine up to its first yield now, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Engine.Coroutines.Stop(routine);

    public void StopCoroutine(IEnumerator routine) => Engine.Coroutines.Stop(this, routine);

    public void StopAllCoroutines() => Engine.Coroutines.StopAll(this);

    /// <summary>Calls the named method of this component after a delay in scaled game time.</summary>
    public void Invoke(string methodName, float time) => Engine.Invokes.Schedule(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        Engine.Invokes.Schedule(this, methodName, time, repeatRate);

    public void CancelInvoke() => Engine.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => Engine.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Invokes.IsPending(this, methodName);

    public bool IsInvoking() => Engine.Invokes.IsPending(this, null);
}
