namespace Platform.Mathematics;

/// <summary>A colour as four 8-bit channels, as mesh vertices store it.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba32 White = new(255, 255, 255);

    /// <summary>Each channel clamped to 0..1 and rounded to the nearest of 256 steps.</summary>
    public static Rgba32 From(Rgba colour) => new(ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A));

    public Rgba ToRgba() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>The channels multiplied by a colour (a tint), rounded back to 8 bits.</summary>
    public Rgba32 Times(Rgba tint) => new(ToByte(R / 255f * tint.R), ToByte(G / 255f * tint.G), ToByte(B / 255f * tint.B), ToByte(A / 255f * tint.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(float.IsNaN(channel) ? 0f : channel, 0f, 1f) * 255f);
}
