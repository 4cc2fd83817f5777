using Platform.Mathematics;

namespace Platform.Ui;

/// <summary>What a graphic gets when it is drawn: the painter, its box in world pixels and the
/// alpha of the canvas groups above it.</summary>
public readonly struct UiPaintContext
{
    internal UiPaintContext(IUiPainter painter, UiBox box, float alpha, float pixelsPerUnit)
    {
        Painter = painter;
        Box = box;
        Alpha = alpha;
        PixelsPerUnit = pixelsPerUnit;
    }

    public IUiPainter Painter { get; }

    public UiBox Box { get; }

    /// <summary>The product of the canvas-group alphas above the graphic.</summary>
    public float Alpha { get; }

    /// <summary>World pixels per unit of the graphic's own rectangle (the canvas scale times the scales between).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The colour with the groups' alpha applied.</summary>
    public Rgba Fade(Rgba colour) => colour.WithAlpha(colour.A * Alpha);
}
