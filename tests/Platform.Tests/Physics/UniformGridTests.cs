/*
 * Checks a grid that finds touching boxes by comparing its pairs with those found by testing every
 * two boxes directly. Build turns a layout name into boxes and a cell size, the grid's FindPairs
 * does the search, Pairs reads the result back as index pairs, and BruteForce gives the expected
 * list. The pairs live in the grid until its next FindPairs, so each test reads them before
 * searching again. Layouts aim at the awkward inputs: shared faces, huge boxes, far coordinates,
 * NaN and reversed bounds.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class UniformGridTests
{
    /// <summary>
    /// The layout names double as switch labels in Build. These two are constants because tests
    /// also name them directly.
    /// </summary>
    private const string Lattice = "lattice of unit boxes touching on faces, edges and corners, faces on cell walls";
    private const string Crowd = "crowded region, sizes from tiny to large";

    /// <summary>
    /// Each string must match a case label in Build exactly. A name without a case falls through to
    /// the crowded layout, so a typing slip would pass without testing what it says.
    /// </summary>
    public static TheoryData<string> Layouts =>
    [
        Lattice,
        "lattice of unit boxes, cells not lined up with the faces",
        "boxes starting and ending exactly on cell walls",
        "a huge box under many small ones",
        "two huge boxes crossing, among small ones",
        "every box in one cell",
        "clusters too far apart for one block of cells",
        "many clusters far apart in rows, sharing cell coordinates, the cells' table well filled",
        "coordinates past the clamp",
        "boxes with a coordinate that is not a number",
        "boxes inside out",
        Crowd,
    ];

    /// <summary>
    /// One grid is used for three builds in a row: a different layout, the layout under test, then
    /// the same again. Only the last two are checked, against the direct search and against each
    /// other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void FindsEveryTouchingPairOnceAndNoOther(string layout)
    {
        var (bounds, cellSize) = Build(layout);
        var grid = new UniformGrid { CellSize = cellSize };

        // A build of another layout first, so leftovers from it would show.
        var (other, _) = Build(layout == Lattice ? Crowd : Lattice);
        grid.FindPairs(other, other.Length);
        grid.FindPairs(bounds, bounds.Length);
        if (cellSize > 0f)
        {
            // The tolerance grows with the cell size: 1000 allows an error of 0.01, and 0.5 only
            // 0.000005. Layouts that give 0 set no size to compare with, so they skip this.
            Assert.Equal(cellSize, grid.UsedCellSize, cellSize * 1e-5f);
        }

        var found = Pairs(grid);
        // Only the grid's list needs sorting, as BruteForce already yields ascending pairs.
        // Comparing whole lists also catches a pair reported twice, which a set would hide.
        Assert.Equal(BruteForce(bounds), found.Order().ToList());

        // The same boxes give the same pairs in the same order.
        grid.FindPairs(bounds, bounds.Length);
        // No sorting here, so a change in the order of the pairs fails even when the pairs
        // themselves agree.
        Assert.Equal(found, Pairs(grid));
    }

    /// <summary>
    /// The layout test warms its grid with another build first, which may already have enlarged its
    /// storage. Here the first build meets 700 boxes in a single cell, up to 700 * 699 / 2 = 244650
    /// pairs to consider.
    /// </summary>
    [Fact]
    public void AFreshGridMakesRoomForACellWithMoreBoxesThanItsPairListHolds()
    {
        var (bounds, cellSize) = Build("every box in one cell");
        var grid = new UniformGrid { CellSize = cellSize };

        grid.FindPairs(bounds, bounds.Length);

        Assert.Equal(BruteForce(bounds), Pairs(grid).Order().ToList());
    }

    [Fact]
    public void CellsFitTheSmallBoxesWhenAFloorIsAmongThem()
    {
        var (bounds, _) = Build("a huge box under many small ones");
        // CellSize is left unset, so the grid has to pick a size itself. An average pulled up by
        // the floor would land too high, and one huge cell would bring back the cost of testing
        // every two boxes.
        var grid = new UniformGrid();

        grid.FindPairs(bounds, bounds.Length);

        // The small boxes are at most 1.5 across; the floor is 400.
        Assert.InRange(grid.UsedCellSize, 0.5f, 4f);
    }

    [Fact]
    public void OnlyTheFirstCountBoxesTakePart()
    {
        var (bounds, cellSize) = Build(Lattice);
        var grid = new UniformGrid { CellSize = cellSize };

        // Boxes 0 and 1 share the face at z = 1. Box 2 touches box 1 as well, so a grid that read
        // past the count would also report (1, 2).
        grid.FindPairs(bounds, 2);

        Assert.Equal([(0, 1)], Pairs(grid));
    }

    [Fact]
    public void BoxesAtOppositeCornersOfTheBlockOfCellsHaveNoPairs()
    {
        // A fresh grid holds no more room than the build needs; the cells a box in the highest
        // corner could reach past the block must still be there.
        var grid = new UniformGrid { CellSize = 1f };

        // With cells of 1 the boxes sit two cells apart on each axis, with a gap of 1.4 between
        // them.
        grid.FindPairs([new BoundingBox(new Vector3(0.2f), new Vector3(0.8f)), new BoundingBox(new Vector3(2.2f), new Vector3(2.8f))], 2);

        Assert.Equal(0, grid.PairCount);
    }

    private static (BoundingBox[] Bounds, float CellSize) Build(string layout)
    {
        // The fixed seed makes every call with the same name return the same boxes, so a failure
        // can be repeated. Adding or reordering draws changes all the boxes that come after.
        var random = new Random(11);
        var boxes = new List<BoundingBox>();
        Vector3 Point(float extent) => new(random.NextSingle() * extent, random.NextSingle() * extent, random.NextSingle() * extent);
        // Adds boxes whose low corner lies within extent of the origin and whose sides run from
        // 0.2 to just under 1.5.
        void Small(int count, Vector3 origin, float extent)
        {
            for (var i = 0; i < count; i++)
            {
                var min = origin + Point(extent);
                boxes.Add(new BoundingBox(min, min + new Vector3(0.2f) + Point(1.3f)));
            }
        }

        // Gives 48 boxes with z running fastest, so the index is x * 12 + y * 4 + z; (1, 2, 3) is
        // box 23. Whole numbers are exact in a float, so neighbours truly share their faces.
        void UnitLattice()
        {
            for (var x = 0; x < 4; x++)
            {
                for (var y = 0; y < 3; y++)
                {
                    for (var z = 0; z < 4; z++)
                    {
                        boxes.Add(new BoundingBox(new Vector3(x, y, z), new Vector3(x + 1, y + 1, z + 1)));
                    }
                }
            }
        }

        switch (layout)
        {
            case Lattice:
                UnitLattice();
                return ([.. boxes], 1f);
            case "lattice of unit boxes, cells not lined up with the faces":
                UnitLattice();
                return ([.. boxes], 0.7f);
            case "boxes starting and ending exactly on cell walls":
                boxes.Add(new BoundingBox(new Vector3(2f), new Vector3(4f)));
                boxes.Add(new BoundingBox(new Vector3(4f, 2f, 2f), new Vector3(6f, 4f, 4f)));
                boxes.Add(new BoundingBox(new Vector3(0f, 2f, 2f), new Vector3(2f, 4f, 4f)));
                // A box of no size, sitting on the corner (4, 4, 4) that the first two boxes
                // share.
                boxes.Add(new BoundingBox(new Vector3(4f), new Vector3(4f)));
                // Misses its neighbours by only 0.001, so it must have no pairs although it lies
                // right beside their cells.
                boxes.Add(new BoundingBox(new Vector3(4.001f, 0f, 0f), new Vector3(6f, 1.999f, 2f)));
                boxes.Add(new BoundingBox(new Vector3(-2f), new Vector3(0f)));
                boxes.Add(new BoundingBox(new Vector3(0f), new Vector3(2f)));
                return ([.. boxes], 2f);
            case "a huge box under many small ones":
                boxes.Add(new BoundingBox(new Vector3(-200f, -1f, -200f), new Vector3(200f, 0f, 200f)));
                Small(300, new Vector3(-5f, -1.4f, -5f), 10f);
                return ([.. boxes], 0f);
            case "two huge boxes crossing, among small ones":
                // The huge boxes come at indices 150, 301 and 302, so they meet small boxes both
                // before and after them in the array.
                Small(150, new Vector3(-5f), 10f);
                boxes.Add(new BoundingBox(new Vector3(-50f, -0.5f, -50f), new Vector3(50f, 0.5f, 50f)));
                Small(150, new Vector3(-5f), 10f);
                boxes.Add(new BoundingBox(new Vector3(-0.5f, -50f, -50f), new Vector3(0.5f, 50f, 50f)));
                // Large but touching nothing, as the other boxes end at x = 50 or sooner.
                boxes.Add(new BoundingBox(new Vector3(60f, -50f, -50f), new Vector3(61f, 50f, 50f)));
                return ([.. boxes], 1f);
            case "every box in one cell":
                // More pairs in the one cell than the pair list's first two sizes hold.
                Small(700, Vector3.Zero, 6f);
                return ([.. boxes], 1000f);
            case "clusters too far apart for one block of cells":
                Small(100, Vector3.Zero, 5f);
                // One block of unit cells around all three clusters would need tens of billions of
                // cells.
                Small(100, new Vector3(0f, 1e5f, 0f), 5f);
                Small(100, new Vector3(0f, 0f, -1e5f), 5f);
                return ([.. boxes], 1f);
            case "many clusters far apart in rows, sharing cell coordinates, the cells' table well filled":
                // At k = 0 both clusters share the origin and mix; after that one row runs along y
                // and the other along z.
                for (var k = 0; k < 30; k++)
                {
                    Small(25, new Vector3(0f, k * 1e4f, 0f), 4f);
                    Small(25, new Vector3(0f, 0f, k * 1e4f), 4f);
                }

                return ([.. boxes], 0.5f);
            case "coordinates past the clamp":
                // Divided by a cell size of 1, these coordinates are far outside the range of a
                // 32-bit integer. Boxes 0 and 1 overlap, as do 3 and 4, while box 2 stands alone
                // and must not be paired merely for being far out too.
                boxes.Add(new BoundingBox(new Vector3(2e12f), new Vector3(3e12f)));
                boxes.Add(new BoundingBox(new Vector3(2.9e12f), new Vector3(4e12f)));
                boxes.Add(new BoundingBox(new Vector3(5e12f), new Vector3(6e12f)));
                boxes.Add(new BoundingBox(new Vector3(-6e12f), new Vector3(-5e12f)));
                boxes.Add(new BoundingBox(new Vector3(-5.5e12f), new Vector3(1e12f, 1e12f, -5.2e12f)));
                Small(20, Vector3.Zero, 3f);
                return ([.. boxes], 1f);
            case "boxes with a coordinate that is not a number":
                Small(40, Vector3.Zero, 3f);
                // The expected pairs come from the same Intersects method, so the grid has to
                // agree with whatever it answers for NaN.
                boxes[3] = boxes[3] with { Min = boxes[3].Min with { X = float.NaN } };
                boxes[7] = boxes[7] with { Max = new Vector3(float.NaN) };
                boxes[11] = new BoundingBox(new Vector3(float.NaN), new Vector3(float.NaN));
                return ([.. boxes], 0f);
            case "boxes inside out":
                Small(40, Vector3.Zero, 3f);
                boxes[3] = new BoundingBox(new Vector3(float.NaN, 0f, 0f), new Vector3(-50f, 1f, 1f));
                boxes[7] = new BoundingBox(new Vector3(2f, 2f, 2f), new Vector3(-3f, 1f, 1f));
                boxes[11] = new BoundingBox(new Vector3(0f, float.NaN, 0f), new Vector3(1f, -40f, 1f));
                // Runs from x = 20 down to 14, so a walk from the cell of Min up to that of Max
                // would visit nothing.
                boxes.Add(new BoundingBox(new Vector3(20f, 0f, 0f), new Vector3(14f, 0.5f, 0.5f)));
                return ([.. boxes], 1f);
            default:
                for (var i = 0; i < 1500; i++)
                {
                    var min = Point(12f);
                    // Every 25th box is a 6 by 2 by 6 slab, 60 in all. Of the others, those at
                    // multiples of 3 reach about 2 across and the rest about 0.5.
                    var size = i % 25 == 0 ? new Vector3(6f, 2f, 6f) : new Vector3(0.05f) + (Point(1f) * (i % 3 == 0 ? 2f : 0.5f));
                    boxes.Add(new BoundingBox(min, min + size));
                }

                return ([.. boxes], 0f);
        }
    }

    /// <summary>
    /// Puts the smaller index first, since the grid may name a pair either way round, but keeps the
    /// grid's order and any repeats so that callers can check both.
    /// </summary>
    private static List<(int, int)> Pairs(UniformGrid grid)
    {
        var pairs = new List<(int, int)>();
        for (var p = 0; p < grid.PairCount; p++)
        {
            var (a, b) = (grid.FirstOfPair(p), grid.SecondOfPair(p));
            pairs.Add(a < b ? (a, b) : (b, a));
        }

        return pairs;
    }

    /// <summary>
    /// Starting j after i visits each pair once and leaves the list sorted by first, then second
    /// index, the order the sorted grid result is compared in.
    /// </summary>
    private static List<(int, int)> BruteForce(BoundingBox[] bounds)
    {
        var pairs = new List<(int, int)>();
        for (var i = 0; i < bounds.Length; i++)
        {
            for (var j = i + 1; j < bounds.Length; j++)
            {
                if (bounds[i].Intersects(bounds[j]))
                {
                    pairs.Add((i, j));
                }
            }
        }

        return pairs;
    }
}
