namespace Platform.UI;

/// <summary>Told when a press starts over this object (the first handler up from the element hit).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
