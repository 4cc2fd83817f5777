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

    public static readonly Vector3 StartPoint = new(-30f, 12f, -12f);

    /// <summary>The start point faces -x, down the left ramp; its local and world angles agree at the scene root.</summary>
    public static readonly Vector3 StartEuler = new(0f, -90f, 0f);

    public const float TrackWidth = 2.6f;
    public const float StartSpeed = 6f;

    /// <summary>Sideways offsets of the lanes: the player's car drives the middle, the computer's cars to either side.</summary>
    public static readonly float[] ComputerLanes = [-0.75f, 0.75f, -0.75f];

    /// <summary>
    /// The loop's control points, starting at the start point: a long ramp down on the left, out of
    /// the race camera's view, a U on the ground in front of the camera (its bottom towards the
    /// camera), and a ramp back up on the right to the start.
    /// </summary>
    public static readonly Vector3[] Points =
    [
        StartPoint,
        new(-34f, 11.6f, -12.5f),
        new(-38.5f, 10.4f, -10.5f),
        new(-41.5f, 8.6f, -5.5f),
        new(-42f, 6.4f, 1f),
        new(-40.5f, 4f, 7.5f),
        new(-37f, 1.6f, 12.5f),
        new(-33.5f, 0.35f, 11f),
        new(-33.2f, 0.35f, 3f),
        new(-32.4f, 0.35f, -1.8f),
        new(-30f, 0.35f, -3.8f),
        new(-27.6f, 0.35f, -1.8f),
        new(-26.8f, 0.35f, 3f),
        new(-26.5f, 0.35f, 11f),
        new(-23f, 1.6f, 12.5f),
        new(-19.5f, 4f, 7.5f),
        new(-18f, 6.4f, 1f),
        new(-18.5f, 8.6f, -5.5f),
        new(-21.5f, 10.4f, -10.5f),
        new(-26f, 11.6f, -12.5f),
    ];

    /// <summary>The computer's cars wait on the start platform behind the start point, each on its lane.</summary>
    public static Vector3 ComputerCarPosition(int index) => StartPoint + new Vector3(2.2f + index * 2.4f, 0f, ComputerLanes[index]);

    /// <summary>The platform behind the start point where the computer's cars wait.</summary>
    public static readonly Vector3 PlatformCentre = StartPoint + new Vector3(3.8f, -0.1f, 0f);
    public static readonly Vector3 PlatformSize = new(9.5f, 0.16f, TrackWidth + 0.6f);
}
