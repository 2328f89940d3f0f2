namespace SteerShot.Engine.Ui;

/// <summary>Told when a press on the element or a child moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
