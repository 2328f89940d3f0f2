namespace SteerShot.Engine.Ui;

/// <summary>Told when the left button goes down over the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
