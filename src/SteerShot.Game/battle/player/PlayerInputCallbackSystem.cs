using System.Numerics;
using SteerShot.Engine.Input;

/// <summary>
/// The character's fire and stick input behind the control lock. While locked, presses and stick
/// values are dropped; the character still turns toward the last value accepted.
/// </summary>
public class PlayerInputCallbackSystem
{
    private readonly InputManager _InputManager;
    private readonly Player player;
    private Vector2 Axis;
    private bool isCanControl;
    private readonly Action<CallbackContext> fireHandler;
    private readonly Action<CallbackContext> rotateHandler;

    public PlayerInputCallbackSystem(Player _player)
    {
        Axis = Vector2.Zero;
        player = _player;
        isCanControl = false;
        _InputManager = new InputManager();
        fireHandler = Fire;
        rotateHandler = Rotate;
    }

    /// <summary>The last stick value accepted.</summary>
    public Vector2 GetAxis => Axis;

    public bool IsCanControl => isCanControl;

    public void EnableInput()
    {
        _InputManager.Player.Fire.Performed += fireHandler;
        _InputManager.Player.Rotate.Performed += rotateHandler;
        _InputManager.Enable();
    }

    public void DisableInput()
    {
        _InputManager.Player.Fire.Performed -= fireHandler;
        _InputManager.Player.Rotate.Performed -= rotateHandler;
        _InputManager.Disable();
    }

    public void UnlockControl(bool state) => isCanControl = state;

    public void Tick()
    {
        if (!DampedYaw.IsZero(Axis)) player.Rotate(Axis);
    }

    private void Fire(CallbackContext context)
    {
        if (isCanControl) player.Fire();
    }

    private void Rotate(CallbackContext context)
    {
        if (isCanControl) Axis = context.ReadValue<Vector2>();
    }
}
