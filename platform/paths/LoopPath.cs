using System.Numerics;
using Platform.Mathematics;

namespace Platform.Paths;

/// <summary>
/// A smooth closed curve through world-space control points (Catmull-Rom, centripetal by default),
/// evaluated by distance along it. Arc lengths are measured into a table of samples when the path
/// is made (and refined between samples on each evaluation), so equal steps of distance are equal steps along the curve however unevenly the control
/// points are spaced. The curve starts at the first control point and runs through them in order,
/// back to the first. A path does not change once made; make a new one to move the points.
/// </summary>
public sealed class LoopPath
{
    public const int DefaultSamplesPerSegment = 16;

    private readonly Vector3[] points;
    private readonly CubicSegment[] segments;
    private readonly int samplesPerSegment;

    // cumulative[k] is the distance from the start to sample k; sample k lies on segment
    // k / samplesPerSegment at u = (k % samplesPerSegment) / samplesPerSegment. The last entry is the length.
    private readonly float[] cumulative;

    public LoopPath(IReadOnlyList<Vector3> controlPoints, KnotSpacing spacing = KnotSpacing.Centripetal, int samplesPerSegment = DefaultSamplesPerSegment)
    {
        ArgumentNullException.ThrowIfNull(controlPoints);
        ArgumentOutOfRangeException.ThrowIfLessThan(samplesPerSegment, 1);
        if (controlPoints.Count < 3)
        {
            throw new ArgumentException($"A closed path needs at least 3 control points; {controlPoints.Count} given.", nameof(controlPoints));
        }

        points = [.. controlPoints];
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
            {
                throw new ArgumentException($"Control point {i} is not a finite position: {point}.", nameof(controlPoints));
            }

            if (Vector3.DistanceSquared(point, points[(i + 1) % points.Length]) < 1e-12f)
            {
                // A zero-length chord has no direction and would divide by zero in the knot spacing.
                throw new ArgumentException($"Control points {i} and {(i + 1) % points.Length} are at the same place.", nameof(controlPoints));
            }
        }

        Spacing = spacing;
        this.samplesPerSegment = samplesPerSegment;
        segments = BuildSegments(points, spacing == KnotSpacing.Centripetal ? 0.5f : 0f);
        cumulative = BuildTable(segments, samplesPerSegment);
    }

    public IReadOnlyList<Vector3> ControlPoints => points;

    public KnotSpacing Spacing { get; }

    /// <summary>Length of one lap, in world units.</summary>
    public float Length => cumulative[^1];

    /// <summary>The first control point, where distance 0 lies.</summary>
    public Vector3 Start => points[0];

    /// <summary>The distance from the start at which the curve passes a control point.</summary>
    public float DistanceAt(int controlPointIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(controlPointIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(controlPointIndex, points.Length);
        return cumulative[controlPointIndex * samplesPerSegment];
    }

    public Vector3 PositionAt(float distance)
    {
        Evaluate(distance, out var position, out _);
        return position;
    }

    /// <summary>The unit direction of the curve at a distance, pointing the way distance grows.</summary>
    public Vector3 TangentAt(float distance)
    {
        Evaluate(distance, out _, out var tangent);
        return tangent;
    }

    /// <summary>Position and unit tangent at a distance from the start; any distance is taken
    /// round the loop (a negative one counts back from the start).</summary>
    public void Evaluate(float distance, out Vector3 position, out Vector3 tangent)
    {
        var along = GameMath.Repeat(distance, Length);
        var sample = FindSample(along);
        var from = cumulative[sample];
        var span = cumulative[sample + 1] - from;
        var fraction = span > 0f ? Math.Clamp((along - from) / span, 0f, 1f) : 0f;

        var segmentIndex = sample / samplesPerSegment;
        var uFrom = (float)(sample % samplesPerSegment) / samplesPerSegment;
        var uTo = uFrom + (1f / samplesPerSegment);
        var segment = segments[segmentIndex];
        var u = RefineParameter(segment, uFrom, uTo, uFrom + (fraction / samplesPerSegment), along - from);
        position = segment.Position(u);

        var derivative = segment.Derivative(u);
        if (derivative.LengthSquared() < 1e-12f)
        {
            // A uniform curve may stop dead at a cusp; the chord across the sample still has a direction.
            derivative = SamplePosition(sample + 1) - SamplePosition(sample);
        }

        tangent = Vector3.Normalize(derivative);
    }

    /// <summary>
    /// The parameter at an arc length into a table interval. The curve's speed varies within an
    /// interval, so the straight-line guess is corrected by a few Newton steps on the arc length.
    /// </summary>
    private static float RefineParameter(CubicSegment segment, float uFrom, float uTo, float guess, float arc)
    {
        var u = guess;
        for (var i = 0; i < 3; i++)
        {
            var speed = segment.Speed(u);
            if (speed < 1e-6f)
            {
                break;
            }

            u = Math.Clamp(u - ((segment.ArcLength(uFrom, u) - arc) / speed), uFrom, uTo);
        }

        return u;
    }

    /// <summary>The sample whose interval holds <paramref name="along"/>: the last one at or before it.</summary>
    private int FindSample(float along)
    {
        var low = 0;
        var high = cumulative.Length - 2;
        while (low < high)
        {
            var middle = (low + high + 1) >> 1;
            if (cumulative[middle] <= along)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return low;
    }

    private Vector3 SamplePosition(int sample)
    {
        if (sample >= segments.Length * samplesPerSegment)
        {
            return points[0];
        }

        return segments[sample / samplesPerSegment].Position((float)(sample % samplesPerSegment) / samplesPerSegment);
    }

    private static CubicSegment[] BuildSegments(Vector3[] points, float exponent)
    {
        var count = points.Length;
        var built = new CubicSegment[count];
        for (var i = 0; i < count; i++)
        {
            built[i] = CubicSegment.CatmullRom(
                points[(i + count - 1) % count],
                points[i],
                points[(i + 1) % count],
                points[(i + 2) % count],
                exponent);
        }

        return built;
    }

    private static float[] BuildTable(CubicSegment[] segments, int samplesPerSegment)
    {
        var table = new float[(segments.Length * samplesPerSegment) + 1];
        var total = 0d;
        var k = 1;
        foreach (var segment in segments)
        {
            for (var s = 0; s < samplesPerSegment; s++)
            {
                total += segment.ArcLength((float)s / samplesPerSegment, (float)(s + 1) / samplesPerSegment);
                table[k++] = (float)total;
            }
        }

        return table;
    }
}
