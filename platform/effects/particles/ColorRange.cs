using Platform.Mathematics;

namespace Platform.Effects;

/// <summary>A colour that is either constant or drawn for each particle between two colours.</summary>
public readonly record struct ColorRange(Rgba Min, Rgba Max)
{
    public ColorRange(Rgba constant)
        : this(constant, constant)
    {
    }

    public static implicit operator ColorRange(Rgba constant) => new(constant);

    public Rgba Pick(GameRandom random) => Min == Max ? Min : Rgba.LerpUnclamped(Min, Max, random.Value);
}
