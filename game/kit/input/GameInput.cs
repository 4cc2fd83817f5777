/*
 * Parses the embedded JSON into an action set, then looks up the map and its action by name so
 * that callers reach them as properties. The constructor does all of this, so each instance has
 * its own parsed set. Enable and Disable then act on that set; InputReader creates its instance on
 * first use and enables it on each load.
 */
using Platform.Input;

namespace Game.Kit.Input;

/// <summary>
/// The game's input actions, built from its JSON action map: the map "Gameplay" with the action
/// "Movement" on a gamepad's left stick.
/// </summary>
public sealed class GameInput
{
    public const string MapName = "Gameplay";
    public const string MovementName = "Movement";

    /// <summary>
    /// MapName and MovementName must equal the names in this text, and the binding names its action
    /// too, so a rename has to change them together.
    /// </summary>
    public const string Json = """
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
                        }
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
                        }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    public GameInput()
    {
        // The order is fixed: the map is looked up in the parsed set, and the action in that map.
        Asset = ActionSet.FromJson(Json, "GameInput.inputactions")!;
        Gameplay = Asset[MapName];
        Movement = Gameplay[MovementName];
    }

    public ActionSet Asset { get; }

    public ActionMap Gameplay { get; }

    public InputAction Movement { get; }

    public void Enable() => Asset.Enable();

    public void Disable() => Asset.Disable();
}
