namespace SteerShot.Engine.Ui;

/// <summary>Told when the button is released after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
