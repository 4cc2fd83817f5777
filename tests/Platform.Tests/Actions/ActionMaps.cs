/*
 * Supplies input action JSON as text, so tests can build action sets without reading a file. One
 * constant holds a complete map; the helper methods assemble smaller ones. Each binding helper
 * returns a single JSON object, the caller joins several with commas, and WithBindings pastes the
 * result into the bindings array. Arguments go into the text exactly as given, so they must
 * already be valid inside a JSON string, and action names must match the two that WithBindings
 * declares, "Movement" and "Jump".
 */
namespace Platform.Tests.Actions;

/// <summary>JSON action maps for the input action tests.</summary>
internal static class ActionMaps
{
    /// <summary>
    /// Passed beside the JSON to ActionSet.FromJson, which gets the map's content from the other
    /// argument.
    /// </summary>
    public const string Source = "GameInput.inputactions";

    /// <summary>The game's map: "Gameplay" with "Movement" on the left stick and on a W/A/S/D
    /// composite, and "Jump" on the space key and the left mouse button.</summary>
    public const string Game = """
        {
            "name": "GameInput",
            "maps": [
                {
                    "name": "Gameplay",
                    "id": "1063f160-ef4a-4b38-b76f-0ad623abd9b6",
                    "actions": [
                        {
                            "name": "Movement",
                            "type": "Value",
                            "id": "f287ff50-216a-4822-a850-defe22ed305f",
                            "expectedControlType": "Vector2",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": true
                        },
                        { "name": "Jump", "type": "Button", "id": "2", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
                    ],
                    "bindings": [
                        {
                            "name": "",
                            "id": "8bd0b260-fba6-40b0-94be-d44f90c21a84",
                            "path": "<Gamepad>/leftStick",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Movement",
                            "isComposite": false,
                            "isPartOfComposite": false
                        },
                        { "name": "WASD", "id": "3", "path": "2DVector", "action": "Movement", "isComposite": true, "isPartOfComposite": false },
                        { "name": "up", "id": "4", "path": "<Keyboard>/w", "action": "Movement", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "id": "5", "path": "<Keyboard>/s", "action": "Movement", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "id": "6", "path": "<Keyboard>/a", "action": "Movement", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "id": "7", "path": "<Keyboard>/d", "action": "Movement", "isComposite": false, "isPartOfComposite": true },
                        { "name": "", "id": "8", "path": "<Keyboard>/space", "action": "Jump", "isComposite": false, "isPartOfComposite": false },
                        { "name": "", "id": "9", "path": "<Mouse>/leftButton", "action": "Jump", "isComposite": false, "isPartOfComposite": false }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    /// <summary>A map "Gameplay" with the actions "Movement" (Value) and "Jump" (Button) and the given bindings.</summary>
    public static string WithBindings(string bindings) => $$"""
        { "name": "GameInput", "maps": [ { "name": "Gameplay",
            "actions": [ { "name": "Movement", "type": "Value" }, { "name": "Jump", "type": "Button" } ],
            "bindings": [ {{bindings}} ] } ] }
        """;

    /// <summary>A binding of an action to a control path.</summary>
    public static string Binding(string path, string action = "Movement") =>
        $$"""{ "path": "{{path}}", "action": "{{action}}", "isComposite": false, "isPartOfComposite": false }""";

    /// <summary>
    /// One key of a composite. The object has no reference to its composite, only the
    /// isPartOfComposite flag, so order has to carry the link: put parts straight after their
    /// Composite, as Game does with "up", "down", "left" and "right" after "WASD". Keep the action
    /// the same as the composite's.
    /// </summary>
    public static string Part(string name, string path, string action = "Movement") =>
        $$"""{ "name": "{{name}}", "path": "{{path}}", "action": "{{action}}", "isComposite": false, "isPartOfComposite": true }""";

    /// <summary>
    /// The head of a composite: its path holds the kind of composite instead of a control, and the
    /// controls come from the Part objects that follow it. For example, Composite() joined with
    /// four Part calls gives a Movement binding shaped like Game's "WASD" entry, here named "Keys".
    /// </summary>
    public static string Composite(string kind = "2DVector", string action = "Movement") =>
        $$"""{ "name": "Keys", "path": "{{kind}}", "action": "{{action}}", "isComposite": true, "isPartOfComposite": false }""";
}
