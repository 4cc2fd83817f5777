using System.Globalization;
using Platform.Mathematics;

namespace Platform.Ui;

/// <summary>
/// Text with its tags taken out: <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA) and
/// <c>&lt;size=N&gt;</c>, each closed by its end tag and freely nested. Anything that is not one of
/// these tags, or an end tag with nothing open to close, stays in the text as written; a tag
/// left open runs to the end. The buffers are reused, so parsing the same label again allocates nothing.
/// </summary>
public sealed class RichText
{
    private readonly List<TextRun> runs = [];
    private readonly List<OpenTag> open = [];
    private char[] plain = new char[32];

    public int Length { get; private set; }

    public ReadOnlySpan<char> Plain => plain.AsSpan(0, Length);

    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>Parses into a new result; for tests and one-off use.</summary>
    public static RichText Parse(string text, TextStyle baseStyle, bool tags = true)
    {
        var result = new RichText();
        result.Set(text, baseStyle, tags);
        return result;
    }

    public string PlainText => new(Plain);

    /// <summary>Parses <paramref name="text"/> in place of the previous contents; without <paramref name="tags"/> the text is taken literally.</summary>
    public void Set(ReadOnlySpan<char> text, TextStyle baseStyle, bool tags = true)
    {
        runs.Clear();
        open.Clear();
        Length = 0;
        if (plain.Length < text.Length)
        {
            plain = new char[Math.Max(text.Length, plain.Length * 2)];
        }

        var style = baseStyle;
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (tags && text[i] == '<' && TryTag(text[i..], out var consumed, out var tag, out var opens))
            {
                if (opens)
                {
                    open.Add(tag);
                }
                else
                {
                    // An end tag closes the innermost open tag of its kind, even out of nesting order.
                    for (var j = open.Count - 1; j >= 0; j--)
                    {
                        if (open[j].Kind == tag.Kind)
                        {
                            open.RemoveAt(j);
                            break;
                        }
                    }
                }

                var next = StyleOfOpenTags(baseStyle);
                if (next != style)
                {
                    CloseRun(runStart, style);
                    runStart = Length;
                    style = next;
                }

                i += consumed;
                continue;
            }

            plain[Length++] = text[i++];
        }

        CloseRun(runStart, style);
    }

    private void CloseRun(int start, TextStyle style)
    {
        if (Length > start)
        {
            if (runs.Count > 0 && runs[^1].Style == style && runs[^1].Start + runs[^1].Length == start)
            {
                runs[^1] = runs[^1] with { Length = runs[^1].Length + Length - start };
            }
            else
            {
                runs.Add(new TextRun(start, Length - start, style));
            }
        }
    }

    /// <summary>The base style with every tag still open applied, outermost first.</summary>
    private TextStyle StyleOfOpenTags(TextStyle baseStyle)
    {
        var style = baseStyle;
        foreach (var tag in open)
        {
            style = tag.ApplyTo(style);
        }

        return style;
    }

    private bool TryTag(ReadOnlySpan<char> text, out int consumed, out OpenTag tag, out bool opens)
    {
        consumed = 0;
        tag = default;
        opens = true;
        var end = text.IndexOf('>');
        if (end < 0)
        {
            return false;
        }

        var body = text[1..end];
        consumed = end + 1;
        if (body.Length > 0 && body[0] == '/')
        {
            opens = false;
            var kind = KindOf(body[1..]);
            tag = new OpenTag(kind, default, 0f);
            return kind != TagKind.None && IsOpen(kind);
        }

        if (body.SequenceEqual("b"))
        {
            tag = new OpenTag(TagKind.Bold, default, 0f);
            return true;
        }

        if (body.StartsWith("color=") && Rgba.TryParseHex(Unquote(body[6..]), out var colour))
        {
            tag = new OpenTag(TagKind.Colour, colour, 0f);
            return true;
        }

        if (body.StartsWith("size=") && float.TryParse(Unquote(body[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0f)
        {
            tag = new OpenTag(TagKind.Size, default, size);
            return true;
        }

        return false;
    }

    private static TagKind KindOf(ReadOnlySpan<char> name) => name switch
    {
        "b" => TagKind.Bold,
        "color" => TagKind.Colour,
        "size" => TagKind.Size,
        _ => TagKind.None,
    };

    private bool IsOpen(TagKind kind)
    {
        foreach (var tag in open)
        {
            if (tag.Kind == kind)
            {
                return true;
            }
        }

        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private enum TagKind
    {
        None,
        Bold,
        Colour,
        Size,
    }

    private readonly record struct OpenTag(TagKind Kind, Rgba Colour, float Size)
    {
        public TextStyle ApplyTo(TextStyle style) => Kind switch
        {
            TagKind.Bold => style with { Bold = true },
            TagKind.Colour => style with { Colour = Colour },
            TagKind.Size => style with { Size = Size },
            _ => style,
        };
    }
}
