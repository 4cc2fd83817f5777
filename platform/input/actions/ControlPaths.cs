/*
 * Splits a path at its first slash into a device name and a control name, then maps the pair to a
 * new ControlSource that polls the input on each Read. Gamepad and mouse names are matched in a
 * switch, while key names come from a table built once at type initialisation and only read
 * afterwards. A malformed path or unknown name gives false, a null source and a message in
 * problem.
 */
using System.Diagnostics.CodeAnalysis;

namespace Platform.Input;

/// <summary>
/// Turns a binding's control path into the control it reads: "&lt;Gamepad&gt;/leftStick" or
/// "/rightStick", "&lt;Keyboard&gt;/w" (letters, digits "1".."0", "space", "upArrow" and the other
/// key names), "&lt;Mouse&gt;/leftButton", "rightButton" and "middleButton". Device and control
/// names are matched without regard to case.
/// </summary>
internal static class ControlPaths
{
    private static readonly Dictionary<string, Key> KeyNames = BuildKeyNames();

    public static bool TryResolve(string path, [NotNullWhen(true)] out ControlSource? source, out string problem)
    {
        source = null;
        problem = "";
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        // The first '>' must sit directly before the first slash, and something must follow that
        // slash. "<>/x" passes here with an empty device name and fails later as an unknown
        // device.
        if (!path.StartsWith('<') || slash < 0 || path.IndexOf('>', StringComparison.Ordinal) != slash - 1 || slash == path.Length - 1)
        {
            problem = $"'{path}' is not a control path of the form <Device>/control";
            return false;
        }

        // In "<Gamepad>/leftStick" the slash is at 9, so 1..8 gives "Gamepad" and 10.. gives
        // "leftStick".
        var device = path[1..(slash - 1)];
        var control = path[(slash + 1)..];
        source = device.ToUpperInvariant() switch
        {
            "GAMEPAD" => control.ToUpperInvariant() switch
            {
                "LEFTSTICK" => new ControlSource.Stick(left: true),
                "RIGHTSTICK" => new ControlSource.Stick(left: false),
                _ => null,
            },
            "KEYBOARD" => KeyNames.TryGetValue(control, out var key) ? new ControlSource.KeyButton(key) : null,
            "MOUSE" => control.ToUpperInvariant() switch
            {
                "LEFTBUTTON" => new ControlSource.MouseButton(0),
                "RIGHTBUTTON" => new ControlSource.MouseButton(1),
                "MIDDLEBUTTON" => new ControlSource.MouseButton(2),
                _ => null,
            },
            _ => null,
        };

        if (source is null)
        {
            problem = device.ToUpperInvariant() is "GAMEPAD" or "KEYBOARD" or "MOUSE"
                ? $"'{path}' names no control of the {device}"
                : $"'{path}' names the device '{device}', which is not one of Gamepad, Keyboard and Mouse";
            return false;
        }

        return true;
    }

    private static Dictionary<string, Key> BuildKeyNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            // Leaving None out makes "<Keyboard>/none" fail to resolve.
            if (key != Key.None)
            {
                names[key.ToString()] = key;
            }
        }

        // Enum names cannot be bare digits, so "7" needs its own entry, Digit0 + 7; this relies on
        // the digit keys having consecutive values.
        for (var digit = 0; digit <= 9; digit++)
        {
            names[digit.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Digit0 + digit;
        }

        names["upArrow"] = Key.Up;
        names["downArrow"] = Key.Down;
        names["leftArrow"] = Key.Left;
        names["rightArrow"] = Key.Right;
        names["leftCtrl"] = Key.LeftControl;
        names["rightCtrl"] = Key.RightControl;
        // The comparer ignores case, so this overwrites the entry the enum loop made for Equals;
        // Add would throw here.
        names["equals"] = Key.Equals;
        names["backquote"] = Key.BackQuote;
        return names;
    }
}
