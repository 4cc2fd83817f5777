using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Mathematics;
using Platform.Physics;

namespace Bench;

/// <summary>
/// The physics broad phase alone over colliders packed ever tighter into one fixed 60 x 12 x 60
/// region (about a unit across, one in ten a three-unit trigger box, as in the physics bench).
/// The touching pairs grow with the square of the count (70, 1,044 and 17,155 for the three rows,
/// the value each call returns), so no broad phase is linear in colliders here: compare each row's
/// time divided by its colliders plus its pairs, which should stay near flat from 500 to 8,000.
/// </summary>
[MemoryDiagnoser]
public class BroadPhaseBenchmarks
{
    private static readonly Vector3 Region = new(60f, 12f, 60f);

    private readonly UniformGrid grid = new();
    private BoundingBox[] bounds = [];

    [Params(500, 2000, 8000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(42);
        bounds = new BoundingBox[Colliders];
        for (var i = 0; i < Colliders; i++)
        {
            var centre = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * Region;
            var half = i % 10 == 0 ? new Vector3(1.5f, 1f, 1.5f) : new Vector3(0.5f + (random.NextSingle() * 0.25f));
            bounds[i] = new BoundingBox(centre - half, centre + half);
        }

        grid.FindPairs(bounds, bounds.Length);
    }

    [Benchmark]
    public int FindPairs()
    {
        grid.FindPairs(bounds, bounds.Length);
        return grid.PairCount;
    }
}
