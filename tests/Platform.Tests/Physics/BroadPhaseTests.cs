/*
 * Checks that a simulation step counts the same overlapping pairs as testing each pair directly.
 * The test scatters 300 colliders from a fixed random seed, steps the host, and compares the
 * world's ContactCount with BruteForcePairs, which serves as the reference. It then shifts them
 * all and compares again, so pairs that ended must leave the count. Totals are compared, not the
 * identity of the pairs.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class BroadPhaseTests : RuntimeTest
{
    [Theory]
    [InlineData(0f)] // sized from the colliders
    [InlineData(0.3f)] // most colliders cover many cells and large ones are tested directly
    [InlineData(7f)] // many colliders share each cell
    public void StepFindsExactlyThePairsABruteForceTestFinds(float cellSize)
    {
        PhysicsWorld.Current.GridCellSize = cellSize;
        var random = new Random(7);
        var colliders = new List<Collider>();
        for (var i = 0; i < 300; i++)
        {
            var position = new Vector3(random.NextSingle() * 20f - 10f, random.NextSingle() * 4f, random.NextSingle() * 20f - 10f);
            var turn = new Vector3(random.NextSingle() * 360f, random.NextSingle() * 360f, 0f);
            // Indices 0, 50, 100, 150, 200 and 250 get extent 12, which gives two large boxes, two
            // large capsules and two large spheres.
            var extent = i % 50 == 0 ? 12f : 0.3f + random.NextSingle() * 1.5f;
            var description = (i % 3) switch
            {
                0 => $"box 0,0,0 size {F(extent)},{F(extent * 0.5f)},{F(extent)}",
                1 => $"sphere 0,0,0 r {F(extent * 0.5f)}",
                _ => $"capsule 0,0,0 r {F(extent * 0.3f)} h {F(extent * 1.5f)}",
            };
            var collider = ShapeBuilder.Create(description + (i % 7 == 0 ? " trigger" : string.Empty));
            collider.Transform.Position = position;
            collider.Transform.EulerAngles = turn;
            colliders.Add(collider);
        }

        Host.Step();

        Assert.Equal(BruteForcePairs(colliders), PhysicsWorld.Current.ContactCount);

        // Everything moves; pairs that ended are dropped and new ones found.
        foreach (var collider in colliders)
        {
            // Shifts x and z by at most 1.5 each way and leaves y alone.
            collider.Transform.Position += new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * 3f;
        }

        Host.Step();

        Assert.Equal(BruteForcePairs(colliders), PhysicsWorld.Current.ContactCount);
    }

    private static int BruteForcePairs(List<Collider> colliders)
    {
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            // Starting at i + 1 counts each unordered pair once and never tests a collider against
            // itself.
            for (var j = i + 1; j < colliders.Count; j++)
            {
                if (PhysicsQuery.Overlap(colliders[i], colliders[j]))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point; a decimal comma would be split as a vector
    /// separator by ShapeBuilder.
    /// </summary>
    private static string F(float value) => value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
