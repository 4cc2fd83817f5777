using System.Numerics;
using Platform.Device;
namespace Platform.Ui;

/// <summary>
/// Text on a UI rectangle: rich-text tags, font size in canvas units, colour, alignment and word
/// wrapping. The text can be handed over as characters (<see cref="SetText(char[], int, int)"/>),
/// which copies them without building a string, for labels that change every frame.
/// </summary>
public class Label : Graphic
{
    private readonly RichText parsed = new();
    private readonly TextLayout layout = new();
    private readonly TextLayout measured = new();
    private char[] chars = new char[16];
    private int length;
    private string? text = string.Empty;
    private int version;
    private int parsedVersion = -1;
    private TextStyle parsedStyle;
    private bool parsedTags;
    private int parseStamp;
    private (int Stamp, TextStyle Style, float Wrap, Vector2 Box, TextAlign Align, ITextMeasurer? Measurer) laidOut = (-1, default, 0f, default, default, null);
    private (int Stamp, TextStyle Style, float Wrap, Vector2 Box, TextAlign Align, ITextMeasurer? Measurer) measuredFor = (-1, default, 0f, default, default, null);

    public Label()
    {
        // Labels show the pointer's way to what is under them unless told otherwise.
        RaycastTarget = false;
    }

    public string Text
    {
        get => text ??= new string(chars, 0, length);
        set
        {
            value ??= string.Empty;
            if (text is not null && text == value)
            {
                return;
            }

            Copy(value);
            text = value;
        }
    }

    /// <summary>Font size in canvas units (pixels at the reference resolution).</summary>
    public float FontSize { get; set => LayoutInputs.Set(this, ref field, value); } = 36f;

    public bool Bold { get; set => LayoutInputs.Set(this, ref field, value); }

    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>Breaks lines at spaces to fit the rectangle's width; otherwise only at '\n'.</summary>
    public bool WordWrap { get; set => LayoutInputs.Set(this, ref field, value); } = true;

    /// <summary>Whether tags are read as tags; off shows them as written.</summary>
    public bool RichTextEnabled { get; set => LayoutInputs.Set(this, ref field, value); } = true;

    /// <summary>The characters of the text, without building a string.</summary>
    public ReadOnlySpan<char> Characters => chars.AsSpan(0, length);

    /// <summary>The text without its tags, as drawn.</summary>
    public string PlainText => Parsed().PlainText;

    /// <summary>The unwrapped size of the text, in canvas units.</summary>
    protected internal override Vector2 PreferredSize
    {
        get
        {
            // Measured in a layout of its own, so layout groups asking for sizes do not undo the drawn layout.
            Parsed();
            var key = (parseStamp, parsedStyle, float.PositiveInfinity, Vector2.Zero, Alignment, TextMeasure.Measurer);
            if (measuredFor != key)
            {
                measured.Build(parsed, float.PositiveInfinity, Vector2.Zero, TextAlign.UpperLeft, TextMeasure.Measurer);
                measuredFor = key;
            }

            return measured.Size;
        }
    }

    /// <summary>Copies <paramref name="length"/> characters from <paramref name="buffer"/> at <paramref name="start"/>.</summary>
    public void SetText(char[] buffer, int start, int length)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        if (start + length > buffer.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"{start} + {length} passes the end of a buffer of {buffer.Length}.");
        }

        SetText(buffer.AsSpan(start, length));
    }

    public void SetText(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters))
        {
            return;
        }

        Copy(characters);
        text = null;
    }

    /// <summary>The text laid out in this label's rectangle, in canvas units (y down from its top-left corner).</summary>
    public TextLayout LayoutInRect()
    {
        var size = Rect.Size;
        return Layout(WordWrap ? size.X : float.PositiveInfinity, size);
    }

    /// <summary>Lays the text out in canvas units, then scales it to the world pixels of the box.</summary>
    protected internal override void Paint(in UiPaintContext context)
    {
        var box = context.Box.Rectangle;
        var scale = context.PixelsPerUnit;
        var built = LayoutInRect();
        var plain = parsed.Plain;
        var pieces = built.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var topLeft = new Vector2(box.X + piece.X * scale, box.Top - piece.Y * scale);
            var characters = plain.Slice(piece.Start, piece.Length).TrimEnd(' ');
            context.Painter.Text(topLeft, characters, piece.Style.Size * scale, piece.Style.Bold, context.Fade(Modulate(piece.Style.Colour)));
        }
    }

    private TextLayout Layout(float wrap, Vector2 box)
    {
        Parsed();
        var measurer = TextMeasure.Measurer;
        var key = (parseStamp, parsedStyle, wrap, box, Alignment, measurer);
        if (laidOut != key)
        {
            layout.Build(parsed, wrap, box, Alignment, measurer);
            laidOut = key;
        }

        return layout;
    }

    private RichText Parsed()
    {
        var style = new TextStyle(FontSize, Bold, Color);
        if (parsedVersion != version || parsedStyle != style || parsedTags != RichTextEnabled)
        {
            parsed.Set(Characters, style, RichTextEnabled);
            parsedVersion = version;
            parsedStyle = style;
            parsedTags = RichTextEnabled;
            parseStamp++;
        }

        return parsed;
    }

    private void Copy(ReadOnlySpan<char> characters)
    {
        // A text sized to its content resizes with it.
        Transform.MarkLayoutDirty();
        if (chars.Length < characters.Length)
        {
            chars = new char[Math.Max(characters.Length, chars.Length * 2)];
        }

        characters.CopyTo(chars);
        length = characters.Length;
        version++;
    }
}
