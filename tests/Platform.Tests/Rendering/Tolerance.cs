/*
 * Compares vectors by the distance between them, not axis by axis.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

/// <summary>Comparers for floating-point geometry.</summary>
internal static class Tolerance
{
    public static readonly IEqualityComparer<Vector3> Vector = new VectorComparer(1e-4f);

    private sealed class VectorComparer(float epsilon) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= epsilon;

        /// <summary>
        /// Nearly equal vectors must share a hash, so it is constant.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
