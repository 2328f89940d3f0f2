/*
 * Checks that updating the input actions allocates no heap memory on the current thread while
 * three enabled copies listen and keys, a mouse button and the stick keep changing.
 */
using System.Numerics;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

public class InputStepAllocationTests
{
    [Fact]
    public void The_input_step_allocates_nothing_while_copies_listen_and_controls_change()
    {
        using var rig = new InputRig();
        var sink = Vector2.Zero;
        var presses = 0;
        for (var i = 0; i < 3; i++)
        {
            var copy = InputRig.NewCopy();
            copy.FindAction("Player/Rotate")!.Performed += c => sink += c.ReadValue<Vector2>();
            copy.FindAction("Bullet/Bullet Control")!.Performed += c => sink += c.ReadValue<Vector2>();
            copy.FindAction("Player/Fire")!.Performed += c => presses += c.ReadValueAsButton() ? 1 : 0;
            copy.Enable();
        }
        var system = rig.Host.Runtime.InputActions;
        var random = new Random(7);
        void Frame(int i)
        {
            rig.Devices.SetKey(Key.W, i % 3 == 0);
            rig.Devices.SetKey(Key.D, i % 5 == 0);
            rig.Devices.SetMouseButton(MouseButton.Right, i % 2 == 0);
            rig.Devices.LeftStick = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
            system.Update();
        }
        // Twenty unmeasured frames let one-time allocations, such as buffers growing to their
        // working size, happen before the baseline is read.
        for (var i = 0; i < 20; i++) Frame(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero bytes would prove nothing if no callback had run, so the listeners must have seen
        // both presses and stick or key movement.
        Assert.True(presses > 0 && sink != Vector2.Zero);
    }
}
