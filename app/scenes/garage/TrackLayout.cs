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

    public const float TrackWidth = 2.6f;
    public const float StartSpeed = 6f;

    /// <summary>Sideways offsets of the lanes: the player's car drives the middle, the computer's cars to either side.</summary>
    public static readonly float[] ComputerLanes = [-0.75f, 0.75f, -0.75f];

    /// <summary>
    /// The loop's control points, starting at the start point: a ramp down ahead of the start, a
    /// long oval on the ground in front of the race camera, and a second ramp back up beside the first.
    /// </summary>
    public static readonly Vector3[] Points =
    [
        StartPoint,
        new(-30f, 6.6f, -9f),
        new(-30.2f, 3.2f, -5f),
        new(-30.4f, 0.35f, -1f),
        new(-28.6f, 0.35f, 4f),
        new(-28f, 0.35f, 9.5f),
        new(-29.5f, 0.35f, 13.5f),
        new(-32f, 0.35f, 12.5f),
        new(-32.8f, 0.35f, 7.5f),
        new(-32.6f, 0.35f, 2f),
        new(-32.2f, 2.4f, -4f),
        new(-31.6f, 5.6f, -9.5f),
        new(-30.8f, 7.6f, -12.8f),
    ];

    /// <summary>The computer's cars wait on the start platform behind the start point, each on its lane.</summary>
    public static Vector3 ComputerCarPosition(int index) => StartPoint + new Vector3(ComputerLanes[index], 0f, -2.2f - index * 2.4f);
}
