using System.Numerics;

namespace SteerShot.Engine.Input;

/// <summary>
/// One thing that gives an action its value: a single resolved control, or a two-axis composite
/// of up/down/left/right parts. Remembers the value it last reported.
/// </summary>
internal sealed class ActionSource
{
    /// <summary>The diagonal factor of a normalised digital composite: both axes scaled so the vector has length 1.</summary>
    public const float Diagonal = 0.707107f;

    private readonly InputControl control;
    private readonly InputControl[] up;
    private readonly InputControl[] down;
    private readonly InputControl[] left;
    private readonly InputControl[] right;
    private readonly Vector2CompositeMode mode;
    private readonly bool isComposite;

    public ActionSource(InputBinding binding, InputControl control, float pressPoint)
    {
        Binding = binding;
        this.control = control;
        PressPoint = pressPoint;
        IsVector = control.IsVector;
        up = down = left = right = [];
    }

    public ActionSource(InputBinding binding, Vector2CompositeMode mode, float pressPoint,
        InputControl[] up, InputControl[] down, InputControl[] left, InputControl[] right)
    {
        Binding = binding;
        this.mode = mode;
        PressPoint = pressPoint;
        this.up = up;
        this.down = down;
        this.left = left;
        this.right = right;
        isComposite = true;
        IsVector = true;
    }

    public InputBinding Binding { get; }
    public float PressPoint { get; }
    public bool IsVector { get; }

    /// <summary>The value reported last, or seen when the action was enabled.</summary>
    public Vector2 Last { get; set; }

    public Vector2 Read(InputDevices devices)
    {
        if (!isComposite) return control.Read(devices);
        var u = Part(up, devices);
        var d = Part(down, devices);
        var l = Part(left, devices);
        var r = Part(right, devices);
        if (mode != Vector2CompositeMode.Analog)
        {
            u = u >= PressPoint ? 1f : 0f;
            d = d >= PressPoint ? 1f : 0f;
            l = l >= PressPoint ? 1f : 0f;
            r = r >= PressPoint ? 1f : 0f;
        }
        var value = new Vector2(r - l, u - d);
        if (mode == Vector2CompositeMode.DigitalNormalized && value.X != 0f && value.Y != 0f)
            value *= Diagonal;
        return value;
    }

    /// <summary>How far the source is pushed: 0 at rest, 1 for a pressed button or a full stick.</summary>
    public static float Actuation(Vector2 value) => value.Y == 0f ? MathF.Abs(value.X) : value.Length();

    private static float Part(InputControl[] controls, InputDevices devices)
    {
        var strongest = 0f;
        for (var i = 0; i < controls.Length; i++)
            strongest = MathF.Max(strongest, Actuation(controls[i].Read(devices)));
        return strongest;
    }
}
