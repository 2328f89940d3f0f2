/*
 * Supplies the description text that InputRig.NewCopy parses anew for each copy, so that copies
 * share no actions. Some tests alter the text with string Replace before parsing, which makes
 * spacing, key order and ids matter here as well as the JSON meaning: a reformatted line can stop
 * a pattern from matching. Other tests rely on the contents, such as four actions in three maps,
 * eight bindings in the Player map, and the mouse listed before the gamepad for Fire.
 */
namespace SteerShot.Engine.Tests.Input;

/// <summary>The game's "Input Setting" description, as the game ships it.</summary>
internal static class InputSettingFixture
{
    /// <summary>
    /// Bindings refer to actions by name within their own map, so renaming an action means changing
    /// its bindings too. A composite row comes first and the rows marked isPartOfComposite after it
    /// supply its directions. Rotate uses plain 2DVector and Bullet Control uses mode=1, so W+D
    /// gives (0.707107, 0.707107) for one and (1, 1) for the other. The tests reach the Quit path
    /// by both Escape and gamepad east. Each initialStateCheck is false, so held controls stay
    /// silent at enabling. The indentation of the closing quotes is stripped from every line.
    /// </summary>
    public const string Json = """
    {
        "name": "Input Setting",
        "maps": [
            {
                "name": "Player",
                "id": "7d1f3c52-1b7e-4a5e-9c1a-2f6f0a8e4b01",
                "actions": [
                    { "name": "Fire", "type": "Button", "id": "0a6c2f1e-8e44-4b0c-a7a2-5c1f2d9b7e11", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                    { "name": "Rotate", "type": "PassThrough", "id": "3e8b5d27-6f4a-4c2e-b9d1-7a0e3f5c8d22", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": false }
                ],
                "bindings": [
                    { "name": "", "id": "c1d2e3f4-0000-4000-8000-000000000001", "path": "<Mouse>/rightButton", "interactions": "Press", "processors": "", "groups": "PC Input Filter", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "c1d2e3f4-0000-4000-8000-000000000002", "path": "<Gamepad>/buttonWest", "interactions": "", "processors": "", "groups": "Mobile & Controller Input Filter", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                    { "name": "2D Vector", "id": "c1d2e3f4-0000-4000-8000-000000000003", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "Rotate", "isComposite": true, "isPartOfComposite": false },
                    { "name": "up", "id": "c1d2e3f4-0000-4000-8000-000000000004", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": true },
                    { "name": "down", "id": "c1d2e3f4-0000-4000-8000-000000000005", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": true },
                    { "name": "left", "id": "c1d2e3f4-0000-4000-8000-000000000006", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": true },
                    { "name": "right", "id": "c1d2e3f4-0000-4000-8000-000000000007", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": true },
                    { "name": "", "id": "c1d2e3f4-0000-4000-8000-000000000008", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "Mobile & Controller Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": false }
                ]
            },
            {
                "name": "Bullet",
                "id": "5a9e7c31-2d4b-4f6a-8e0c-1b3d5f7a9c02",
                "actions": [
                    { "name": "Bullet Control", "type": "PassThrough", "id": "9f2d4b6a-8c0e-4a1b-b3d5-e7f9a1c3e533", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": false }
                ],
                "bindings": [
                    { "name": "2D Vector", "id": "c1d2e3f4-0000-4000-8000-000000000009", "path": "2DVector(mode=1)", "interactions": "", "processors": "", "groups": "", "action": "Bullet Control", "isComposite": true, "isPartOfComposite": false },
                    { "name": "up", "id": "c1d2e3f4-0000-4000-8000-00000000000a", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": true },
                    { "name": "down", "id": "c1d2e3f4-0000-4000-8000-00000000000b", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": true },
                    { "name": "left", "id": "c1d2e3f4-0000-4000-8000-00000000000c", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": true },
                    { "name": "right", "id": "c1d2e3f4-0000-4000-8000-00000000000d", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": true },
                    { "name": "", "id": "c1d2e3f4-0000-4000-8000-00000000000e", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "Mobile & Controller Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": false }
                ]
            },
            {
                "name": "Game",
                "id": "e4c6a8b0-3f5d-4b7e-9a1c-2d4f6b8d0e03",
                "actions": [
                    { "name": "Quit", "type": "Button", "id": "1b3d5f7a-9c0e-4e2a-8b4d-6f8a0c2e4a44", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
                ],
                "bindings": [
                    { "name": "", "id": "c1d2e3f4-0000-4000-8000-00000000000f", "path": "*/{Back}", "interactions": "", "processors": "", "groups": "Mobile & Controller Input Filter", "action": "Quit", "isComposite": false, "isPartOfComposite": false }
                ]
            }
        ],
        "controlSchemes": [
            { "name": "PC Input Filter", "bindingGroup": "PC Input Filter", "devices": [] },
            { "name": "Mobile & Controller Input Filter", "bindingGroup": "Mobile & Controller Input Filter", "devices": [] }
        ]
    }
    """;
}
