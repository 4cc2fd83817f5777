using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Puts a decal on a paintable surface every time it becomes enabled on an active object, so a
/// scene shows it with <c>SetActive(true)</c>. Where it goes: the ray from the projector's
/// position along its forward axis, up to <see cref="Range"/>, picks the surface as the painting
/// tool does (the nearest collider decides), except that a switched-off surface takes the decal
/// too; when that finds none, the decal goes on the surface of the projector's nearest parent
/// that has one, at the point of its mesh nearest the projector, projected straight onto that
/// face. The decal is <see cref="Image"/> tinted by <see cref="Color"/>, <see cref="Size"/> world
/// units wide (its height keeps the image's proportions) with the projector's up as its up, or
/// without an image a disc of that diameter in the colour. It is projected onto the face it
/// lands on only, and looks there as it would seen from the projector: undistorted by the way the
/// face's texture is laid out.
/// </summary>
public sealed class DecalProjector : Component
{
    public Texture? Image { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Width of the decal in world units.</summary>
    public float Size { get; set; } = 0.3f;

    /// <summary>How far along its forward axis the projector reaches, in world units.</summary>
    public float Range { get; set; } = 5f;

    /// <summary>Layers whose colliders the projection ray sees.</summary>
    public int LayerMask { get; set; } = Layers.Everything;

    /// <summary>The surface the last projection put the decal on (null when it found none).</summary>
    public PaintableSurface? LastSurface { get; private set; }

    /// <summary>The texture coordinate the last decal was centred on.</summary>
    public Vector2 LastCoordinate { get; private set; }

    /// <summary>Projects now; true when a surface took the decal.</summary>
    public bool Project()
    {
        LastSurface = null;
        if (!Find(out var surface, out var hit, out var direction))
        {
            return false;
        }

        LastSurface = surface;
        LastCoordinate = hit.TextureCoordinate;
        var size = Image is { } image ? new Vector2(Size, Size * image.Height / image.Width) : new Vector2(Size);
        // A projection that runs along the projector's up takes its forward as the image's up.
        var up = MathF.Abs(Vector3.Dot(Vector3.Normalize(direction), Transform.Up)) > 0.999f ? Transform.Forward : Transform.Up;
        surface.Project(Image, Color, hit, direction, up, size);
        return true;
    }

    protected internal override void OnEnabled() => Project();

    private bool Find(out PaintableSurface surface, out MeshHit hit, out Vector3 direction)
    {
        direction = Transform.Forward;
        var ray = new Ray(Transform.Position, direction);
        if (SurfacePicker.Pick(ray, Range, LayerMask, enabledOnly: false, out surface, out hit))
        {
            return true;
        }

        var parent = Transform.Parent?.Object.GetComponentInParent<PaintableSurface>();
        if (parent is not null && parent.ClosestPoint(Transform.Position, out hit) && hit.Point != Transform.Position)
        {
            surface = parent;
            direction = hit.Point - Transform.Position;
            return true;
        }

        surface = null!;
        return false;
    }
}
