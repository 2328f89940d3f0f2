/*
 * Checks how the JSON description is read into an InputActionAsset, how actions and maps are
 * looked up in it, and what the errors say. No running host is needed, since parsing and lookup
 * work on the asset alone. Lookups return null for a missing name unless told to throw, and then
 * the ArgumentException names the missing part and where it was sought. Faults in the text itself
 * surface as a FormatException from FromJson, before any copy exists to be enabled.
 */
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

public class DescriptionTests
{
    [Fact]
    public void The_description_reads_into_maps_actions_bindings_and_schemes_in_order()
    {
        var copy = InputRig.NewCopy();

        Assert.Equal("Input Setting", copy.Name);
        Assert.Equal(["Player", "Bullet", "Game"], copy.ActionMaps.Select(m => m.Name));
        Assert.Equal(
            [("Fire", InputActionType.Button), ("Rotate", InputActionType.PassThrough)],
            copy.ActionMaps[0].Actions.Select(a => (a.Name, a.Type)));
        var rotate = copy.FindAction("Player/Rotate", throwIfNotFound: true)!;
        Assert.Same(copy.ActionMaps[0], rotate.Map);
        Assert.Equal("Vector2", rotate.ExpectedControlType);
        Assert.False(rotate.InitialStateCheck);
        // Parts of a composite print as name and path, other bindings as the path alone. The
        // composite comes first and its four parts follow in the order of the text.
        Assert.Equal(["2DVector", "up: <Keyboard>/w", "down: <Keyboard>/s", "left: <Keyboard>/a", "right: <Keyboard>/d", "<Gamepad>/leftStick"],
            rotate.Bindings.Select(b => b.ToString()));
        Assert.True(rotate.Bindings[0].IsComposite);
        Assert.Equal("2D Vector", rotate.Bindings[0].Name);
        Assert.Equal("Press", copy.FindAction("Fire")!.Bindings[0].Interactions);
        Assert.Equal("Mobile & Controller Input Filter", copy.FindAction("Quit")!.Bindings[0].Groups);
        // Two bindings for Fire and six for Rotate: the composite, its four parts and the stick.
        Assert.Equal(8, copy.ActionMaps[0].Bindings.Count);
        Assert.Equal(
            [("PC Input Filter", "PC Input Filter"), ("Mobile & Controller Input Filter", "Mobile & Controller Input Filter")],
            copy.ControlSchemes.Select(s => (s.Name, s.BindingGroup)));
        Assert.All(copy.ControlSchemes, s => Assert.Empty(s.DevicePaths));
    }

    [Fact]
    public void Each_read_makes_a_separate_copy()
    {
        var first = InputRig.NewCopy();
        var second = InputRig.NewCopy();

        Assert.NotSame(first.FindAction("Player/Fire"), second.FindAction("Player/Fire"));
    }

    /// <summary>
    /// A lookup with a slash names map and action; one without searches the maps by action name.
    /// The "game/quit" row shows that case is ignored, while the name returned keeps the spelling
    /// of the description.
    /// </summary>
    [Theory]
    [InlineData("Player/Fire", "Fire")]
    [InlineData("Bullet Control", "Bullet Control")]
    [InlineData("game/quit", "Quit")]
    public void Actions_are_found_by_name_with_or_without_their_map(string lookup, string name)
    {
        Assert.Equal(name, InputRig.NewCopy().FindAction(lookup, throwIfNotFound: true)!.Name);
    }

    /// <summary>
    /// The rows cover a map that does not exist, an action missing from a map that does, and a bare
    /// name found in no map. The place named narrows to the map once that is found.
    /// </summary>
    [Theory]
    [InlineData("Playr/Fire", "no action map 'Playr'", "'Input Setting'")]
    [InlineData("Player/Fir", "no action 'Fir'", "'Player'")]
    [InlineData("Jump", "no action 'Jump' in any map", "'Input Setting'")]
    public void A_missing_action_fails_naming_what_is_missing_and_where(string lookup, string missing, string where)
    {
        var copy = InputRig.NewCopy();

        Assert.Null(copy.FindAction(lookup));
        var error = Assert.Throws<ArgumentException>(() => copy.FindAction(lookup, throwIfNotFound: true));
        Assert.Contains(missing, error.Message);
        Assert.Contains(where, error.Message);
    }

