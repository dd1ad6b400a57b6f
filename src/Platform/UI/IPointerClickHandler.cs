namespace Platform.UI;

/// <summary>Told when a press that started on this object is released over it again, without having turned into a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
