/*
 * Steps a headless scene of a thousand objects and times one step. In each step Spinner turns
 * every object's transform in Update and Follower reads its forward direction in LateUpdate, so
 * the step covers both writing and reading transforms.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Headless;

namespace SteerShot.Benchmarks;

/// <summary>A steady headless frame of a thousand objects, each with a frame and a late-frame step.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private HeadlessHost host = null!;

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }

    private sealed class Follower : Component
    {
        public Vector3 Seen;
        protected override void LateUpdate() => Seen = Transform.Forward;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost([new SceneBuilder("thousand", _ =>
        {
            for (var i = 0; i < 1000; i++)
            {
                var obj = new SceneObject($"Object {i}");
                // Lays the objects on a grid 40 wide; the division is between integers, so object
                // 85 lands at x 5, z 2.
                obj.Transform.Position = new Vector3(i % 40, 0, i / 40);
                obj.AddComponent<Spinner>();
                obj.AddComponent<Follower>();
            }
        })]).Start();
        // Ten steps run here so that first-frame work stays out of the measurement.
        host.Steps(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void SteadyFrame() => host.Step(1f / 60f);
}
