namespace Platform.Physics;

/// <summary>A block of grid cells, lowest to highest on each axis (a box's cells, or all the boxes' cells).</summary>
internal readonly record struct CellBox(int LowX, int LowY, int LowZ, int HighX, int HighY, int HighZ)
{
    /// <summary>The block holding no cell, which any box widens to its own.</summary>
    public static CellBox Empty => new(int.MaxValue, int.MaxValue, int.MaxValue, int.MinValue, int.MinValue, int.MinValue);

    /// <summary>How many cells the block holds, capped so that three long sides cannot overflow.</summary>
    public long Covered => HighX < LowX || HighY < LowY || HighZ < LowZ ? 0 : Math.Min(Side(LowX, HighX) * Side(LowY, HighY), int.MaxValue) * Side(LowZ, HighZ);

    public CellBox Union(in CellBox other) => new(
        Math.Min(LowX, other.LowX), Math.Min(LowY, other.LowY), Math.Min(LowZ, other.LowZ),
        Math.Max(HighX, other.HighX), Math.Max(HighY, other.HighY), Math.Max(HighZ, other.HighZ));

    private static long Side(int low, int high) => (long)high - low + 1;
}
