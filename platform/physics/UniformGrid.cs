using Platform.Mathematics;

namespace Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid hashed into a flat table, rebuilt from the bounds every step.
/// Each box is listed in every cell it covers, and a pair is reported only by the cell holding the
/// lowest corner of the pair's common cells, so it comes out once without a set to remove repeats.
/// A box covering more than <see cref="MaxCellsPerItem"/> cells (a floor, a large zone) is instead
/// tested against every box directly. All storage is kept between steps: a step allocates only
/// when the number of boxes or cells grows past what an earlier step needed.
/// </summary>
internal sealed class UniformGrid
{
    public const int MaxCellsPerItem = 64;

    private const float CoordinateLimit = 1e9f;

    private Slot[] slots = [];
    private int[] usedSlots = [];
    private CellBox[] ranges = [];
    private int usedCount;
    private int[] entryItem = [];
    private int[] entryNext = [];
    private byte[] entryLowest = [];
    private int entryCount;
    private bool[] oversized = [];
    private int[] oversizedItems = [];
    private int oversizedCount;
    private int[] pairFirst = new int[256];
    private int[] pairSecond = new int[256];
    private int stamp;
    private float inverseCell = 0.5f;

    /// <summary>Edge length of a cell; 0 sizes it each step to twice the average box edge.</summary>
    public float CellSize { get; set; }

    /// <summary>The cell edge used by the last build.</summary>
    public float UsedCellSize => 1f / inverseCell;

    public int PairCount { get; private set; }

    public int FirstOfPair(int pair) => pairFirst[pair];

    public int SecondOfPair(int pair) => pairSecond[pair];

    /// <summary>Lists the pairs of boxes among the first <paramref name="count"/> that touch or overlap.</summary>
    public void FindPairs(BoundingBox[] bounds, int count)
    {
        PairCount = 0;
        inverseCell = 1f / ChooseCellSize(bounds, count);
        EnsureItems(count);
        var cells = 0;
        oversizedCount = 0;
        for (var i = 0; i < count; i++)
        {
            ref var range = ref ranges[i];
            range = CellRange(bounds[i]);
            var covered = (long)(range.HighX - range.LowX + 1) * (range.HighY - range.LowY + 1) * (range.HighZ - range.LowZ + 1);
            oversized[i] = covered > MaxCellsPerItem;
            if (oversized[i])
            {
                oversizedItems[oversizedCount++] = i;
            }
            else
            {
                cells += (int)covered;
            }
        }

        EnsureCells(cells);
        Fill(count);
        PairWithinCells(bounds);
        PairOversized(bounds, count);
    }

    private static int Cell(float value) => (int)MathF.Floor(Math.Clamp(value, -CoordinateLimit, CoordinateLimit));

    private static int Hash(int x, int y, int z) => (x * 73856093) ^ (y * 19349663) ^ (z * 83492791);

    private float ChooseCellSize(BoundingBox[] bounds, int count)
    {
        if (CellSize > 0f)
        {
            return CellSize;
        }

        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            var size = bounds[i].Size;
            sum += MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        }

