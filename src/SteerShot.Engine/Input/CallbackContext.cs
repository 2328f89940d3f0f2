using System.Numerics;
using System.Runtime.CompilerServices;

namespace SteerShot.Engine.Input;

/// <summary>
/// What an action callback is told: which action, which notification, and the value of the
/// control that caused it. A struct, so notifications cost nothing per frame.
/// </summary>
public readonly struct CallbackContext
{
    private readonly Vector2 value;
    private readonly float pressPoint;

    internal CallbackContext(InputAction action, InputActionPhase phase, InputBinding binding, Vector2 value,
        bool isVector, float pressPoint, double time)
    {
        Action = action;
        Phase = phase;
        Binding = binding;
        this.value = value;
        IsVector = isVector;
        this.pressPoint = pressPoint;
        Time = time;
    }

    public InputAction Action { get; }
    public InputActionPhase Phase { get; }

    /// <summary>The binding whose control caused this: the composite itself for a composite's parts.</summary>
    public InputBinding Binding { get; }

    /// <summary>True when the value is two-axis (a stick or a composite), false for a button's single float.</summary>
    public bool IsVector { get; }

    /// <summary>Game time in seconds when the input step saw the change.</summary>
    public double Time { get; }

    /// <summary>Reads the value as <see cref="Vector2"/>, <see cref="float"/> or <see cref="bool"/>; a mismatched type fails.</summary>
    public T ReadValue<T>() where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            if (!IsVector) throw Mismatch(typeof(T), "float");
            var v = value;
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(float))
        {
            if (IsVector) throw Mismatch(typeof(T), "Vector2");
            var f = value.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(bool))
        {
            var b = ReadValueAsButton();
            return Unsafe.As<bool, T>(ref b);
        }
        throw new InvalidOperationException(
            $"Action '{Action.Name}' gives {(IsVector ? "Vector2" : "float")} values; {typeof(T).Name} cannot be read from it");
    }

    /// <summary>True when the causing control is pushed at least as far as its press point.</summary>
    public bool ReadValueAsButton() => ActionSource.Actuation(value) >= pressPoint;

    private InvalidOperationException Mismatch(Type wanted, string has) =>
        new($"Action '{Action.Name}' gives {has} values from '{Binding}'; {wanted.Name} cannot be read from it");

    public override string ToString() => $"{Action.Name} {Phase} {value}";
}
