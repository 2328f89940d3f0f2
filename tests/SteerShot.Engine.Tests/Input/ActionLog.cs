/*
 * Subscribes to an action's three events on construction, so create it before the input to be
 * observed. Phases are kept in firing order; vectors come from Performed alone, and only when the
 * value is one.
 */
using System.Numerics;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

/// <summary>Records what one action reported, as its game listener would see it.</summary>
internal sealed class ActionLog
{
    public readonly List<Vector2> Vectors = new();
    public readonly List<InputActionPhase> Phases = new();
    public int Performed;

    public ActionLog(InputAction action)
    {
        action.Started += c => Phases.Add(c.Phase);
        action.Performed += c =>
        {
            Performed++;
            Phases.Add(c.Phase);
            if (c.IsVector) Vectors.Add(c.ReadValue<Vector2>());
        };
        action.Canceled += c => Phases.Add(c.Phase);
    }
}
