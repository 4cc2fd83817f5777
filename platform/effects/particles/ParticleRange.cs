namespace Platform.Effects;

/// <summary>A number that is either constant or drawn anew for each particle between two bounds (both included).</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public ParticleRange(float constant)
        : this(constant, constant)
    {
    }

    public bool IsConstant => Min == Max;

    public static implicit operator ParticleRange(float constant) => new(constant);

    public float Pick(Mathematics.GameRandom random) => IsConstant ? Min : random.Range(Min, Max);
}
