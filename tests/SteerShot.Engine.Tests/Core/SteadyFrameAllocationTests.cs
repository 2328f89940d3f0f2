/*
 * Measures the managed bytes that 100 frames of 1000 objects allocate, each object having one
 * component that works in Update and one in LateUpdate, and requires none.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;

namespace SteerShot.Engine.Tests.Core;

public class SteadyFrameAllocationTests
{
    private sealed class Spinner : Component
    {
        public float Angle;
        protected internal override void Update() => Angle += Time.DeltaTime;
    }

    private sealed class Follower : Component
    {
        public float Seen;
        protected internal override void LateUpdate() => Seen = Transform.Position.X;
    }

    [Fact]
    public void A_steady_frame_of_a_thousand_stepping_objects_allocates_nothing()
    {
        using var host = Hosts.Run(_ =>
        {
            for (var i = 0; i < 1000; i++)
            {
                var obj = new SceneObject($"o{i}");
                obj.AddComponent<Spinner>();
                obj.AddComponent<Follower>();
            }
        });
        // Ten frames first, so that one-time costs such as compiling methods and growing buffers
        // fall outside the measurement.
        host.Steps(10);
        // This counter covers the calling thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Steps(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
