using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A selectable that runs <see cref="onClick"/> when a press that began on it is released on it. The
/// event's persistent calls are scene data (target, method, argument) and survive cloning; runtime
/// listeners are added by code and removed by RemoveAllListeners.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public SceneEvent onClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != 0 || !isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