        var average = count == 0 ? 1f : sum / count;
        return Math.Clamp(2f * average, 0.01f, 1e6f);
    }

    private CellBox CellRange(in BoundingBox box)
    {
        var min = box.Min * inverseCell;
        var max = box.Max * inverseCell;
        return new CellBox(Cell(min.X), Cell(min.Y), Cell(min.Z), Cell(max.X), Cell(max.Y), Cell(max.Z));
    }

    private void Fill(int count)
    {
        stamp++;
        usedCount = 0;
        entryCount = 0;
        for (var i = 0; i < count; i++)
        {
            if (oversized[i])
            {
                continue;
            }

            var range = ranges[i];
            for (var x = range.LowX; x <= range.HighX; x++)
            {
                for (var y = range.LowY; y <= range.HighY; y++)
                {
                    for (var z = range.LowZ; z <= range.HighZ; z++)
                    {
                        ref var slot = ref SlotFor(x, y, z);
                        entryItem[entryCount] = i;
                        entryLowest[entryCount] = (byte)((x == range.LowX ? 1 : 0) | (y == range.LowY ? 2 : 0) | (z == range.LowZ ? 4 : 0));
                        entryNext[entryCount] = slot.Head;
                        slot.Head = entryCount++;
                    }
                }
            }
        }
    }

    private ref Slot SlotFor(int x, int y, int z)
    {
        var mask = slots.Length - 1;
        var index = Hash(x, y, z) & mask;
        while (true)
        {
            ref var slot = ref slots[index];
            if (slot.Stamp != stamp)
            {
                slot = new Slot(stamp, x, y, z, -1);
                usedSlots[usedCount++] = index;
                return ref slot;
            }

            if (slot.X == x && slot.Y == y && slot.Z == z)
            {
                return ref slot;
            }

            index = (index + 1) & mask;
        }
    }

    /// <summary>
    /// Both boxes of a pair cover the cell, so on each axis the larger of their lowest cells is this
    /// cell exactly when this is the lowest cell of one of them: the pair's own cell is the one
    /// where, on every axis, at least one of the two starts.
    /// </summary>
    private void PairWithinCells(BoundingBox[] bounds)
    {
        for (var u = 0; u < usedCount; u++)
        {
            for (var first = slots[usedSlots[u]].Head; first >= 0; first = entryNext[first])
            {
                var i = entryItem[first];
                var lowestI = entryLowest[first];
                ref readonly var boxI = ref bounds[i];
                for (var second = entryNext[first]; second >= 0; second = entryNext[second])
                {
                    // Written without branches on the outcome: which pairs pass is too irregular to predict.
                    var j = entryItem[second];
                    ref readonly var boxJ = ref bounds[j];
                    var keep = ((lowestI | entryLowest[second]) == 7) &
                        (boxI.Min.X <= boxJ.Max.X) & (boxJ.Min.X <= boxI.Max.X) &
                        (boxI.Min.Y <= boxJ.Max.Y) & (boxJ.Min.Y <= boxI.Max.Y) &
                        (boxI.Min.Z <= boxJ.Max.Z) & (boxJ.Min.Z <= boxI.Max.Z);
                    if (PairCount == pairFirst.Length)
                    {
                        GrowPairs();
                    }

                    pairFirst[PairCount] = i;
                    pairSecond[PairCount] = j;
                    PairCount += keep ? 1 : 0;
                }
            }
        }
    }

    private void PairOversized(BoundingBox[] bounds, int count)
    {
        for (var o = 0; o < oversizedCount; o++)
        {
            var big = oversizedItems[o];
            for (var i = 0; i < count; i++)
            {
                // Two oversized boxes meet once, from the lower index.
                if (i == big || (oversized[i] && i < big))
                {
                    continue;
                }

                if (bounds[big].Intersects(bounds[i]))
                {
                    AddPair(big, i);
                }
            }
        }
    }

    private void GrowPairs()
    {
        Array.Resize(ref pairFirst, pairFirst.Length * 2);
        Array.Resize(ref pairSecond, pairSecond.Length * 2);
    }

    private void AddPair(int first, int second)
    {
        if (PairCount == pairFirst.Length)
        {
            GrowPairs();
        }

        pairFirst[PairCount] = first;
        pairSecond[PairCount] = second;
        PairCount++;
    }

    private void EnsureItems(int count)
    {
        if (oversized.Length < count)
        {
            var size = Math.Max(count, oversized.Length * 2);
            oversized = new bool[size];
            oversizedItems = new int[size];
            ranges = new CellBox[size];
        }
    }

    private void EnsureCells(int cells)
    {
        if (entryItem.Length < cells)
        {
            var size = Math.Max(cells, entryItem.Length * 2);
            entryItem = new int[size];
            entryNext = new int[size];
            entryLowest = new byte[size];
        }

        // The table stays at most half full, so probing stays short.
        var wanted = 16;
        while (wanted < cells * 2)
        {
            wanted *= 2;
        }

        if (slots.Length < wanted)
        {
            slots = new Slot[wanted];
            usedSlots = new int[wanted];
            stamp = 0;
        }
    }

    /// <summary>One cell of the table; it is in use this step when its stamp is the step's.</summary>
    private record struct Slot(int Stamp, int X, int Y, int Z, int Head);

    /// <summary>The cells a box covers, lowest to highest on each axis.</summary>
    private readonly record struct CellBox(int LowX, int LowY, int LowZ, int HighX, int HighY, int HighZ);
}
