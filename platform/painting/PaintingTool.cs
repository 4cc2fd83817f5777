using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// Paints strokes with the primary pointer. Every frame the pointer is held (and the UI has not
/// claimed the press) and has just gone down or moved, the ray from the main camera through it
/// picks a surface (see <see cref="SurfacePicker"/>: the nearest collider decides, and only an
/// enabled <see cref="PaintableSurface"/> takes paint), and the decal's colour is painted there with
/// the decal's radius at the exact texture coordinate of the surface's mesh. Between two samples
/// of a stroke the paint follows the segment, so a fast drag leaves an unbroken line: when both
/// land close together in the texture the line is drawn there, otherwise the screen segment is
/// halved and each half tried again, which also finds the edge of a surface the stroke runs
/// onto or off and keeps the line from jumping across a texture seam. A segment with neither end
/// on a surface is not searched. Picking and painting allocate nothing.
/// </summary>
public sealed class PaintingTool : Component
{
    private const int MaxHalvings = 8;

    private bool stroking;
    private Vector2 lastPointer;
    private Sample last;

    /// <summary>The colour and radius painted; when unset, the decal on this object.</summary>
    public PaintDecal? Decal { get; set; }

    /// <summary>Layers whose colliders are seen by the tool (they can hide a surface or be one).</summary>
    public int LayerMask { get; set; } = Layers.Everything;

    protected internal override void OnEveryFrame()
    {
        var decal = Alive.OrNull(Decal) ?? GetComponent<PaintDecal>();
        var camera = Camera.Main;
        // A tap that went down and up within the frame still leaves its dot.
        if (!(Input.Input.PointerHeld || Input.Input.PointerDown) || Input.Input.PointerClaimedByUi || decal is null || camera is null)
        {
            stroking = false;
            return;
        }

        var pointer = Input.Input.PointerPosition;
        var continuing = stroking && !Input.Input.PointerDown;
        if (continuing && pointer == lastPointer)
        {
            return;
        }

        var sample = Take(camera, pointer);
        if (continuing)
        {
            Join(camera, decal, lastPointer, last, pointer, sample, MaxHalvings);
        }
        else if (sample.Surface is { } surface)
        {
            surface.PaintDisc(sample.Coordinate, decal.Radius, decal.Color);
        }

        stroking = Input.Input.PointerHeld;
        lastPointer = pointer;
        last = sample;
    }

    protected internal override void OnDisabled() => stroking = false;

    private void Join(Camera camera, PaintDecal decal, Vector2 fromPointer, in Sample from, Vector2 toPointer, in Sample to, int halvings)
    {
        if (from.Surface is { } surface && ReferenceEquals(surface, to.Surface)
            && Vector2.Distance(from.Coordinate, to.Coordinate) <= JoinLimit(surface, decal.Radius))
        {
            surface.PaintLine(from.Coordinate, to.Coordinate, decal.Radius, decal.Color);
            return;
        }

        // Both ends off every surface: a drag through empty space is not searched for surfaces
        // it might have crossed in between.
        if (from.Surface is null && to.Surface is null)
        {
            return;
        }

        if (halvings == 0 || Vector2.DistanceSquared(fromPointer, toPointer) < 1f)
        {
            to.Surface?.PaintDisc(to.Coordinate, decal.Radius, decal.Color);
            return;
        }

        var middlePointer = (fromPointer + toPointer) * 0.5f;
        var middle = Take(camera, middlePointer);
        Join(camera, decal, fromPointer, from, middlePointer, middle, halvings - 1);
        Join(camera, decal, middlePointer, middle, toPointer, to, halvings - 1);
    }

    /// <summary>How far apart in the texture two samples may be and still be one piece of surface: two radii, and never under a few pixels.</summary>
    private static float JoinLimit(PaintableSurface surface, float radius) =>
        MathF.Max(2f * radius, 3f / (surface.Texture?.Width ?? PaintableSurface.DefaultTextureSize));

    private Sample Take(Camera camera, Vector2 pointer) =>
        SurfacePicker.Pick(camera.ScreenPointToRay(pointer), camera.FarClip, LayerMask, enabledOnly: true, out var surface, out var hit)
            ? new Sample(surface, hit.TextureCoordinate)
            : default;

    /// <summary>One pointer position's result: the surface it landed on (null for none) and where in its texture.</summary>
    private readonly record struct Sample(PaintableSurface? Surface, Vector2 Coordinate);
}
