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

    public const float TrackWidth = 1.7f;
    public const float StartSpeed = 6f;

    /// <summary>Sideways offsets of the lanes: the player's car drives the middle, the computer's cars to either side.</summary>
    public static readonly float[] ComputerLanes = [-0.45f, 0.45f, -0.45f];

    /// <summary>
    /// The loop's control points, starting at the start point: a ramp down on the left, out of
    /// the race camera's view, a long narrow U on the ground that runs from the top of the view
    /// towards the camera and back (its legs along the view, so the cars stay large and the zone
    /// arches on the legs are seen face-on), and a ramp back up on the right to the start.
    /// </summary>
    public static readonly Vector3[] Points =
    [
        StartPoint,
        new(-34f, 11.6f, -12.5f),
        new(-38.5f, 10.4f, -10.5f),
        new(-41f, 8.6f, -5.5f),
        new(-41.5f, 6.4f, 0.5f),
        new(-40f, 4f, 6.5f),
        new(-37f, 1.6f, 10.5f),
        new(-33.4f, 0.35f, 10f),
        new(-32.3f, 0.35f, 6f),
        new(-31.9f, 0.35f, 2f),
        new(-31.6f, 0.35f, -1.5f),
        new(-31.1f, 0.35f, -3.6f),
        new(-30f, 0.35f, -4.3f),
        new(-28.9f, 0.35f, -3.6f),
        new(-28.4f, 0.35f, -1.5f),
        new(-28.1f, 0.35f, 2f),
        new(-27.7f, 0.35f, 6f),
        new(-26.6f, 0.35f, 10f),
        new(-23f, 1.6f, 10.5f),
        new(-20f, 4f, 6.5f),
        new(-18.5f, 6.4f, 0.5f),
        new(-19f, 8.6f, -5.5f),
        new(-21.5f, 10.4f, -10.5f),
        new(-26f, 11.6f, -12.5f),
    ];

    /// <summary>The computer's cars wait on the start platform behind the start point, each on its lane.</summary>
    public static Vector3 ComputerCarPosition(int index) => StartPoint + new Vector3(2.2f + index * 2.4f, 0f, ComputerLanes[index]);

    /// <summary>The platform behind the start point where the computer's cars wait.</summary>
    public static readonly Vector3 PlatformCentre = StartPoint + new Vector3(3.8f, -0.1f, 0f);
    public static readonly Vector3 PlatformSize = new(9.5f, 0.16f, TrackWidth + 0.6f);
}
