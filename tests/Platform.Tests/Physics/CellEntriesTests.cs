using System.Numerics;
using System.Runtime.Intrinsics;
using Platform.Mathematics;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class CellEntriesTests
{
    /// <summary>
    /// Cells spread too far for one block go through the table, which is small enough here that
    /// cells share probe runs: cells that agree on one or two coordinates must still stay apart.
    /// </summary>
    [Fact]
    public void CellsAgreeingOnSomeCoordinatesStayApartInTheTable()
    {
        var cells = new List<(int X, int Y, int Z)>();
        for (var a = 0; a < 8; a++)
        {
            for (var b = 0; b < 8; b++)
            {
                cells.Add((0, a * 1000, b * 1000));
                cells.Add((a * 1000, 0, b * 1000));
            }
        }

        cells = [.. cells.Distinct()];
        var bounds = cells.Select(c => new BoundingBox(new Vector3(c.X, c.Y, c.Z) + new Vector3(0.25f), new Vector3(c.X, c.Y, c.Z) + new Vector3(0.75f))).ToArray();
        var ranges = cells.Select(c => new CellBox(Vector128.Create(c.X, c.Y, c.Z, 0), Vector128.Create(c.X, c.Y, c.Z, 0))).ToArray();
        var block = ranges.Aggregate(CellBox.Empty, (all, range) => all.Union(range));
        var entries = new CellEntries();

        entries.Build(bounds, ranges, new bool[cells.Count], cells.Count, block, cells.Count);

        var starts = entries.Starts;
        Assert.Equal(cells.Count, starts.Length - 1);
        var boxes = new List<int>();
        for (var c = 0; c < starts.Length - 1; c++)
        {
            Assert.Equal(1, starts[c + 1] - starts[c]);
            boxes.Add(entries.Sorted[starts[c]].Key >> CellEntry.LowestBits);
        }

        Assert.Equal(Enumerable.Range(0, cells.Count), boxes.Order());
    }
}
