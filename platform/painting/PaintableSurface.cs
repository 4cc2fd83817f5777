using System.Numerics;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// A mesh that can be painted on. When it is created it gives slot 0 of the mesh renderer on its
/// object a material and a texture of its own: the renderer's own copy of the material (so other
/// renderers sharing the material are not painted too), holding a fresh square RGBA texture of
/// <see cref="TextureSize"/> pixels. The texture starts as what the material showed: its main
/// texture, resampled and tinted by its colour, or its colour alone; the material's colour then
/// becomes white, so the surface looks as before and paint shows in its own colour.
/// Only triangles of sub-mesh 0 (drawn with slot 0) take paint. A mesh that reuses texture space
/// (a box maps every face onto the whole texture) shows paint wherever the space repeats; with
/// <see cref="SeparateCharts"/> the renderer gets its own copy of the mesh with every chart in a
/// place of its own (see <see cref="TextureCharts"/>), and paint stays inside the chart it lands on.
/// Switching the component off stops the painting tool on it; a decal projector still stamps on
/// it, so a surface can be closed to strokes and still take a decal. Whatever replaces the
/// material's main texture later hides the paint, which goes on into <see cref="Texture"/>.
/// </summary>
public sealed class PaintableSurface : Component
{
    public const int DefaultTextureSize = 256;

    private static readonly Vector2 Whole = Vector2.One;

    private bool warned;
    private TextureCharts? charts;

    /// <summary>Width and height of the painted texture; read when the texture is made.</summary>
    public int TextureSize { get; set; } = DefaultTextureSize;

    /// <summary>
    /// Whether creation gives the renderer a copy of its mesh with texture space of its own for
    /// each chart; read when the texture is made. Each chart then has texture space in proportion
    /// to its size on the mesh, so a radius covers as much of the mesh on every chart; a larger
    /// <see cref="TextureSize"/> keeps edges fine.
    /// </summary>
    public bool SeparateCharts { get; set; }

    /// <summary>The renderer whose slot-0 material shows the paint, once the texture is made.</summary>
    public MeshRenderer? Renderer { get; private set; }

    /// <summary>The texture paint goes into; null until made (at creation, or at the first paint before that).</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Paints a filled disc of <paramref name="radius"/> (texture units) at a texture coordinate.</summary>
    public bool PaintDisc(Vector2 coordinate, float radius, Rgba colour) => PaintLine(coordinate, coordinate, radius, colour);

    /// <summary>Paints every point within <paramref name="radius"/> of the segment between two texture coordinates.</summary>
    public bool PaintLine(Vector2 from, Vector2 to, float radius, Rgba colour)
    {
        if (Prepare() is not { } texture)
        {
            return false;
        }

        var (min, max) = ClipFor(from);
        return TexturePainter.Line(texture, from, to, radius, colour, min, max);
    }

    /// <summary>Lays an image, tinted, over the upright rectangle of <paramref name="size"/> (texture units) centred on a texture coordinate.</summary>
    public bool Stamp(Texture image, Vector2 centre, Vector2 size, Rgba tint)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (Prepare() is not { } texture)
        {
            return false;
        }

        var (min, max) = ClipFor(centre);
        return TexturePainter.Image(texture, image, centre, size, tint, min, max);
    }

    /// <summary>
    /// Projects a decal (an image tinted, or without one a disc of the tint) along
    /// <paramref name="direction"/> onto the face of the mesh that <paramref name="hit"/> is on,
    /// centred on the hit point, <paramref name="size"/> wide and high in world units, with
    /// <paramref name="up"/> as the image's up. It is laid as seen along the projection,
    /// whatever the face's texture layout, and only on that face.
    /// </summary>
    public bool Project(Texture? image, Rgba tint, in MeshHit hit, Vector3 direction, Vector3 up, Vector2 size)
    {
        if (Prepare() is not { } texture || Renderer!.Mesh is not { } mesh)
        {
            return false;
        }

        return DecalProjection.Lay(texture, mesh, Renderer.Transform.WorldMatrix, hit.Triangle, hit.Point, direction, up, size, image, tint);
    }

    /// <summary>Where the ray first meets the renderer's mesh; false as well when that triangle is not in sub-mesh 0, as it shows another material there.</summary>
    public bool Raycast(Ray ray, out MeshHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        return Prepare() is not null && Renderer!.Mesh is not null
            && MeshQuery.Raycast(Renderer, ray, out hit, maxDistance) && hit.SubMesh == 0;
    }

    /// <summary>The point of sub-mesh 0 nearest a world point.</summary>
    public bool ClosestPoint(Vector3 worldPoint, out MeshHit hit)
    {
        hit = default;
        return Prepare() is not null && Renderer!.Mesh is { } mesh
            && MeshQuery.ClosestPoint(mesh, Renderer.Transform.WorldMatrix, worldPoint, out hit) && hit.SubMesh == 0;
    }

    protected internal override void OnCreate() => Prepare();

    /// <summary>The painted texture, made on first need; null (with one warning) while there is no renderer with a slot-0 material.</summary>
    private Texture? Prepare()
    {
        if (Texture is not null)
        {
            return Texture;
        }

        var renderer = GetComponent<MeshRenderer>();
        var material = renderer?.Material;
        if (renderer is null || material is null)
        {
            if (!warned)
            {
                warned = true;
                Log.Warning($"'{Name}' has no mesh renderer with a material in slot 0 to paint on.");
            }

            return null;
        }

        if (SeparateCharts && renderer.Mesh is { } mesh)
        {
            renderer.Mesh = TextureCharts.Separate(mesh, out charts);
        }

        var size = Math.Max(1, TextureSize);
        var texture = new Texture(size, size, Name + " (Painted)");
        Fill(texture, material, charts);
        material.MainTexture = texture;
        material.Color = Rgba.White;
        Renderer = renderer;
        Texture = texture;
        return texture;
    }

    /// <summary>Paint goes anywhere in the texture, or with separated charts only in the cell of the chart it starts in.</summary>
    private (Vector2 Min, Vector2 Max) ClipFor(Vector2 start) =>
        charts is not null && charts.CellAt(start, out var min, out var max) ? (min, max) : (Vector2.Zero, Whole);

    private static void Fill(Texture texture, Material material, TextureCharts? charts)
    {
        var tint = material.Color;
        if (material.MainTexture is not { } source)
        {
            texture.Fill(tint);
            return;
        }

        var pixels = texture.Pixels;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var uv = new Vector2((x + 0.5f) / texture.Width, (y + 0.5f) / texture.Height);
                if (charts is not null && !charts.Original(uv, out uv))
                {
                    // Between charts: never drawn, any colour will do.
                    uv = Vector2.Zero;
                }

                var c = source.Filter == TextureFilter.Point ? source.SamplePoint(uv) : source.SampleBilinear(uv);
                var i = ((y * texture.Width) + x) * 4;
                pixels[i] = ToByte(c.R * tint.R);
                pixels[i + 1] = ToByte(c.G * tint.G);
                pixels[i + 2] = ToByte(c.B * tint.B);
                pixels[i + 3] = ToByte(c.A * tint.A);
            }
        }

        texture.MarkChanged();
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
