using Platform.Mathematics;

namespace Platform.Physics;

/// <summary>
/// The grid's entries, one for each box in each cell it covers, sorted by cell (counted, then
/// scattered) with a copy of the box in each, so that a cell's boxes are read one after another.
/// When the block of cells the boxes span is small against the entries, a cell is numbered by its
/// place in that block (x first, then y, then z): no table to probe, and a box's cells along x sit
/// side by side. Otherwise a hash table numbers the cells in order of first use. Within a cell the
/// entries keep the boxes' order, so everything built from them comes out the same every run.
/// Storage is kept between builds and grows only when a build needs more.
/// </summary>
internal sealed class CellEntries
{
    // A block of up to this many cells per entry costs less to walk whole than a table costs to probe.
    private const int BlockCellsPerEntry = 4;
    private const int BlockCellsAlways = 4096;

    private CellEntry[] sorted = [];
    private int[] starts = [];
    private int[] entryCell = [];
    private Slot[] slots = [];
    private int stamp;

    // The cells numbered by the last build, some of them empty in a block.
    private int cellCount;

    /// <summary>All entries, cell after cell; those of each cell keep the boxes' order.</summary>
    public ReadOnlySpan<CellEntry> Sorted => sorted;

    /// <summary>Where each cell's entries begin in <see cref="Sorted"/>, and after the last cell where they end.</summary>
    public ReadOnlySpan<int> Starts => new(starts, 0, cellCount + 1);

    /// <summary>
    /// Lists every box among the first <paramref name="count"/> that is not <paramref name="skipped"/>
    /// in each cell of its range; <paramref name="block"/> holds all those ranges, and
    /// <paramref name="entries"/> is their cell counts summed.
    /// </summary>
    public void Build(BoundingBox[] bounds, CellBox[] ranges, bool[] skipped, int count, in CellBox block, int entries)
    {
        Ensure(entries);
        var inBlock = block.Covered <= (BlockCellsPerEntry * (long)entries) + BlockCellsAlways;
        if (inBlock)
        {
            CountInBlock(ranges, skipped, count, block);
        }
        else
        {
            CountHashed(ranges, skipped, count, entries);
        }

        Scatter(bounds, ranges, skipped, count, inBlock, block);
    }

    private static int Hash(int x, int y, int z) => (x * 73856093) ^ (y * 19349663) ^ (z * 83492791);

    private void CountInBlock(CellBox[] ranges, bool[] skipped, int count, in CellBox block)
    {
        cellCount = (int)block.Covered;
        var width = block.HighX - block.LowX + 1;
        var layer = width * (block.HighY - block.LowY + 1);

        // Room past the last cell for the reach of a small box in its highest cell.
        var padded = cellCount + layer + width + 2;
        EnsureCells(padded);
        Array.Clear(starts, 0, padded);
        for (var i = 0; i < count; i++)
        {
            if (skipped[i])
            {
                continue;
            }

            var range = ranges[i];
            var cornerZ = ((range.LowZ - block.LowZ) * layer) + ((range.LowY - block.LowY) * width) + (range.LowX - block.LowX);
            var spanX = range.HighX - range.LowX;
            var spanY = range.HighY - range.LowY;
            var spanZ = range.HighZ - range.LowZ;
            if ((spanX | spanY | spanZ) <= 1)
            {
                // At most two cells a side: the box adds to the eight cells from its lowest one, 0
                // to those it does not reach, so that how far it reaches takes no branch.
                starts[cornerZ]++;
                starts[cornerZ + 1] += spanX;
                starts[cornerZ + width] += spanY;
                starts[cornerZ + width + 1] += spanX & spanY;
                starts[cornerZ + layer] += spanZ;
                starts[cornerZ + layer + 1] += spanX & spanZ;
                starts[cornerZ + layer + width] += spanY & spanZ;
                starts[cornerZ + layer + width + 1] += spanX & spanY & spanZ;
                continue;
            }

            for (var z = range.LowZ; z <= range.HighZ; z++, cornerZ += layer)
            {
                var cornerY = cornerZ;
                for (var y = range.LowY; y <= range.HighY; y++, cornerY += width)
                {
                    for (var x = 0; x <= spanX; x++)
                    {
                        starts[cornerY + x]++;
                    }
                }
            }
        }
    }

