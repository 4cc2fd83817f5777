/*
 * Paints one box per call, choosing the drawing by Type and by whether a sprite is set. Paint
 * takes the tinted, faded colour from Graphic, then hands filled images to PaintFilled and
 * bordered slices to the painter with a border from SliceBorder. Nothing is cached between paints,
 * so a property change shows at the next one.
 */
using System.Numerics;

namespace Platform.Ui;

/// <summary>A sprite (or a plain colour without one) drawn simple, nine-sliced or partly filled.</summary>
public class Image : Graphic
{
    private float fillAmount = 1f;
    private float pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite { get; set => LayoutInputs.Set(this, ref field, value); }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Math.Clamp passes NaN through, so NaN is turned into 0 first and the image draws
        // nothing.
        set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Scales the nine-slice border; kept at 0.01 or more.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplier;
        set => pixelsPerUnitMultiplier = Math.Max(value, 0.01f);
    }

    /// <summary>The sprite's size in canvas units.</summary>
    protected internal override Vector2 PreferredSize =>
        Sprite is null ? new Vector2(-1f, -1f) : new Vector2(Sprite.Width, Sprite.Height) * (100f / Sprite.PixelsPerUnit);

    protected internal override void Paint(in UiPaintContext context)
    {
        var colour = context.Fade(DrawnColor);
        var box = context.Box;
        switch (Type)
        {
            case ImageType.Filled:
                PaintFilled(context, box, colour);
                break;
            // A sliced image with no sprite, or with a sprite that has no border, falls to the
            // default case and is drawn whole.
            case ImageType.Sliced when Sprite is not null && Sprite.HasBorder:
                context.Painter.NineSlice(box, Sprite, SliceBorder(Sprite, box.Rectangle, context.PixelsPerUnit), FillCenter, colour);
                break;
            default:
                if (Sprite is null)
                {
                    context.Painter.FillRect(box, colour);
                }
                else
                {
                    context.Painter.Image(box, Sprite, UvRect.Whole, colour);
                }

                break;
        }
    }

    /// <summary>The sprite's border in world pixels, shrunk in proportion where the rectangle is too small for both sides.</summary>
    internal UiEdges SliceBorder(Sprite sprite, UiRectangle rectangle, float pixelsPerUnit)
    {
        // With 100 sprite pixels per unit, a multiplier of 1 and a context scale of 2, a border of
        // 10 becomes 20; a multiplier of 2 brings it back to 10.
        var border = sprite.Border.Scaled(100f / (sprite.PixelsPerUnit * pixelsPerUnitMultiplier) * pixelsPerUnit);
        var horizontal = border.Left + border.Right;
        var vertical = border.Bottom + border.Top;
        // Borders of 30 and 10 in a width of 20 scale by 0.5 to 15 and 5, so the sides meet
        // without overlapping. Each axis shrinks on its own, and the test above 0 prevents a
        // division by zero.
        var sx = horizontal > rectangle.Width && horizontal > 0f ? rectangle.Width / horizontal : 1f;
        var sy = vertical > rectangle.Height && vertical > 0f ? rectangle.Height / vertical : 1f;
        return new UiEdges(border.Left * sx, border.Bottom * sy, border.Right * sx, border.Top * sy);
    }

    private void PaintFilled(in UiPaintContext context, UiBox box, Mathematics.Rgba colour)
    {
        if (fillAmount < 0.001f)
        {
            return;
        }

        var r = box.Rectangle;
        var part = UvRect.Whole;
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = r.Width * fillAmount;
            // The rectangle and the texture range must be cut by the same share, or the sprite
            // would stretch. At 0.25 of a width of 100 from the right, the last 25 units show U
            // 0.75 to 1. Any origin other than 1 fills from the left.
            r = FillOrigin == 1 ? new UiRectangle(r.Right - width, r.Y, width, r.Height) : r with { Size = new Vector2(width, r.Height) };
            part = FillOrigin == 1 ? part with { U0 = 1f - fillAmount } : part with { U1 = fillAmount };
        }
        else
        {
            var height = r.Height * fillAmount;
            // Y runs upwards here, so origin 1 keeps the top edge fixed and raises the bottom one.
            r = FillOrigin == 1 ? new UiRectangle(r.X, r.Top - height, r.Width, height) : r with { Size = new Vector2(r.Width, height) };
            part = FillOrigin == 1 ? part with { V0 = 1f - fillAmount } : part with { V1 = fillAmount };
        }

        if (Sprite is null)
        {
            context.Painter.FillRect(box.WithRectangle(r), colour);
        }
        else
        {
            context.Painter.Image(box.WithRectangle(r), Sprite, part, colour);
        }
    }
}
