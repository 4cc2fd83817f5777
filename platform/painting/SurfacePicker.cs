using Platform.Mathematics;
using Platform.Physics;

namespace Platform.Painting;

/// <summary>
/// Finds the paintable surface a ray lands on, as the eye would: colliders are tried nearest
/// first; the first one that belongs to no paintable surface (on its object or a parent) hides
/// what lies behind it; one that does is asked for the exact point on its mesh, and when the ray
/// passes through the collider but misses the mesh the search goes on behind it.
/// </summary>
internal static class SurfacePicker
{
    // The runtime is single-threaded; one list serves every pick without allocating.
    private static readonly List<RayHit> Hits = [];

    public static bool Pick(Ray ray, float maxDistance, int layerMask, bool enabledOnly, out PaintableSurface surface, out MeshHit hit)
    {
        surface = null!;
        hit = default;
        PhysicsQuery.RaycastAll(ray, Hits, maxDistance, layerMask);
        try
        {
            for (var i = 0; i < Hits.Count; i++)
            {
                var candidate = Hits[i].Object.GetComponentInParent<PaintableSurface>();
                if (candidate is null || !candidate.Object.ActiveInHierarchy || (enabledOnly && !candidate.Enabled))
                {
                    return false;
                }

                if (candidate.Raycast(ray, out hit, maxDistance))
                {
                    surface = candidate;
                    return true;
                }
            }

            return false;
        }
        finally
        {
            Hits.Clear();
        }
    }
}
