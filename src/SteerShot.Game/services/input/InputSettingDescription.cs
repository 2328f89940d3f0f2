/// <summary>
/// The game's one action description, "Input Setting". Every user builds its own copy from it.
/// No control scheme is ever made current, so the groups filter nothing: keyboard, mouse and
/// gamepad all drive every copy at once.
/// </summary>
internal static class InputSettingDescription
{
    /// <summary>
    /// Parsed afresh by each parameterless InputManager construction, which then finds the maps
    /// "Player", "Bullet" and "Game" and the actions "Fire", "Rotate", "Bullet Control" and "Quit"
    /// by these exact names; rename one here alone and that constructor throws. Each binding also
    /// names its action as text, so a rename must reach its "action" fields too. Rotate and Bullet
    /// Control share W, A, S, D and the left stick, and Enable turns on the whole copy, so one key
    /// press can drive both; users tell them apart by which action they attach to. The closing
    /// quotes set the indentation stripped from the text, so no line may start left of them.
    /// </summary>
    public const string Json = """
    {
        "name": "Input Setting",
        "maps": [
            {
                "name": "Player",
                "id": "7c4ad8d7-3462-4349-863e-09f12eeda06a",
                "actions": [
                    { "name": "Fire", "type": "Button", "id": "b3349442-a4e5-47a6-a738-2e01bf8689d5", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                    { "name": "Rotate", "type": "PassThrough", "id": "8d0d554d-8f73-4920-9ad4-38bdfef303a6", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": false }
                ],
                "bindings": [
                    { "name": "", "id": "24dd956d-6e2e-4470-ac65-dd0eec1dd1c9", "path": "<Mouse>/rightButton", "interactions": "Press", "processors": "", "groups": "PC Input Filter", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "7e231e8c-5880-491b-ad2d-4b492932e464", "path": "<Gamepad>/buttonWest", "interactions": "", "processors": "", "groups": "Mobile & Controller Input Filter", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
                    { "name": "2D Vector", "id": "a93fd0f5-fe86-45cb-9202-7eb94ca472be", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "Rotate", "isComposite": true, "isPartOfComposite": false },
                    { "name": "up", "id": "1ad8335c-fcb4-42be-ae38-40c1031a583b", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": true },
                    { "name": "down", "id": "e7b7ad7e-71c7-402a-939e-37c2fe57d586", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": true },
                    { "name": "left", "id": "96b1dd53-4204-4036-b983-0a1445c1fd2f", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": true },
                    { "name": "right", "id": "59c1d201-5cd1-470d-9bae-41708da8147c", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": true },
                    { "name": "", "id": "a00f55d8-2786-4cf8-af3d-4a64680d833a", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "Mobile & Controller Input Filter", "action": "Rotate", "isComposite": false, "isPartOfComposite": false }
                ]
            },
            {
                "name": "Bullet",
                "id": "ae47bf4a-976a-4373-aa57-e650facbd524",
                "actions": [
                    { "name": "Bullet Control", "type": "PassThrough", "id": "cb7b4ef1-51b7-4bc8-8c06-6495d1ebafef", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": false }
                ],
                "bindings": [
                    { "name": "2D Vector", "id": "74c41b41-9a17-4559-a3e1-2d5f5b50bf13", "path": "2DVector(mode=1)", "interactions": "", "processors": "", "groups": "", "action": "Bullet Control", "isComposite": true, "isPartOfComposite": false },
                    { "name": "up", "id": "4a3e78c6-f0ab-4374-8bd7-82435092f3ee", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": true },
                    { "name": "down", "id": "dc86376e-7a85-4672-962c-d063d59c0723", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": true },
                    { "name": "left", "id": "2fa52000-8bfb-46f8-9371-4e66e0c3b2dc", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": true },
                    { "name": "right", "id": "2f9c0060-6b5d-415e-af08-d29615c714d1", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "PC Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": true },
                    { "name": "", "id": "a6993ade-34fe-496e-8bf0-d2377c293f4a", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "Mobile & Controller Input Filter", "action": "Bullet Control", "isComposite": false, "isPartOfComposite": false }
                ]
            },
            {
                "name": "Game",
                "id": "71c35cf0-a4f7-4816-be86-7ad9335f7cf1",
                "actions": [
                    { "name": "Quit", "type": "Button", "id": "21c639e1-8a69-4fa2-a92d-82afb6037536", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
                ],
                "bindings": [
                    { "name": "", "id": "0450eb24-3934-4c1f-9620-c75bf7c69c59", "path": "*/{Back}", "interactions": "", "processors": "", "groups": "Mobile & Controller Input Filter", "action": "Quit", "isComposite": false, "isPartOfComposite": false }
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
