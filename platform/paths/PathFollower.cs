using System.Numerics;
using Platform.Frame;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Paths;

/// <summary>
/// Drives its object round a <see cref="LoopPath"/>: every frame, while the component is enabled
/// and its object active, it moves <see cref="Speed"/> × scaled frame time along the path, puts
/// the object there (shifted sideways by <see cref="LaneOffset"/>) and turns it so that its +z
/// points the way it travels with +y up. At the end of the path it carries on from the start.
///
/// It starts from <see cref="Distance"/>, 0 unless set: the path's first control point. Enabling
/// does not snap the object; the first frame that moves it places it on the path, so scene code
/// that wants several cars spread along one loop sets their distances before enabling them.
/// Disabling keeps the distance, and enabling again carries on from there.
/// </summary>
public sealed class PathFollower : Component
{
    private LoopPath? path;
    private bool reportedMissingPath;
    private float travelSign = 1f;

    public LoopPath? Path
    {
        get => path;
        set
        {
            path = value;
            reportedMissingPath = false;
        }
    }

    /// <summary>Units per second along the path, in scaled time; negative drives it backwards.</summary>
    public float Speed { get; set; } = 5f;

    /// <summary>Distance from the path's start, in [0, length) once the follower has moved.</summary>
    public float Distance { get; set; }

    /// <summary>Whole laps completed (going backwards past the start takes one off).</summary>
    public int Laps { get; private set; }

    /// <summary>Sideways shift from the curve, to the right of the path's own direction (the way
    /// distance grows), so several followers can share one path on their own lanes. Speed is
    /// measured along the curve itself, so an outer lane covers a little more ground per lap.</summary>
    public float LaneOffset { get; set; }

    /// <summary>Puts the object on the path at its current distance and lane without moving it on.</summary>
    public void PlaceOnPath()
    {
        if (path is null)
        {
            return;
        }

        path.Evaluate(Distance, out var position, out var tangent);
        var right = SideOf(tangent);
        Transform.Position = position + (right * LaneOffset);
        Transform.Rotation = Rotations.LookRotation(tangent * travelSign, Vector3.UnitY);
    }

    protected internal override void OnEveryFrame()
    {
        if (path is null)
        {
            if (!reportedMissingPath)
            {
                reportedMissingPath = true;
                Log.Error($"The path follower of '{Name}' has no path; the object stays where it is.");
            }

            return;
        }

        if (Speed != 0f)
        {
            travelSign = Speed > 0f ? 1f : -1f;
        }

        Advance(Speed * Time.DeltaTime, path.Length);
        PlaceOnPath();
    }

    private void Advance(float step, float length)
    {
        var distance = Distance + step;
        var laps = MathF.Floor(distance / length);
        if (laps != 0f)
        {
            distance -= laps * length;
            Laps += (int)laps;
            if (distance >= length)
            {
                // Rounding can leave a hair under a full lap looking like a full lap.
                distance = 0f;
            }
        }

        Distance = distance;
    }

    /// <summary>The horizontal right of a direction; a vertical stretch of path keeps world +x.</summary>
    private static Vector3 SideOf(Vector3 tangent)
    {
        var right = Vector3.Cross(Vector3.UnitY, tangent);
        return right.LengthSquared() < 1e-10f ? Vector3.UnitX : Vector3.Normalize(right);
    }
}
