namespace Platform.UI;

/// <summary>Told at a press that may become a drag of this object (a scroll view stops its glide here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
