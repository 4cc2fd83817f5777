using System.Numerics;
using Platform.Paths;

namespace Platform.Tests.Paths;

/// <summary>Control-point layouts for path tests.</summary>
internal static class Loops
{
    /// <summary>Points on a flat circle about the origin, running clockwise seen from above
    /// (from +z towards +x), so a right-hand lane lies inside the circle.</summary>
    public static Vector3[] Circle(float radius, int count, float height = 0f) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var angle = 2f * MathF.PI * i / count;
            return new Vector3(radius * MathF.Sin(angle), height, radius * MathF.Cos(angle));
        })];

    /// <summary>A long oval with seven points round one tight end and three for the rest: chords
    /// from 1 to 30 units long.</summary>
    public static Vector3[] CrowdedOval() =>
    [
        new(0f, 0f, 2f), new(-1f, 0f, 1.73f), new(-1.73f, 0f, 1f), new(-2f, 0f, 0f), new(-1.73f, 0f, -1f),
        new(-1f, 0f, -1.73f), new(0f, 0f, -2f), new(30f, 0f, -2f), new(32f, 0f, 0f), new(30f, 0f, 2f),
    ];

    /// <summary>A track that climbs and dips, with one long and several short chords.</summary>
    public static Vector3[] HillyTrack() =>
    [
        new(-10f, 0f, -6f), new(10f, 2f, -6f), new(11f, 2.5f, -4f), new(11f, 1f, 6f),
        new(-9f, 0f, 7f), new(-10.5f, -1f, 5f), new(-11f, 0f, 0f),
    ];

    public static LoopPath CirclePath(float radius = 10f, int count = 24) => new(Circle(radius, count));
}
