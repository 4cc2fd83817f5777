namespace Platform.Mathematics;

/// <summary>A seedable random generator. <see cref="Shared"/> is the game's one generator; tests seed it.</summary>
public sealed class GameRandom
{
    private const int FloatSteps = 1 << 24;
    private Random random;

    public GameRandom(int seed) => random = new Random(seed);

    public GameRandom() => random = new Random();

    public static GameRandom Shared { get; private set; } = new();

    /// <summary>Restarts the shared generator from a seed, so a run can be repeated.</summary>
    public static void SeedShared(int seed) => Shared = new GameRandom(seed);

    public void Seed(int seed) => random = new Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including
    /// <paramref name="maxExclusive"/>; <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float from 0 to 1, both ends included.</summary>
    public float Value => random.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A point inside the circle of radius 1 (the rim included), every part of the disc as likely as any other of its size.</summary>
    public System.Numerics.Vector2 InsideUnitCircle
    {
        get
        {
            // The square root spreads the radii so that the outer rings, which are larger, get more points.
            var radius = MathF.Sqrt(Value);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new System.Numerics.Vector2(cos * radius, sin * radius);
        }
    }
}