    [Fact]
    public void Missing_maps_and_map_actions_fail_naming_them()
    {
        var copy = InputRig.NewCopy();

        Assert.Null(copy.FindActionMap("UI"));
        Assert.Contains("has no action map 'UI'", Assert.Throws<ArgumentException>(() => copy.FindActionMap("UI", true)).Message);
        var error = Assert.Throws<ArgumentException>(() => copy.FindActionMap("Bullet")!.FindAction("Steer", true));
        // ArgumentException adds the parameter suffix to its message, so this exact match also
        // fixes the reported parameter name.
        Assert.Equal("Action map 'Bullet' of input description 'Input Setting' has no action 'Steer' (Parameter 'name')", error.Message);
    }

    /// <summary>
    /// Each row gives the text to replace, its replacement, the fault to be quoted and the place to
    /// be named. Some rows include neighbouring fields or an id because the short text occurs more
    /// than once: the D key is bound in both Player and Bullet, and Replace would change both.
    /// </summary>
    [Theory]
    [InlineData("\"<Gamepad>/buttonWest\"", "\"<Gamepad>/buttonWst\"", "'<Gamepad>/buttonWst'", "'Player/Fire'")]
    [InlineData("\"<Keyboard>/d\", \"interactions\": \"\", \"processors\": \"\", \"groups\": \"PC Input Filter\", \"action\": \"Bullet Control\"",
        "\"<Keybord>/d\", \"interactions\": \"\", \"processors\": \"\", \"groups\": \"PC Input Filter\", \"action\": \"Bullet Control\"",
        "'<Keybord>/d'", "'Bullet/Bullet Control'")]
    [InlineData("\"*/{Back}\"", "\"*/{Backward}\"", "'*/{Backward}'", "'Game/Quit'")]
    [InlineData("\"2DVector(mode=1)\"", "\"3DVector\"", "'3DVector'", "'Bullet/Bullet Control'")]
    [InlineData("\"2DVector(mode=1)\"", "\"2DVector(mode=7)\"", "'mode=7'", "'Bullet/Bullet Control'")]
    [InlineData("\"interactions\": \"Press\"", "\"interactions\": \"Hold\"", "'Hold'", "'Player/Fire'")]
    [InlineData("\"name\": \"up\", \"id\": \"c1d2e3f4-0000-4000-8000-000000000004\"", "\"name\": \"forward\", \"id\": \"c1d2e3f4-0000-4000-8000-000000000004\"", "'forward'", "'Player/Rotate'")]
    [InlineData("\"path\": \"*/{Back}\", \"interactions\": \"\", \"processors\": \"\"", "\"path\": \"*/{Back}\", \"interactions\": \"\", \"processors\": \"invertVector2\"", "'invertVector2'", "'Game/Quit'")]
    [InlineData("\"action\": \"Quit\"", "\"action\": \"Exit\"", "'Exit'", "map 'Game'")]
    [InlineData("\"type\": \"Button\", \"id\": \"1b3d", "\"type\": \"Toggle\", \"id\": \"1b3d", "'Toggle'", "'Game/Quit'")]
    public void A_wrong_description_fails_when_read_naming_the_fault_and_its_action(string original, string replacement, string fault, string where)
    {
        var json = InputSettingFixture.Json.Replace(original, replacement);
        // Replace returns the text unchanged when nothing matches, so this stops a row whose
        // pattern no longer fits the fixture.
        Assert.NotEqual(InputSettingFixture.Json, json);

        var error = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));

        Assert.Contains(fault, error.Message);
        // The place is normally the map and action. A binding that names an unknown action has
        // none to report, so the "Exit" row expects the map instead.
        Assert.Contains(where, error.Message);
    }

    [Fact]
    public void Text_that_is_not_json_fails_as_a_bad_description()
    {
        // The text breaks off inside the maps array; the caller must get the same exception type
        // as for the other faulty descriptions.
        var error = Assert.Throws<FormatException>(() => InputActionAsset.FromJson("{ \"name\": \"Input Setting\", \"maps\": [ "));
        Assert.Contains("not valid JSON", error.Message);
    }
}
