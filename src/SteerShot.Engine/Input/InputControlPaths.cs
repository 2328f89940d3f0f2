/*
 * Binding paths are looked up in three tables, one per device, which are built once when the class
 * is first used and only read afterwards. Resolve cuts a path into a device part and a control
 * part, then collects what each matching table holds under that control name or, in braces, under
 * that usage. A hit is an InputControl, a kind and an index that InputControl.Read later turns
 * into a value from InputDevices. InputDescriptionReader treats a null result as an error in the
 * description.
 */
namespace SteerShot.Engine.Input;

/// <summary>
/// Resolves binding paths such as "&lt;Keyboard&gt;/w", "&lt;Gamepad&gt;/leftStick" or "*/{Back}" to the
/// controls they name. Device and control names match without regard to case.
/// </summary>
internal static class InputControlPaths
{
    /// <summary>
    /// One device's table: a control name leads to one control, while a usage, the word inside
    /// braces, leads to an array.
    /// </summary>
    private sealed class Layout(string name)
    {
        public string Name { get; } = name;
        public Dictionary<string, InputControl> Controls { get; } = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<string, InputControl[]> Usages { get; } = new(StringComparer.OrdinalIgnoreCase);
    }

    private static readonly Layout[] Layouts = [BuildKeyboard(), BuildMouse(), BuildGamepad()];

    /// <summary>The controls <paramref name="path"/> names, or null when it names none we have.</summary>
    public static InputControl[]? Resolve(string path)
    {
        string layoutName;
        string control;
        if (path.StartsWith("*/", StringComparison.Ordinal))
        {
            layoutName = "*";
            control = path[2..];
        }
        else if (path.StartsWith('<'))
        {
            var close = path.IndexOf('>');
            // Tests the length before looking past the '>', so "<Mouse>" alone returns null
            // instead of indexing out of range. For "<Gamepad>/leftStick" the '>' is at 8 and the
            // control starts at 10.
            if (close < 0 || close + 1 >= path.Length || path[close + 1] != '/') return null;
            layoutName = path[1..close];
            control = path[(close + 2)..];
        }
        else return null;
        if (control.Length == 0) return null;

        var found = new List<InputControl>();
        foreach (var layout in Layouts)
        {
            if (layoutName != "*" && !string.Equals(layout.Name, layoutName, StringComparison.OrdinalIgnoreCase)) continue;
            if (control.StartsWith('{') && control.EndsWith('}'))
            {
                // AddRange copies the entries, so callers never hold the shared usage array.
                if (layout.Usages.TryGetValue(control[1..^1], out var used)) found.AddRange(used);
            }
            else if (layout.Controls.TryGetValue(control, out var named)) found.Add(named);
        }
        return found.Count == 0 ? null : found.ToArray();
    }

    private static Layout BuildKeyboard()
    {
        var keyboard = new Layout("Keyboard");
        foreach (var key in Enum.GetValues<Key>())
        {
            // None is no real key, so "<Keyboard>/none" stays unresolved.
            if (key == Key.None) continue;
            var control = new InputControl(InputControl.Kind.Key, (int)key);
            var name = key.ToString();
            // The path name is the enum member's own name, so renaming a Key member changes which
            // descriptions load.
            keyboard.Controls[name] = control;
            // Digit keys are also known by the character they type, "<Keyboard>/1".
            if (name.StartsWith("Digit", StringComparison.Ordinal)) keyboard.Controls[name[5..]] = control;
        }
        // The desktop has no system back key, so Escape stands in for it.
        var escape = new[] { keyboard.Controls["escape"] };
        // Two usages share one array here, which holds as long as nobody writes to it.
        keyboard.Usages["Back"] = escape;
        keyboard.Usages["Cancel"] = escape;
        keyboard.Usages["Submit"] = [keyboard.Controls["enter"]];
        return keyboard;
    }

    private static Layout BuildMouse()
    {
        var mouse = new Layout("Mouse");
        mouse.Controls["leftButton"] = new InputControl(InputControl.Kind.MouseButton, (int)MouseButton.Left);
        mouse.Controls["rightButton"] = new InputControl(InputControl.Kind.MouseButton, (int)MouseButton.Right);
        mouse.Controls["middleButton"] = new InputControl(InputControl.Kind.MouseButton, (int)MouseButton.Middle);
        return mouse;
    }

    private static Layout BuildGamepad()
    {
        var pad = new Layout("Gamepad");
        // Stores the button as an int, which InputControl.Read casts back to GamepadButton.
        void Button(string name, GamepadButton button) =>
            pad.Controls[name] = new InputControl(InputControl.Kind.GamepadButton, (int)button);
        Button("buttonSouth", GamepadButton.South);
        Button("buttonEast", GamepadButton.East);
        Button("buttonWest", GamepadButton.West);
        Button("buttonNorth", GamepadButton.North);
        Button("leftShoulder", GamepadButton.LeftShoulder);
        Button("rightShoulder", GamepadButton.RightShoulder);
        Button("start", GamepadButton.Start);
        Button("select", GamepadButton.Select);
        Button("leftStickPress", GamepadButton.LeftStickPress);
        Button("rightStickPress", GamepadButton.RightStickPress);
        // The slash belongs to the name: Resolve cuts only after the '>', so "<Gamepad>/dpad/up"
        // looks up "dpad/up".
        Button("dpad/up", GamepadButton.DpadUp);
        Button("dpad/down", GamepadButton.DpadDown);
        Button("dpad/left", GamepadButton.DpadLeft);
        Button("dpad/right", GamepadButton.DpadRight);
        // Sticks need no index, since their kind alone tells Read which vector to fetch.
        pad.Controls["leftStick"] = new InputControl(InputControl.Kind.LeftStick);
        pad.Controls["rightStick"] = new InputControl(InputControl.Kind.RightStick);
        var east = new[] { pad.Controls["buttonEast"] };
        pad.Usages["Back"] = east;
        pad.Usages["Cancel"] = east;
        pad.Usages["Submit"] = [pad.Controls["buttonSouth"]];
        return pad;
    }
}
