/*
 * Builds an InputActionAsset from JSON by walking the parsed document once, maps first and then
 * control schemes. Within a map the actions are read before the bindings, because a binding finds
 * its action by name and inherits that action's press point. Each binding path goes through
 * InputControlPaths and becomes one or more ActionSource objects, which are handed to the action
 * after the whole binding list has been read. Text, Flag and Items read the JSON fields, treating
 * absent and null alike, and a value of the wrong type raises a FormatException that says where it
 * stood.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace SteerShot.Engine.Input;

/// <summary>
/// Reads the JSON form of an action description into a new action set copy, resolving every
/// binding up front so a typo in a path fails when the copy is made, not silently in play.
/// </summary>
internal static class InputDescriptionReader
{
    /// <summary>
    /// The last fallback: a binding's own press point wins, then its action's, then this.
    /// </summary>
    private const float DefaultPressPoint = 0.5f;

    public static InputActionAsset Read(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new FormatException($"Input description is not valid JSON: {e.Message}", e);
        }
        // The elements read below are views into the document's memory, so everything must be read
        // before it is disposed; only strings and built objects leave this block.
        using (document)
        {
            var root = document.RootElement;
            // Looking up a property on anything but an object throws InvalidOperationException, so
            // a root such as "[]" is refused here with a clearer error.
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("Input description must be a JSON object");
            var asset = new InputActionAsset(Text(root, "name", "the description"));
            foreach (var map in Items(root, "maps", asset.Name)) ReadMap(asset, map);
            foreach (var scheme in Items(root, "controlSchemes", asset.Name)) ReadScheme(asset, scheme);
            return asset;
        }
    }

    private static void ReadMap(InputActionAsset asset, JsonElement element)
    {
        var where = $"input description '{asset.Name}'";
        var map = new InputActionMap(asset, Text(element, "name", where), Text(element, "id", where));
        if (asset.FindActionMap(map.Name) is not null) throw new FormatException($"The {where} has two maps named '{map.Name}'");
        where = $"map '{map.Name}' of {where}";

        // Kept per action until the bindings are read, where it serves as their fallback.
        var pressPoints = new Dictionary<InputAction, float>();
        foreach (var a in Items(element, "actions", where))
        {
            var name = Text(a, "name", where);
            var at = $"action '{map.Name}/{name}'";
            // Bindings refer to actions by name, so a second action of the same name would make
            // them ambiguous.
            if (map.FindAction(name) is not null) throw new FormatException($"The {where} has two actions named '{name}'");
            RefuseProcessors(Text(a, "processors", at), at);
            var action = new InputAction(map, name, Text(a, "id", at), ActionType(Text(a, "type", at), at),
                Text(a, "expectedControlType", at), Flag(a, "initialStateCheck", at));
            pressPoints[action] = PressPoint(Text(a, "interactions", at), DefaultPressPoint, at);
            map.AddAction(action);
        }

        // Bindings of one action may be scattered through the list, so its sources gather here and
        // are set once at the end.
        var sources = new Dictionary<InputAction, List<ActionSource>>();
        // A list rather than a sequence, because the loop looks one binding ahead and moves the
        // index itself.
        var bindings = Items(element, "bindings", where).ToList();
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = ReadBinding(bindings[i], where);
            map.AddBinding(binding);
            // The inner loop below consumes the parts behind a composite, so a part that arrives
            // here has none before it.
            if (binding.IsPartOfComposite)
                throw new FormatException($"Composite part '{binding.Name}' ({binding.Path}) in {where} follows no composite");
            // An empty action name is allowed and gives null; a name the map lacks is an error.
            var action = binding.Action.Length == 0 ? null : map.FindAction(binding.Action)
                ?? throw new FormatException($"Binding '{binding.Path}' in {where} names action '{binding.Action}', which the map does not have");

            var parts = new List<InputBinding>();
            // Takes the parts directly behind the composite and moves i past them. With a
            // composite at 0 and parts at 1 to 4, i ends at 4 and the outer loop goes on at 5. The
            // parts feed the composite's action, whatever action they name themselves.
            while (binding.IsComposite && i + 1 < bindings.Count && Flag(bindings[i + 1], "isPartOfComposite", where))
            {
                var part = ReadBinding(bindings[++i], where);
                map.AddBinding(part);
                parts.Add(part);
            }
            // This must come after the parts are consumed, or the parts of an unassigned composite
            // would be reported as following no composite.
            if (action is null) continue; // an unassigned binding feeds nothing
            action.AddBinding(binding);
            foreach (var part in parts) action.AddBinding(part);

            var at = $"action '{map.Name}/{action.Name}'";
            RefuseProcessors(binding.Processors, at);
            var pressPoint = PressPoint(binding.Interactions, pressPoints[action], at);
            if (!sources.TryGetValue(action, out var list)) sources[action] = list = new List<ActionSource>();
            if (binding.IsComposite) list.Add(Composite(binding, parts, pressPoint, at));
            else if (binding.Path.Length > 0)
                foreach (var control in Resolve(binding.Path, at)) list.Add(new ActionSource(binding, control, pressPoint));
        }
        foreach (var (action, list) in sources) action.SetSources(list.ToArray());
        asset.AddMap(map);
    }

    private static InputBinding ReadBinding(JsonElement b, string where) => new(
        Text(b, "name", where), Text(b, "id", where), Text(b, "path", where), Text(b, "interactions", where),
        Text(b, "processors", where), Text(b, "groups", where), Text(b, "action", where),
        Flag(b, "isComposite", where), Flag(b, "isPartOfComposite", where));

    /// <summary>
    /// Turns a composite and its parts into one source with a control list per direction. The path
    /// is read as a call: "2DVector(mode=2)" gives Analog, and plain "2DVector" keeps
    /// DigitalNormalized.
    /// </summary>
    private static ActionSource Composite(InputBinding composite, List<InputBinding> parts, float pressPoint, string at)
    {
        var (name, parameters) = ParseCall(composite.Path, at);
        if (!name.Equals("2DVector", StringComparison.OrdinalIgnoreCase) && !name.Equals("Dpad", StringComparison.OrdinalIgnoreCase))
            throw new FormatException($"Unknown composite '{composite.Path}' on {at}");
        var mode = Vector2CompositeMode.DigitalNormalized;
        foreach (var (key, value) in parameters)
        {
            // Only "mode" is known, and the range check keeps the cast below within the enum's
            // values 0 to 2.
            if (!key.Equals("mode", StringComparison.OrdinalIgnoreCase) || !int.TryParse(value, CultureInfo.InvariantCulture, out var m) || m is < 0 or > 2)
                throw new FormatException($"Unknown composite parameter '{key}={value}' in '{composite.Path}' on {at}");
            mode = (Vector2CompositeMode)m;
        }
        // Lists, because several parts may fill one direction, such as W and the up arrow both
        // named "up".
        var up = new List<InputControl>();
        var down = new List<InputControl>();
        var left = new List<InputControl>();
        var right = new List<InputControl>();
        foreach (var part in parts)
        {
            RefuseProcessors(part.Processors, at);
            var target = part.Name.ToLowerInvariant() switch
            {
                "up" => up,
                "down" => down,
                "left" => left,
                "right" => right,
                _ => throw new FormatException($"Composite '{composite.Path}' on {at} has no part '{part.Name}'"),
            };
            // A part without a path leaves its direction as it was.
            if (part.Path.Length > 0) target.AddRange(Resolve(part.Path, at));
        }
        return new ActionSource(composite, mode, pressPoint, up.ToArray(), down.ToArray(), left.ToArray(), right.ToArray());
    }

    private static InputControl[] Resolve(string path, string at) =>
        InputControlPaths.Resolve(path) ?? throw new FormatException($"Unknown binding path '{path}' on {at}");

    /// <summary>
    /// A missing type arrives as "" and counts as Value.
    /// </summary>
    private static InputActionType ActionType(string type, string at) => type.ToLowerInvariant() switch
    {
        "" or "value" => InputActionType.Value,
        "button" => InputActionType.Button,
        "passthrough" => InputActionType.PassThrough,
        _ => throw new FormatException($"Unknown action type '{type}' on {at}"),
    };

    private static void RefuseProcessors(string processors, string at)
    {
        // Nothing in the game post-processes values; accepting one silently would hide a wrong description.
        if (processors.Trim().Length > 0) throw new FormatException($"Processors are not supported ('{processors}' on {at})");
    }

    /// <summary>The press point set by a "Press" interaction, or <paramref name="fallback"/> when there is none.</summary>
    private static float PressPoint(string interactions, float fallback, string at)
    {
        // Each pressPoint found replaces the one before, so the last wins; a bare "Press" leaves
        // the fallback in place.
        var pressPoint = fallback;
        foreach (var item in SplitTopLevel(interactions))
        {
            var (name, parameters) = ParseCall(item, at);
            if (!name.Equals("Press", StringComparison.OrdinalIgnoreCase))
                throw new FormatException($"Unknown interaction '{item}' on {at}");
            foreach (var (key, value) in parameters)
            {
                // A pressPoint that is zero, negative or not a number fails this test and ends in
                // the exception below. "behavior=0" is accepted and changes nothing.
                if (key.Equals("pressPoint", StringComparison.OrdinalIgnoreCase)
                    && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p > 0f)
                    pressPoint = p;
                else if (!(key.Equals("behavior", StringComparison.OrdinalIgnoreCase) && value.Trim() == "0"))
                    throw new FormatException($"Unsupported interaction parameter '{key}={value}' in '{item}' on {at}");
            }
        }
        return pressPoint;
    }

    /// <summary>Splits "A(x=1,y=2),B" at the commas outside parentheses.</summary>
    private static List<string> SplitTopLevel(string text)
    {
        var items = new List<string>();
        var depth = 0;
        var start = 0;
        // Runs one step past the last character so that the end of the text closes the final item
        // like a comma. In "Press(pressPoint=0.3,behavior=0),Press" the first comma is at depth 1
        // and does not split. An unclosed "Press(" comes out as an item and is refused by
        // ParseCall.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] == '(') depth++;
            else if (i < text.Length && text[i] == ')') depth--;
            else if (i == text.Length || (text[i] == ',' && depth == 0))
            {
                var item = text[start..i].Trim();
                // Empty items are dropped, so an empty text gives an empty list.
                if (item.Length > 0) items.Add(item);
                start = i + 1;
            }
        }
        return items;
    }

    /// <summary>Reads "Name" or "Name(key=value,...)".</summary>
    private static (string Name, List<(string Key, string Value)> Parameters) ParseCall(string text, string at)
    {
        var parameters = new List<(string, string)>();
        var open = text.IndexOf('(');
        if (open < 0) return (text.Trim(), parameters);
        // Guarantees that the slice below removes exactly the closing parenthesis; "Name()" then
        // yields no parameters.
        if (!text.EndsWith(')')) throw new FormatException($"Malformed parameters in '{text}' on {at}");
        foreach (var pair in text[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = pair.IndexOf('=');
            // Refuses both a missing '=' (-1) and an empty key (0). The cut is at the first '=',
            // so a value may be empty or contain another one.
            if (eq <= 0) throw new FormatException($"Malformed parameter '{pair}' in '{text}' on {at}");
            parameters.Add((pair[..eq].Trim(), pair[(eq + 1)..].Trim()));
        }
        return (text[..open].Trim(), parameters);
    }

    private static void ReadScheme(InputActionAsset asset, JsonElement element)
    {
        var where = $"input description '{asset.Name}'";
        var name = Text(element, "name", where);
        var devices = new List<string>();
        // A device is either a plain string or an object with a "devicePath".
        foreach (var device in Items(element, "devices", $"control scheme '{name}'"))
            devices.Add(device.ValueKind == JsonValueKind.String ? device.GetString()! : Text(device, "devicePath", $"control scheme '{name}'"));
        asset.AddScheme(new InputControlScheme(name, Text(element, "bindingGroup", where), devices));
    }

    /// <summary>
    /// Absent and null both read as "", so callers test for emptiness and never for null.
    /// </summary>
    private static string Text(JsonElement element, string property, string where)
    {
        if (!element.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null) return "";
        if (value.ValueKind != JsonValueKind.String) throw new FormatException($"'{property}' in {where} must be text");
        return value.GetString()!;
    }

    /// <summary>
    /// Absent and null read as false, but the text "true" is an error.
    /// </summary>
    private static bool Flag(JsonElement element, string property, string where)
    {
        if (!element.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null) return false;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"'{property}' in {where} must be true or false"),
        };
    }

    /// <summary>
    /// An absent or null list, or an element that is not an object, gives no items. The array is
    /// enumerated lazily, so it must be used while the document is open.
    /// </summary>
    [SuppressMessage("Performance", "CA1859:Use concrete types when possible for improved performance", Justification = "Read once while a description loads; an absent list and a present one share this type.")]
    private static IEnumerable<JsonElement> Items(JsonElement element, string property, string where)
    {
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(property, out var value) || value.ValueKind == JsonValueKind.Null)
            return [];
        if (value.ValueKind != JsonValueKind.Array) throw new FormatException($"'{property}' in {where} must be a list");
        return value.EnumerateArray();
    }
}
