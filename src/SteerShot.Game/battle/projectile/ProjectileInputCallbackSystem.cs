/*
 * Keeps the stick's last value from the input event and applies it once per frame, so a stick held
 * still goes on turning the projectile.
 */
using System.Numerics;
using SteerShot.Engine.Input;

/// <summary>Steering of the projectile in flight; no lock, and the value is forgotten whenever steering is off.</summary>
public class ProjectileInputCallbackSystem
{
    private readonly InputManager _InputManager;
    private readonly Projectile projectile;
    private Vector2 Axis;
    private readonly Action<CallbackContext> controlHandler;

    public ProjectileInputCallbackSystem(Projectile _projectile)
    {
        Axis = Vector2.Zero;
        _InputManager = new InputManager();
        projectile = _projectile;
        controlHandler = Control;
    }

    public Vector2 GetAxis => Axis;

    public void EnableInput()
    {
        _InputManager.Bullet.BulletControl.Performed += controlHandler;
        _InputManager.Enable();
    }

    public void DisableInput()
    {
        // Otherwise the next flight would begin by turning toward this flight's last stick value,
        // before any new input arrives.
        Axis = Vector2.Zero;
        _InputManager.Bullet.BulletControl.Performed -= controlHandler;
        _InputManager.Disable();
    }

    public void Tick()
    {
        // At zero the turn is skipped and the projectile keeps its heading.
        if (!DampedYaw.IsZero(Axis)) projectile.RotateProjectile(Axis);
    }

    private void Control(CallbackContext context) => Axis = context.ReadValue<Vector2>();
}
