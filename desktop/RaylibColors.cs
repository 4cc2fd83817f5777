/*
 * Converts float colours to the drawing layer's byte colours.
 */
using Platform.Mathematics;
using Raylib_cs;

namespace Desktop;

internal static class RaylibColors
{
    public static Color From(Rgba colour) => new(ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A));

    /// <summary>
    /// Clamped first so the cast cannot overflow: 1.5 gives 255, 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
