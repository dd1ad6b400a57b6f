using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Something the player can press and select: tracks press and hover, takes the event system's
/// selection when pressed, and drives the look of the graphic on its object — darker and sunk while
/// held down with the pointer on it, greyed while not <see cref="Interactable"/> (or inside a canvas
/// group that is not).
/// </summary>
public class Selectable : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] private bool _interactable = true;
    private bool _pointerDown, _pointerInside;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pointerDown = false;
        }
    }

    /// <summary>Interactable itself and not inside a canvas group that turns interaction off.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Held down with the pointer still over it: the moment a button shows pressed.</summary>
    public bool IsPressed => _pointerDown && _pointerInside && _interactable;

    private protected override void Register(RectTransform rt) => rt.selectableSlot = this;

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _pointerDown = false;
        _pointerInside = false;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsInteractable()) return;
        Engine.GetSystem<EventSystem>().SetSelectedGameObject(GameObject);
        _pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == 0) _pointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;
}
