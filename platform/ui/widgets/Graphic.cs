using System.Numerics;
using Platform.Frame;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Something a canvas draws on its object's rectangle: an image, a label, or a graphic of the
/// game's own (override <see cref="Paint"/>; override <see cref="HitTest"/> to refine where it
/// takes the pointer). Only graphics with <see cref="RaycastTarget"/> set take the pointer.
/// </summary>
public abstract class Graphic : Component
{
    private float fadeFrom = 1f;
    private float fadeTo = 1f;
    private float fadeStart;
    private float fadeDuration;
    private bool fadeUnscaled;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Whether the pointer can hit this graphic (the UI then claims the pointer).</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => UiRect.Of(Object);

    /// <summary>The outermost canvas above this graphic, or null when it is on no canvas.</summary>
    public Canvas? Canvas => Object.GetComponentInParent<Canvas>()?.RootCanvas;

    /// <summary>The multiplier of a running or finished <see cref="CrossFadeAlpha"/>; 1 when none ran.</summary>
    public float FadeAlpha
    {
        get
        {
            if (fadeDuration <= 0f)
            {
                return fadeTo;
            }

            var now = fadeUnscaled ? Time.UnscaledElapsed : Time.Elapsed;
            return GameMath.Lerp(fadeFrom, fadeTo, (now - fadeStart) / fadeDuration);
        }
    }

    /// <summary>Set by a button that tints this graphic; multiplies the colour when drawn.</summary>
    internal Button? TintedBy { get; set; }

    /// <summary>The graphic's box in world pixels as it would be drawn now.</summary>
    public UiBox WorldBox => UiPainting.BoxOf(Rect, out _);

    /// <summary>Fades the drawn alpha (not <see cref="Color"/>) from where it stands to <paramref name="alpha"/> over a duration.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        fadeFrom = FadeAlpha;
        fadeTo = alpha;
        fadeUnscaled = ignoreTimeScale;
        fadeStart = ignoreTimeScale ? Time.UnscaledElapsed : Time.Elapsed;
        fadeDuration = Math.Max(0f, duration);
    }

    /// <summary>The colour as drawn: the own colour, times a button's tint, times the fade.</summary>
    public Rgba DrawnColor => Modulate(Color);

    /// <summary>Applies this graphic's button tint and cross-fade to a colour (for graphics that draw several colours).</summary>
    protected Rgba Modulate(Rgba colour)
    {
        var tinter = Alive.OrNull(TintedBy) ?? Object.GetComponent<Button>();
        if (tinter is not null && tinter.TargetGraphic == this)
        {
            var tint = tinter.CurrentTint;
            colour = new Rgba(colour.R * tint.R, colour.G * tint.G, colour.B * tint.B, colour.A * tint.A);
        }

        return colour.WithAlpha(colour.A * FadeAlpha);
    }

    /// <summary>Draws the graphic. The default fills its box with its colour.</summary>
    protected internal virtual void Paint(in UiPaintContext context) =>
        context.Painter.FillRect(context.Box, context.Fade(DrawnColor));

    /// <summary>Refines a hit inside the rectangle; <paramref name="localPoint"/> is relative to the pivot, in the rectangle's units.</summary>
    protected internal virtual bool HitTest(Vector2 localPoint) => true;

    /// <summary>The size this graphic would like in a layout, in its own units; negative for none.</summary>
    protected internal virtual Vector2 PreferredSize => new(-1f, -1f);
}
