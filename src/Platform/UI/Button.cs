using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A selectable that runs <see cref="OnClick"/> when a press that began on it is released on it. The
/// event's persistent calls are scene data (target, method, argument) and survive cloning; runtime
/// listeners are added by code and removed by RemoveAllListeners.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public SceneEvent OnClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
