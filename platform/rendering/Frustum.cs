using System.Numerics;
using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>
/// The part of the world a camera sees, as six planes facing inwards, in world space. A back end
/// tests each renderer's bounds against it and leaves out what lies wholly outside; the test is
/// conservative, so a box near a corner may be kept, but nothing on screen is ever left out.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane near;
    private readonly Plane far;
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;

    private Frustum(Plane near, Plane far, Plane left, Plane right, Plane bottom, Plane top)
    {
        this.near = near;
        this.far = far;
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
    }

    /// <summary>What <paramref name="camera"/> sees in a picture <paramref name="aspect"/> times as wide as it is high.</summary>
    public static Frustum Of(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        var eye = transform.Position;
        var forward = Vector3.Normalize(transform.Forward);
        var up = Vector3.Normalize(transform.Up);
        var side = Vector3.Normalize(transform.Right);
        var nearClip = camera.NearClip;
        var farClip = Math.Max(camera.FarClip, nearClip);
        var nearPlane = Through(forward, eye + forward * nearClip);
        var farPlane = Through(-forward, eye + forward * farClip);
        if (camera.Orthographic)
        {
            var halfHeight = camera.OrthographicSize;
            var halfWidth = halfHeight * aspect;
            return new Frustum(
                nearPlane,
                farPlane,
                Through(side, eye - side * halfWidth),
                Through(-side, eye + side * halfWidth),
                Through(up, eye - up * halfHeight),
                Through(-up, eye + up * halfHeight));
        }

        var tanY = MathF.Tan(camera.FieldOfView * 0.5f * GameMath.Deg2Rad);
        var tanX = tanY * aspect;

        // A direction forward + side * t is inside while t <= tanX: the side planes pass through the eye.
        return new Frustum(
            nearPlane,
            farPlane,
            Through(forward * tanX + side, eye),
            Through(forward * tanX - side, eye),
            Through(forward * tanY + up, eye),
            Through(forward * tanY - up, eye));
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(in BoundingBox box)
    {
        var centre = box.Center;
        var extents = box.Extents;
        return Inside(near, centre, extents)
            && Inside(far, centre, extents)
            && Inside(left, centre, extents)
            && Inside(right, centre, extents)
            && Inside(bottom, centre, extents)
            && Inside(top, centre, extents);
    }

    private static bool Inside(in Plane plane, Vector3 centre, Vector3 extents)
    {
        var n = plane.Normal;
        var reach = MathF.Abs(n.X) * extents.X + MathF.Abs(n.Y) * extents.Y + MathF.Abs(n.Z) * extents.Z;
        return Vector3.Dot(n, centre) + plane.D + reach >= 0f;
    }

    private static Plane Through(Vector3 inward, Vector3 point)
    {
        var normal = Vector3.Normalize(inward);
        return new Plane(normal, -Vector3.Dot(normal, point));
    }
}
