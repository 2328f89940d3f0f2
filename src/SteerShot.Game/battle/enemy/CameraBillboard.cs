using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Rendering;

/// <summary>Keeps its object facing the way the main camera looks.</summary>
public class CameraBillboard : Component
{
    [NotCloned] private Camera? MainCam;

    protected override void Start() => MainCam = Camera.Main;

    protected override void LateUpdate()
    {
        if (!MainCam.IsAlive()) return;
        Transform.LookAt(Transform.Position + MainCam.Forward, Vector3.UnitY);
    }
}
