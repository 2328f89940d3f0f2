namespace SteerShot.Engine.Ui;

/// <summary>Told when the pointer moves during a drag; also sent with the begin.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
