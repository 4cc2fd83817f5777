/*
 * Builds an input reader whose single movement handler is fed by two actions, the reader's own and
 * one parsed from embedded JSON, so code listening to the reader need not know which device moved.
 */
using Game.Kit.Input;
using Platform.Input;
using Platform.Objects;

namespace App.Scenes.Kit;

/// <summary>
/// The sample's input reader: the game's "Movement" action on a gamepad's left stick, and the
/// arrow keys as the same action of a small map of the sample's own, both bound to the reader.
/// </summary>
public static class KitMovementInput
{
    /// <summary>
    /// The map and action names here must equal GameInput.MapName and GameInput.MovementName,
    /// because Build looks the action up by those constants. The four arrow parts combine into one
    /// Vector2 value.
    /// </summary>
    public const string KeysJson = """
        {
            "name": "KitKeys",
            "maps": [
                {
                    "name": "Gameplay",
                    "actions": [ { "name": "Movement", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true } ],
                    "bindings": [
                        { "name": "Arrows", "path": "2DVector", "action": "Movement", "isComposite": true, "isPartOfComposite": false },
                        { "name": "up", "path": "<Keyboard>/upArrow", "action": "Movement", "isComposite": false, "isPartOfComposite": true },
                        { "name": "down", "path": "<Keyboard>/downArrow", "action": "Movement", "isComposite": false, "isPartOfComposite": true },
                        { "name": "left", "path": "<Keyboard>/leftArrow", "action": "Movement", "isComposite": false, "isPartOfComposite": true },
                        { "name": "right", "path": "<Keyboard>/rightArrow", "action": "Movement", "isComposite": false, "isPartOfComposite": true }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    public static InputReader Build()
    {
        var reader = DataAsset.Create<InputReader>();
        Bind(reader, reader.GameInput.Movement);
        // If the JSON yields no action set, the reader is still returned, bound to its own action
        // only.
        if (ActionSet.FromJson(KeysJson, "KitKeys.inputactions") is { } keys)
        {
            keys.Enable();
            Bind(reader, keys[GameInput.MapName][GameInput.MovementName]);
        }

        return reader;
    }

    private static void Bind(InputReader reader, InputAction action)
    {
        // Release goes to the same handler as movement; without the Canceled subscription the
        // reader would not hear that the keys were let go.
        action.Performed += reader.OnMovement;
        action.Canceled += reader.OnMovement;
    }
}
