using System.Numerics;
using Platform.Mathematics;

namespace Platform.Physics;

/// <summary>
/// Questions about the colliders taking part, answered from their transforms as they stand at the
/// call (not as the last physics step saw them). Ray casts test every collider whose layer is in
/// the mask; triggers are left out unless asked for. A ray that starts inside a shape does not hit
/// that shape.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>The nearest hit within <paramref name="maxDistance"/>; ties go to the older collider.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool includeTriggers = false)
    {
        hit = default;
        var found = false;
        var colliders = PhysicsWorld.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Eligible(collider, layerMask, includeTriggers) || !collider.Raycast(ray, out var candidate, maxDistance))
            {
                continue;
            }

            if (!found || candidate.Distance < hit.Distance || (candidate.Distance == hit.Distance && collider.Id < hit.Collider.Id))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every hit within <paramref name="maxDistance"/>, nearest first, written into
    /// <paramref name="results"/> (cleared first); returns how many.</summary>
    public static int RaycastAll(Ray ray, List<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool includeTriggers = false)
    {
        results.Clear();
        var colliders = PhysicsWorld.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Eligible(collider, layerMask, includeTriggers) && collider.Raycast(ray, out var hit, maxDistance))
            {
                results.Add(hit);
            }
        }

        results.Sort(static (a, b) =>
        {
            var byDistance = a.Distance.CompareTo(b.Distance);
            return byDistance != 0 ? byDistance : a.Collider.Id.CompareTo(b.Collider.Id);
        });
        return results.Count;
    }

    /// <summary>Every hit, nearest first, in a new list.</summary>
    public static List<RayHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool includeTriggers = false)
    {
        var results = new List<RayHit>();
        RaycastAll(ray, results, maxDistance, layerMask, includeTriggers);
        return results;
    }

    /// <summary>Whether two colliders' shapes share a point now (touching counts), taking part or not.</summary>
    public static bool Overlap(Collider first, Collider second)
    {
        first.ResolveShape(out var a);
        second.ResolveShape(out var b);
        return Overlaps.Test(a, b);
    }

    /// <summary>Colliders taking part whose shapes reach a sphere, in no particular order, written into <paramref name="results"/>.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.Everything, bool includeTriggers = false)
    {
        results.Clear();
        var probe = Shape.Sphere(center, Quaternion.Identity, MathF.Abs(radius));
        var colliders = PhysicsWorld.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Eligible(collider, layerMask, includeTriggers))
            {
                continue;
            }

            collider.ResolveShape(out var shape);
            if (shape.BoundingBox.Intersects(probe.BoundingBox) && Overlaps.Test(probe, shape))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    private static bool Eligible(Collider collider, int layerMask, bool includeTriggers) =>
        (includeTriggers || !collider.IsTrigger) && Layers.Contains(layerMask, collider.Layer);
}
