/*
 * Builds the mesh and the pointer test of a partly filled sprite from the same geometry. A changed
 * property marks the graphic dirty, and PopulateMesh rebuilds the quads: a bordered sprite passes
 * cell by cell through GenerateSlicedFilledSprite to GenerateFilledSprite, a borderless one goes
 * there directly as a single quad. AcceptsHit runs the arithmetic the other way, from a screen
 * point to the fill progress and then to a texel, so a change to the drawn layout needs its match
 * in InsideFill and ToSpritePixels. TrackImage lists an image whose sprite has no texture yet, so
 * that it is redrawn when the atlas arrives.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// A nine-slice sprite (corners unstretched, edges and centre stretched) filled partly along one
/// of four directions, so that a bar with shaped end caps fills without squashing its caps. Cells
/// wholly beyond the fill are left out; the one the fill ends in is cut. It takes the pointer only
/// on the filled part, and, with a threshold, only where the sprite is opaque enough.
/// </summary>
public sealed partial class SlicedFilledImage : MeshGraphic, IHitTestFilter
{
    /// <summary>
    /// Scratch corners shared by all instances and overwritten by each sliced build; they hold
    /// nothing between builds, and two builds must not overlap. Index 0 is the outer low corner, 1
    /// and 2 the inner ones, 3 the outer high corner; X is read by column and Y by row.
    /// </summary>
    private static readonly Vector2[] s_SlicedVertices = new Vector2[4];
    private static readonly Vector2[] s_SlicedUVs = new Vector2[4];

    private Sprite? m_Sprite;
    private FillDirection m_FillDirection = FillDirection.Right;
    private float m_FillAmount = 1f;
    private bool m_FillCenter = true;
    private float m_PixelsPerUnitMultiplier = 1f;
    private Sprite? m_OverrideSprite;

    /// <summary>
    /// Names the way the fill grows, not the side it starts from: Left starts at the right edge,
    /// Down at the top.
    /// </summary>
    public enum FillDirection
    {
        Right = 0,
        Left = 1,
        Up = 2,
        Down = 3,
    }

    public Sprite? sprite
    {
        get => m_Sprite;
        set
        {
            if (ReferenceEquals(m_Sprite, value))
            {
                return;
            }

            m_Sprite = value;
            SetAllDirty();
            // Runs after the assignment because it looks at activeSprite: a new sprite still
            // without a texture is listed to wait for its atlas.
            TrackImage();
        }
    }

    /// <summary>
    /// Reads back the sprite in effect, so without an override it returns the plain sprite; setting
    /// null returns the image to that one.
    /// </summary>
    public Sprite? overrideSprite
    {
        get => activeSprite;
        set
        {
            if (ReferenceEquals(m_OverrideSprite, value))
            {
                return;
            }

            m_OverrideSprite = value;
            SetAllDirty();
            TrackImage();
        }
    }

    public Sprite? activeSprite => m_OverrideSprite ?? m_Sprite;

    public FillDirection fillDirection
    {
        get => m_FillDirection;
        set => RedrawOnChange(ref m_FillDirection, value);
    }

    /// <summary>0 to 1; a value outside is clamped first.</summary>
    public float fillAmount
    {
        get => m_FillAmount;
        // NaN passes through Math.Clamp unchanged, so it becomes 0 first. Clamping before the
        // comparison means that 1.5 set on a full bar equals the stored 1 and causes no redraw.
        set => RedrawOnChange(ref m_FillAmount, Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
    }

    /// <summary>
    /// Matters only for a sprite with a border, where false leaves out the middle of the nine
    /// cells; a borderless sprite ignores it.
    /// </summary>
    public bool fillCenter
    {
        get => m_FillCenter;
        set => RedrawOnChange(ref m_FillCenter, value);
    }

    /// <summary>Scales the sprite's border against the rectangle; at least 0.01. A change redraws.</summary>
    public float pixelsPerUnitMultiplier
    {
        get => m_PixelsPerUnitMultiplier;
        set
        {
            // The floor keeps pixelsPerUnit, which the border and size calculations divide by,
            // from reaching zero through this factor. MathF.Max would hand a NaN on, so it becomes
            // 1.
            var stored = MathF.Max(float.IsNaN(value) ? 1f : value, 0.01f);
            if (m_PixelsPerUnitMultiplier != stored)
            {
                m_PixelsPerUnitMultiplier = stored;
                SetVerticesDirty();
                // The preferred size divides by pixelsPerUnit, so the layout changes too;
                // RedrawOnChange would renew only the vertices.
                SetLayoutDirty();
            }
        }
    }

    /// <summary>
    /// Sprite pixels per canvas unit, the divisor for borders, margins and preferred size. A sprite
    /// of 200 on a canvas of 100 with multiplier 1 gives 2, so a 20-pixel border is drawn 10 units
    /// wide; a larger multiplier makes it thinner.
    /// </summary>
    public float pixelsPerUnit
    {
        get
        {
            var spritePixels = activeSprite?.PixelsPerUnit ?? 100f;
            var canvasPixels = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePixels * m_PixelsPerUnitMultiplier / canvasPixels;
        }
    }

    public bool hasBorder => activeSprite is { HasBorder: true };

    /// <summary>
    /// The least alpha that takes the pointer. At 0 or less AcceptsHit accepts before it looks at
    /// the fill or the texture; above 1 it refuses every point. Only the hit test reads it, so a
    /// change needs no redraw.
    /// </summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    public override Texture MainTexture => activeSprite?.Texture ?? base.MainTexture;

    public override float PreferredWidth => activeSprite is { } s ? s.MinSize.X / pixelsPerUnit : 0f;

    public override float PreferredHeight => activeSprite is { } s ? s.MinSize.Y / pixelsPerUnit : 0f;

    public bool AcceptsHit(Vector2 screenPoint, Camera? eventCamera)
    {
        var threshold = alphaHitTestMinimumThreshold;
        if (threshold <= 0f)
        {
            return true;
        }

        if (threshold > 1f)
        {
            return false;
        }

        var active = activeSprite;
        if (active is null)
        {
            return true;
        }

        if (!Rect.TryWorldToLocal(screenPoint, out var local))
        {
            return false;
        }

        var rect = PixelAdjustedRect;
        // Measured from the rectangle's low corner, as InsideFill and ToSpritePixels expect.
        var point = local - rect.Min;

        // The fill is tested where it is drawn: along the rectangle between the sprite's margins.
        if (!InsideFill(point, rect, active))
        {
            return false;
        }

        var texture = active.Texture;
        if (texture is null)
        {
            return true;
        }

        var border = active.Border;
        var adjusted = GetAdjustedBorders(border.Scaled(1f / pixelsPerUnit), rect);
        var inSprite = new Vector2(
            ToSpritePixels(point.X, rect.Width, adjusted.Left, adjusted.Right, border.Left, border.Right, active.Width),
            ToSpritePixels(point.Y, rect.Height, adjusted.Bottom, adjusted.Top, border.Bottom, border.Top, active.Height));
        var source = active.TextureRect;
        // Clamped to the sprite's own part of the texture, so a point at the edge does not sample
        // a neighbour in an atlas.
        var uv = new Vector2(
            (source.X + Math.Clamp(inSprite.X / source.Width, 0f, 1f) * source.Width) / texture.Width,
            (source.Y + Math.Clamp(inSprite.Y / source.Height, 0f, 1f) * source.Height) / texture.Height);
        try
        {
            return texture.SampleBilinear(uv).A >= threshold;
        }
        catch (TextureNotReadableException e)
        {
            Log.Error($"Using alphaHitTestMinimumThreshold greater than 0 on Image whose sprite texture cannot be read. {e.Message} Also make sure to disable sprite packing for this sprite. ({Object.Name})");
            // When alpha cannot be read, the point counts as a hit, so the element still responds
            // inside its fill.
            return true;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        TrackImage();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Leaves the static waiting list while disabled; OnEnabled joins it again if the texture
        // is still missing.
        if (m_Tracked)
        {
            UnTrackImage();
        }
    }

    protected override void PopulateMesh(UiMeshBuilder builder)
    {
        var active = activeSprite;
        if (active is null)
        {
            // Without a sprite the base class builds the mesh, and the fill amount plays no part.
            base.PopulateMesh(builder);
            return;
        }

        builder.Clear();

        // A sprite whose atlas has not come yet has no pixels to draw.
        if (m_FillAmount < 0.001f || active.Texture is null)
        {
            return;
        }

        var rect = PixelAdjustedRect;
        var outer = active.OuterUv;
        var margin = active.Padding;
        if (hasBorder)
        {
            GenerateSlicedFilledSprite(builder, active, rect, outer, margin);
            return;
        }

        // Without a border the margins scale with the rectangle: a left margin of 8 on a sprite 64
        // wide, in a rectangle 128 wide, starts the quad at 16. InsideFill uses the same rounding
        // and proportion, so the two must change together.
        var w = MathF.Round(active.Width, MidpointRounding.ToEven);
        var h = MathF.Round(active.Height, MidpointRounding.ToEven);
        var vertices = new Vector4(
            rect.X + rect.Width * margin.Left / w,
            rect.Y + rect.Height * margin.Bottom / h,
            rect.X + rect.Width * (w - margin.Right) / w,
            rect.Y + rect.Height * (h - margin.Top) / h);
        GenerateFilledSprite(builder, vertices, new Vector4(outer.U0, outer.V0, outer.U1, outer.V1), m_FillAmount);
    }

    private void GenerateSlicedFilledSprite(UiMeshBuilder builder, Sprite active, UiRectangle rect, UvRect outer, UiEdges margin)
    {
        var inner = active.InnerUv;
        var ppu = pixelsPerUnit;
        var adjusted = GetAdjustedBorders(active.Border.Scaled(1f / ppu), rect);
        var offset = rect.Min;
        s_SlicedVertices[0] = new Vector2(margin.Left / ppu, margin.Bottom / ppu) + offset;
        s_SlicedVertices[1] = new Vector2(adjusted.Left, adjusted.Bottom) + offset;
        s_SlicedVertices[2] = new Vector2(rect.Width - adjusted.Right, rect.Height - adjusted.Top) + offset;
        s_SlicedVertices[3] = new Vector2(rect.Width - margin.Right / ppu, rect.Height - margin.Top / ppu) + offset;
        s_SlicedUVs[0] = new Vector2(outer.U0, outer.V0);
        s_SlicedUVs[1] = new Vector2(inner.U0, inner.V0);
        s_SlicedUVs[2] = new Vector2(inner.U1, inner.V1);
        s_SlicedUVs[3] = new Vector2(outer.U1, outer.V1);

        var horizontal = m_FillDirection is FillDirection.Right or FillDirection.Left;
        var start = Axis(s_SlicedVertices[0], horizontal);
        var length = Axis(s_SlicedVertices[3], horizontal) - start;
        // A rectangle with no length along the fill would divide by zero; 1 keeps the cell
        // positions finite.
        var scale = length > 0f ? 1f / length : 1f;
        for (var c = 0; c < 3; c++)
        {
            for (var r = 0; r < 3; r++)
            {
                if (!m_FillCenter && c == 1 && r == 1)
                {
                    continue;
                }

                // Each cell's span as shares of the whole fill length, counted from the side the
                // fill starts at. For Right, width 100, borders of 10 and no margins, the columns
                // span 0 to 0.1, 0.1 to 0.9 and 0.9 to 1.
                var (cellStart, cellEnd) = m_FillDirection switch
                {
                    FillDirection.Right => ((s_SlicedVertices[c].X - start) * scale, (s_SlicedVertices[c + 1].X - start) * scale),
                    FillDirection.Left => (1f - (s_SlicedVertices[c + 1].X - start) * scale, 1f - (s_SlicedVertices[c].X - start) * scale),
                    FillDirection.Up => ((s_SlicedVertices[r].Y - start) * scale, (s_SlicedVertices[r + 1].Y - start) * scale),
                    _ => (1f - (s_SlicedVertices[r + 1].Y - start) * scale, 1f - (s_SlicedVertices[r].Y - start) * scale),
                };
                // Also keeps the dividend below positive, so a cell of zero width yields infinity,
                // not NaN, and passes as an uncut quad without area.
                if (cellStart >= m_FillAmount)
                {
                    continue;
                }

                var vertices = new Vector4(s_SlicedVertices[c].X, s_SlicedVertices[r].Y, s_SlicedVertices[c + 1].X, s_SlicedVertices[r + 1].Y);
                var uvs = new Vector4(s_SlicedUVs[c].X, s_SlicedUVs[r].Y, s_SlicedUVs[c + 1].X, s_SlicedUVs[r + 1].Y);
                // Turns the overall fill into the cell's own. At 0.5 a cell from 0.1 to 0.9 gets
                // 0.4 / 0.8 = 0.5, while one from 0 to 0.1 gets 5, which counts as full.
                GenerateFilledSprite(builder, vertices, uvs, (m_FillAmount - cellStart) / (cellEnd - cellStart));
            }
        }
    }

    /// <summary>One quad, cut along the fill direction at the local fill <paramref name="fill"/>.</summary>
    /// <param name="vertices">Left, bottom, right, top.</param>
    /// <param name="uvs">Left, bottom, right, top.</param>
    private void GenerateFilledSprite(UiMeshBuilder builder, Vector4 vertices, Vector4 uvs, float fill)
    {
        if (m_FillAmount < 0.001f)
        {
            return;
        }

        var (xL, yB, xR, yT) = (vertices.X, vertices.Y, vertices.Z, vertices.W);
        var (uL, vB, uR, vT) = (uvs.X, uvs.Y, uvs.Z, uvs.W);
        // Position and texture coordinate are cut by the same share, so the sprite is cropped
        // rather than squeezed. For Left, a quad from 0 to 80 with fill 0.25 keeps 60 to 80.
        if (fill < 1f)
        {
            switch (m_FillDirection)
            {
                case FillDirection.Right:
                    xR = xL + (xR - xL) * fill;
                    uR = uL + (uR - uL) * fill;
                    break;
                case FillDirection.Left:
                    xL = xR - (xR - xL) * fill;
                    uL = uR - (uR - uL) * fill;
                    break;
                case FillDirection.Down:
                    yB = yT - (yT - yB) * fill;
                    vB = vT - (vT - vB) * fill;
                    break;
                default:
                    yT = yB + (yT - yB) * fill;
                    vT = vB + (vT - vB) * fill;
                    break;
            }
        }

        var colour = Rgba32.From(Color);
        // Earlier cells may already be in the builder, so the triangle indices start from its
        // current count.
        var s = builder.VertexCount;
        builder.AddVertex(new Vector3(xL, yB, 0f), colour, new Vector2(uL, vB));
        builder.AddVertex(new Vector3(xL, yT, 0f), colour, new Vector2(uL, vT));
        builder.AddVertex(new Vector3(xR, yT, 0f), colour, new Vector2(uR, vT));
        builder.AddVertex(new Vector3(xR, yB, 0f), colour, new Vector2(uR, vB));
        builder.AddTriangle(s, s + 1, s + 2);
        builder.AddTriangle(s + 2, s + 3, s);
    }

    /// <summary>Borders scaled to the rectangle, then shrunk in proportion where the two on an axis would overlap.</summary>
    private UiEdges GetAdjustedBorders(UiEdges border, UiRectangle adjustedRect)
    {
        var own = Rect.LocalRectangle.Size;
        var (left, right) = AdjustAxis(border.Left, border.Right, own.X, adjustedRect.Width);
        var (bottom, top) = AdjustAxis(border.Bottom, border.Top, own.Y, adjustedRect.Height);
        return new UiEdges(left, bottom, right, top);
    }

    /// <summary>
    /// First carries the borders over from the element's own size to the adjusted one, skipped for
    /// a zero size that cannot be divided by. Then borders of 30 and 10 on a length of 20 shrink by
    /// 20 / 40 to 15 and 5, so they meet without crossing.
    /// </summary>
    private static (float Near, float Far) AdjustAxis(float near, float far, float ownSize, float adjustedSize)
    {
        if (ownSize != 0f)
        {
            near *= adjustedSize / ownSize;
            far *= adjustedSize / ownSize;
        }

        var combined = near + far;
        if (combined != 0f && adjustedSize < combined)
        {
            near *= adjustedSize / combined;
            far *= adjustedSize / combined;
        }

        return (near, far);
    }

    /// <summary>
    /// Compares the point's progress along the drawn span with the fill amount. For Left at 0.3 on
    /// a width of 100 without margins, x = 80 has progress 0.8 and 1 - 0.8 is within the fill; x =
    /// 60 gives 0.4 and misses.
    /// </summary>
    private bool InsideFill(Vector2 point, UiRectangle rect, Sprite active)
    {
        var horizontal = m_FillDirection is FillDirection.Right or FillDirection.Left;
        var ppu = pixelsPerUnit;
        var margin = active.Padding;
        float start, end;
        if (active.HasBorder)
        {
            start = horizontal ? margin.Left / ppu : margin.Bottom / ppu;
            end = horizontal ? rect.Width - margin.Right / ppu : rect.Height - margin.Top / ppu;
        }
        else
        {
            var size = horizontal ? MathF.Round(active.Width, MidpointRounding.ToEven) : MathF.Round(active.Height, MidpointRounding.ToEven);
            var span = horizontal ? rect.Width : rect.Height;
            start = span * (horizontal ? margin.Left : margin.Bottom) / size;
            end = span * (size - (horizontal ? margin.Right : margin.Top)) / size;
        }

        var length = end - start;
        var progress = length > 0f ? ((horizontal ? point.X : point.Y) - start) / length : 0f;
        return m_FillDirection switch
        {
            FillDirection.Right or FillDirection.Up => progress <= m_FillAmount,
            _ => 1f - progress <= m_FillAmount,
        };
    }

    /// <summary>
    /// Undoes the nine-slice stretch on one axis: the near border keeps its distance from the
    /// start, the far border its distance from the end, and the middle is interpolated. With a
    /// rectangle of 100, a sprite of 30 and borders of 10, point 95 maps to 25 and point 50 to 15.
    /// </summary>
    private static float ToSpritePixels(float point, float rectSize, float nearAdjusted, float farAdjusted, float nearBorder, float farBorder, float spriteSize)
    {
        if (point <= nearAdjusted)
        {
            return point;
        }

        if (rectSize - point <= farAdjusted)
        {
            return point - (rectSize - spriteSize);
        }

        var middle = rectSize - farAdjusted - nearAdjusted;
        var t = middle != 0f ? Math.Clamp((point - nearAdjusted) / middle, 0f, 1f) : 0f;
        return nearBorder + t * (spriteSize - farBorder - nearBorder);
    }

    private static float Axis(Vector2 point, bool horizontal) => horizontal ? point.X : point.Y;

    /// <summary>
    /// Writes through the reference and marks the vertices dirty only on a real change, so setting
    /// the same value each frame costs no rebuild.
    /// </summary>
    private void RedrawOnChange<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
