namespace Platform.UI;

/// <summary>Told on every pointer move of a drag of this object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
