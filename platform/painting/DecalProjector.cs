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
/// that has one, at the point of its mesh nearest the projector. The decal is <see cref="Image"/>
/// tinted by <see cref="Color"/> over an upright rectangle <see cref="Size"/> texture units wide
/// (its height keeps the image's proportions), or without an image a disc of that diameter in
/// the colour, centred on the texture coordinate found.
/// </summary>
public sealed class DecalProjector : Component
{
    public Texture? Image { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Width of the decal in texture units (0 to 1 spans the texture).</summary>
    public float Size { get; set; } = 0.2f;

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
        if (!Find(out var surface, out var coordinate))
        {
            return false;
        }

        LastSurface = surface;
        LastCoordinate = coordinate;
        if (Image is { } image)
        {
            var size = new Vector2(Size, Size * image.Height / image.Width);
            surface.Stamp(image, coordinate, size, Color);
        }
        else
        {
            surface.PaintDisc(coordinate, Size * 0.5f, Color);
        }

        return true;
    }

    protected internal override void OnEnabled() => Project();

    private bool Find(out PaintableSurface surface, out Vector2 coordinate)
    {
        coordinate = default;
        var ray = new Ray(Transform.Position, Transform.Forward);
        if (SurfacePicker.Pick(ray, Range, LayerMask, enabledOnly: false, out surface, out var hit))
        {
            coordinate = hit.TextureCoordinate;
            return true;
        }

        var parent = Transform.Parent?.Object.GetComponentInParent<PaintableSurface>();
        if (parent is not null && parent.ClosestPoint(Transform.Position, out hit))
        {
            surface = parent;
            coordinate = hit.TextureCoordinate;
            return true;
        }

        surface = null!;
        return false;
    }
}
