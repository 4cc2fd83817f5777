using System.Runtime.Intrinsics;
using Platform.Mathematics;

namespace Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid rebuilt from the bounds every step. Each box is listed in every
/// cell it covers (see <see cref="CellEntries"/>), and a pair is reported only by the cell holding
/// the lowest corner of the pair's common cells, so it comes out once without a set to remove
/// repeats. A box covering more than <see cref="MaxCellsPerItem"/> cells (a floor, a large zone),
/// or none (inside out), is instead tested against every box directly. All storage is kept between
/// steps: a step allocates only when the number of boxes, cells or pairs grows past what an earlier
/// step needed.
/// </summary>
internal sealed class UniformGrid
{
    public const int MaxCellsPerItem = 64;

    private const float CoordinateLimit = 1e9f;

    // Larger cells cost more box tests within a cell, smaller ones more entries per box. Two and a
    // half typical edges came out cheapest from sparse to crowded scenes: two cost more when sparse,
    // four and more when crowded.
    private const float EdgesPerCell = 2.5f;

    // Boxes this many times the mean edge or more (a floor, a zone) do not count towards the
    // typical edge, so one huge box cannot blow the cells up around every small one.
    private const float OutsizedEdges = 4f;

    private readonly CellEntries entries = new();
    private CellBox[] ranges = [];
    private bool[] oversized = [];
    private int[] oversizedItems = [];
    private int oversizedCount;
    private Pair[] pairList = new Pair[256];
    private float inverseCell = 1f / EdgesPerCell;

    /// <summary>Edge length of a cell; 0 sizes it each step from the boxes' typical edge.</summary>
    public float CellSize { get; set; }

    /// <summary>The cell edge used by the last build.</summary>
    public float UsedCellSize => 1f / inverseCell;

    public int PairCount { get; private set; }

    public int FirstOfPair(int pair) => pairList[pair].First;

    public int SecondOfPair(int pair) => pairList[pair].Second;

    /// <summary>Lists the pairs of boxes among the first <paramref name="count"/> that touch or overlap.</summary>
    public void FindPairs(BoundingBox[] bounds, int count)
    {
        PairCount = 0;
        inverseCell = 1f / ChooseCellSize(bounds, count);
        EnsureItems(count);
        var listed = 0;
        var block = CellBox.Empty;
        oversizedCount = 0;
        for (var i = 0; i < count; i++)
        {
            ref var range = ref ranges[i];
            range = CellRange(bounds[i]);
            var covered = range.Covered;
            // A box inside out (or not a number on one side) covers no cell to list it in.
            oversized[i] = covered > MaxCellsPerItem || covered == 0;
            if (oversized[i])
            {
                oversizedItems[oversizedCount++] = i;
            }
            else
            {
                listed += (int)covered;
                block = block.Union(range);
            }
        }

        entries.Build(bounds, ranges, oversized, count, block, listed);
        PairWithinCells();
        PairOversized(bounds, count);
    }

    private static float LongestEdge(in BoundingBox box)
    {
        var size = box.Size;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    private float ChooseCellSize(BoundingBox[] bounds, int count)
    {
        if (CellSize > 0f)
        {
            return CellSize;
        }

        var sum = 0f;
        var longest = 0f;
        for (var i = 0; i < count; i++)
        {
            var edge = LongestEdge(bounds[i]);
            sum += edge;
            longest = MathF.Max(longest, edge);
        }

        var typical = count == 0 ? 1f : sum / count;
        if (longest >= OutsizedEdges * typical)
        {
            var limit = OutsizedEdges * typical;
            sum = 0f;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var edge = LongestEdge(bounds[i]);
                if (edge < limit)
                {
                    sum += edge;
                    kept++;
                }
            }

            typical = kept == 0 ? typical : sum / kept;
        }

        return Math.Clamp(EdgesPerCell * typical, 0.01f, 1e6f);
    }

    private CellBox CellRange(in BoundingBox box) => new(Cells(CellEntry.Lanes(box.Min)), Cells(CellEntry.Lanes(box.Max)));

    /// <summary>The cells holding a corner, clamped far enough in that a box's side still counts its cells in an int.</summary>
    private Vector128<int> Cells(Vector128<float> corner)
    {
        var limit = Vector128.Create(CoordinateLimit);
        var scaled = Vector128.Min(Vector128.Max(corner * inverseCell, -limit), limit);
        return Vector128.ConvertToInt32(Vector128.Floor(scaled));
    }

    /// <summary>
    /// Both boxes of a pair cover the cell, so on each axis the larger of their lowest cells is this
    /// cell exactly when this is the lowest cell of one of them: the pair's own cell is the one
    /// where, on every axis, at least one of the two starts.
    /// </summary>
    private void PairWithinCells()
    {
        var pairs = 0;
        var sorted = entries.Sorted;
        var starts = entries.Starts;
        for (var c = 0; c < starts.Length - 1; c++)
        {
            var length = starts[c + 1] - starts[c];
            if (length > 1)
            {
                pairs = PairWithinCell(sorted.Slice(starts[c], length), pairs);
            }
        }

        PairCount = pairs;
    }

    /// <summary>One cell's pairs, a method of its own so that its loop's values stay in registers.</summary>
    private int PairWithinCell(ReadOnlySpan<CellEntry> cell, int pairs)
    {
        for (var first = 0; first < cell.Length - 1; first++)
        {
            if (pairs + cell.Length > pairList.Length)
            {
                GrowPairs(pairs + cell.Length);
            }

            var found = pairList.AsSpan(pairs, cell.Length);
            var minI = cell[first].Min;
            var maxI = cell[first].Max;
            var keyI = cell[first].Key;
            var itemI = keyI >> CellEntry.LowestBits;
            var kept = 0;
            for (var second = first + 1; second < cell.Length; second++)
            {
                // Written without branches on the outcome: which pairs pass is too irregular to
                // predict. Both sums below reach bit 3 only when all three of their low bits are
                // set: the three axes overlapping, and the three axes each starting in this cell
                // for one of the two boxes. The comparison's fourth lane compares keys and is dropped.
                var entry = cell[second];
                var keyJ = entry.Key;
                var overlap = (Vector128.LessThanOrEqual(minI, entry.Max) & Vector128.LessThanOrEqual(entry.Min, maxI)).ExtractMostSignificantBits();
                var keep = (int)(((overlap & CellEntry.AllLowest) + 1) >> CellEntry.LowestBits) &
                    ((((keyI | keyJ) & CellEntry.AllLowest) + 1) >> CellEntry.LowestBits);
                found[kept] = new Pair(itemI, keyJ >> CellEntry.LowestBits);
                kept += keep;
            }

            pairs += kept;
        }

        return pairs;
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

    private void GrowPairs(int needed) => Array.Resize(ref pairList, Math.Max(needed, pairList.Length * 2));

    private void AddPair(int first, int second)
    {
        if (PairCount == pairList.Length)
        {
            GrowPairs(PairCount + 1);
        }

        pairList[PairCount++] = new Pair(first, second);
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

    private readonly record struct Pair(int First, int Second);
}
