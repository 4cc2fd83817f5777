using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Paths;

namespace Bench;

/// <summary>
/// The race's moving part: four cars following one 200-point loop on their own lanes, stepped one
/// whole frame, and the path lookup each of them makes per frame. Target: nothing allocated per
/// frame while following.
/// </summary>
[MemoryDiagnoser]
public class PathBenchmarks
{
    private const int PointCount = 200;
    private const int CarCount = 4;

    private LoopPath path = null!;
    private float probe;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Log.ConsoleMuted = true;
        path = new LoopPath(Track());
        using (BuildScope.Begin())
        {
            for (var i = 0; i < CarCount; i++)
            {
                var follower = new SceneObject($"car {i}").AddComponent<PathFollower>();
                follower.Path = path;
                follower.Speed = 5f + i;
                follower.LaneOffset = (i - 1.5f) * 1.2f;
            }
        }

        for (var i = 0; i < 10; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }

    /// <summary>One frame of the runtime with the four followers moving.</summary>
    [Benchmark]
    public void FourFollowersOneFrame() => Runtime.Step(1f / 60f);

    /// <summary>One position-and-tangent lookup by distance, as a follower makes each frame.</summary>
    [Benchmark]
    public Vector3 OneLookup()
    {
        probe += 0.37f;
        path.Evaluate(probe, out var position, out var tangent);
        return position + tangent;
    }

    /// <summary>A wobbly, hilly loop about 60 by 40 units, with its points unevenly spaced.</summary>
    private static Vector3[] Track()
    {
        var points = new Vector3[PointCount];
        for (var i = 0; i < PointCount; i++)
        {
            var t = 2f * MathF.PI * i / PointCount;
            var warped = t + (0.3f * MathF.Sin(3f * t));
            points[i] = new Vector3(30f * MathF.Sin(warped), 1.5f * MathF.Sin(5f * warped), 20f * MathF.Cos(warped) * (1f + (0.1f * MathF.Cos(7f * warped))));
        }

        return points;
    }
}
