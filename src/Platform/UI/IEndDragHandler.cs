namespace Platform.UI;

/// <summary>Told when the drag of this object ends with the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
