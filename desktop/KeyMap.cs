/*
 * Pairs the game's keys with Raylib's and answers look-ups from a device key code. Build makes the
 * list of pairs, and BuildByDeviceCode turns it into an array indexed by code, which FromDevice
 * reads after a range check.
 */
using Platform.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>Our keys and the device keys they are read from.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Must stay above ByDeviceCode: static initialisers run in textual order, and
    /// BuildByDeviceCode would otherwise find Pairs null.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Device)[] Pairs = Build();

    private static readonly Key[] ByDeviceCode = BuildByDeviceCode();

    /// <summary>Our key for a device key code, <see cref="Key.None"/> for one we do not read.</summary>
    public static Key FromDevice(int code) => code >= 0 && code < ByDeviceCode.Length ? ByDeviceCode[code] : Key.None;

    private static Key[] BuildByDeviceCode()
    {
        // Codes without a pair keep the default Key value. KeyCodeCount must exceed the largest
        // device code in Pairs, or the write below throws.
        var keys = new Key[WindowInputEvents.KeyCodeCount];
        foreach (var (key, device) in Pairs)
        {
            keys[(int)device] = key;
        }

        return keys;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // The loops rely on both enums numbering these keys consecutively: i = 2 pairs Key.A + 2
        // with KeyboardKey.C.
        for (var i = 0; i < 26; i++)
        {
            pairs.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        // These keys do not form matching runs, so each is paired by name; a key missing from this
        // list and the loops reads as Key.None.
        pairs.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.BackQuote, KeyboardKey.Grave),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
        ]);
        return [.. pairs];
    }
}
