namespace SteerShot.Engine.Ui;

/// <summary>Told when the left button went down and came up over the same element, with no drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
