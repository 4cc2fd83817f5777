using System.Runtime.Intrinsics;
using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// One box listed in one grid cell, laid out as the four-wide comparisons read it. The minimum's
/// fourth lane holds the entry's key instead of a coordinate: the box's number and, in three bits,
/// on which axes this cell is the box's lowest.
/// </summary>
internal readonly record struct CellEntry(Vector128<float> Min, Vector128<float> Max)
{
    public const int LowestBits = 3;

    /// <summary>The lowest-cell bits of all three axes.</summary>
    public const int AllLowest = 7;

    public int Key => Min.AsInt32().GetElement(3);

    /// <summary>A corner in the first three lanes and 0 in the fourth.</summary>
    public static Vector128<float> Lanes(Vector3 corner) => Vector128.Create(corner.X, corner.Y, corner.Z, 0f);

    /// <summary>The minimum corner with the key of box <paramref name="item"/> in the fourth lane.</summary>
    public static Vector128<float> Lanes(Vector3 corner, int item, int lowest) =>
        Vector128.Create(corner.X, corner.Y, corner.Z, BitConverter.Int32BitsToSingle((item << LowestBits) | lowest));
}
