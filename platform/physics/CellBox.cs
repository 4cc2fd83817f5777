using System.Runtime.Intrinsics;

namespace Platform.Physics;

/// <summary>
/// A block of grid cells, its lowest and highest cell on each axis in the first three lanes (a
/// box's cells, or all the boxes' cells); the fourth lanes hold 0.
/// </summary>
internal readonly record struct CellBox(Vector128<int> Low, Vector128<int> High)
{
    /// <summary>The block holding no cell, which any box widens to its own.</summary>
    public static CellBox Empty => new(Vector128.Create(int.MaxValue, int.MaxValue, int.MaxValue, 0), Vector128.Create(int.MinValue, int.MinValue, int.MinValue, 0));

    public int LowX => Low.GetElement(0);

    public int LowY => Low.GetElement(1);

    public int LowZ => Low.GetElement(2);

    public int HighX => High.GetElement(0);

    public int HighY => High.GetElement(1);

    public int HighZ => High.GetElement(2);

    /// <summary>How many cells the block holds, capped so that three long sides cannot overflow.</summary>
    public long Covered
    {
        get
        {
            if (Vector128.LessThanAny(High, Low))
            {
                return 0;
            }

            // Each side is at most twice the clamp on cells plus one, which an int still holds.
            var sides = High - Low + Vector128<int>.One;
            return Math.Min((long)sides.GetElement(0) * sides.GetElement(1), int.MaxValue) * sides.GetElement(2);
        }
    }

    public CellBox Union(in CellBox other) => new(Vector128.Min(Low, other.Low), Vector128.Max(High, other.High));
}