    /// <summary>Numbers the cells through the table, noting each entry's cell, and counts each cell's entries.</summary>
    private void CountHashed(CellBox[] ranges, bool[] skipped, int count, int entries)
    {
        EnsureTable(entries);
        stamp++;
        cellCount = 0;
        var entry = 0;
        for (var i = 0; i < count; i++)
        {
            if (skipped[i])
            {
                continue;
            }

            var range = ranges[i];
            for (var z = range.LowZ; z <= range.HighZ; z++)
            {
                for (var y = range.LowY; y <= range.HighY; y++)
                {
                    for (var x = range.LowX; x <= range.HighX; x++)
                    {
                        var cell = CellFor(x, y, z);
                        starts[cell]++;
                        entryCell[entry++] = cell;
                    }
                }
            }
        }
    }

    /// <summary>The cell's number in order of first use this build, adding it to the table if new.</summary>
    private int CellFor(int x, int y, int z)
    {
        var mask = slots.Length - 1;
        var index = Hash(x, y, z) & mask;
        while (true)
        {
            ref var slot = ref slots[index];
            if (slot.Stamp != stamp)
            {
                slot = new Slot(stamp, x, y, z, cellCount);
                starts[cellCount] = 0;
                return cellCount++;
            }

            if (slot.X == x && slot.Y == y && slot.Z == z)
            {
                return slot.Cell;
            }

            index = (index + 1) & mask;
        }
    }

    /// <summary>
    /// Turns the counts into each cell's place and copies every entry there.
    /// </summary>
    private void Scatter(BoundingBox[] bounds, CellBox[] ranges, bool[] skipped, int count, bool inBlock, in CellBox block)
    {
        var end = 0;
        for (var c = 0; c < cellCount; c++)
        {
            end += starts[c];
            starts[c] = end;
        }

        starts[cellCount] = end;

        // Each cell fills from its end down, boxes last to first: that leaves the boxes' order
        // within the cell and the cell's start at its first entry. The noted cells of a box are
        // read in the order they were noted, from where its entries begin.
        var width = inBlock ? block.HighX - block.LowX + 1 : 0;
        var layer = inBlock ? width * (block.HighY - block.LowY + 1) : 0;
        var entry = end;
        for (var i = count - 1; i >= 0; i--)
        {
            if (skipped[i])
            {
                continue;
            }

            var range = ranges[i];
            if (!inBlock)
            {
                entry -= (range.HighX - range.LowX + 1) * (range.HighY - range.LowY + 1) * (range.HighZ - range.LowZ + 1);
            }

            var noted = entry;
            ref readonly var box = ref bounds[i];
            var max = CellEntry.Lanes(box.Max);
            var cornerZ = ((range.LowZ - block.LowZ) * layer) + ((range.LowY - block.LowY) * width) + (range.LowX - block.LowX);
            for (var z = range.LowZ; z <= range.HighZ; z++, cornerZ += layer)
            {
                var cornerY = cornerZ;
                for (var y = range.LowY; y <= range.HighY; y++, cornerY += width)
                {
                    var lowestYZ = (y == range.LowY ? 2 : 0) | (z == range.LowZ ? 4 : 0);
                    for (var x = range.LowX; x <= range.HighX; x++)
                    {
                        var cell = inBlock ? cornerY + (x - range.LowX) : entryCell[noted++];
                        sorted[--starts[cell]] = new CellEntry(CellEntry.Lanes(box.Min, i, lowestYZ | (x == range.LowX ? 1 : 0)), max);
                    }
                }
            }
        }
    }

    private void Ensure(int entries)
    {
        if (sorted.Length < entries)
        {
            var size = Math.Max(entries, sorted.Length * 2);
            sorted = new CellEntry[size];
            entryCell = new int[size];
        }

        EnsureCells(entries);
    }

    private void EnsureTable(int entries)
    {
        // The table stays at most half full, so probing stays short.
        var wanted = 16;
        while (wanted < entries * 2)
        {
            wanted *= 2;
        }

        if (slots.Length < wanted)
        {
            slots = new Slot[wanted];
            stamp = 0;
        }
    }

    private void EnsureCells(int cells)
    {
        if (starts.Length < cells + 1)
        {
            starts = new int[Math.Max(cells + 1, starts.Length * 2)];
        }
    }

    /// <summary>One cell of the table; it is in use this build when its stamp is the build's.</summary>
    private record struct Slot(int Stamp, int X, int Y, int Z, int Cell);
}
