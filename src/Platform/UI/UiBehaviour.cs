using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Base of the UI components. Each sits next to a <see cref="RectTransform"/> (added when missing, as
/// every UI object needs one) and registers itself in it on waking, so the canvas walks find the
/// components of a node without searching. Enabling or disabling one tells the event system that the
/// set of hit targets may have changed.
/// </summary>
public abstract class UiBehaviour : Behaviour
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransform
    {
        get
        {
            if (_rectTransform is null || _rectTransform.IsDestroyed)
                _rectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return _rectTransform;
        }
    }

    protected internal override void Awake() => Register(RectTransform);

    protected internal override void OnEnable() => Engine.GetSystem<EventSystem>().MarkTargetsStale();

    protected internal override void OnDisable() => Engine.GetSystem<EventSystem>().MarkTargetsStale();

    /// <summary>Puts this component into its slot of the rect transform.</summary>
    private protected abstract void Register(RectTransform rt);
}
