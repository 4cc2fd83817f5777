using System.Numerics;

namespace App.Scenes.Garage;

/// <summary>
/// Where the loop track lies: away from the garage, around x -30. The camera's race pose is the
/// start point minus (0, 5, 0) with the pitch it already has, so the start point stands high and
/// the loop lies lower and ahead of it.
/// </summary>
public static class TrackLayout
{
    public const int ComputerCarCount = 3;

    public static readonly Vector3 StartPoint = new(-30f, 8f, -12f);

    /// <summary>The start point faces +z, down the ramp; its local and world angles agree at the scene root.</summary>
    public static readonly Vector3 StartEuler = Vector3.Zero;

    /// <summary>The computer's cars wait side by side on their own lanes beside the start.</summary>
    public static Vector3 ComputerCarPosition(int index) => StartPoint + new Vector3(-2.2f + index * 1.6f, 0f, -3f);
}
