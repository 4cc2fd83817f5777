using System.Numerics;
using Platform.Device;

namespace Platform.Ui;

/// <summary>
/// Rich text broken into lines: greedy word wrapping at spaces (a word longer than the line keeps
/// a line to itself), hard breaks at '\n', and each line placed by the alignment. Positions are
/// relative to the layout box's top-left corner, x right and y down, in the units of the sizes.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// How far down its line box a text's baseline sits, as a share of the box: a font's ascent is
    /// about 0.8 of its size and lines are 1.2 sizes apart. Text of two sizes lines up on its
    /// baseline when the smaller moves down by this share of the difference in height.
    /// </summary>
    public const float BaselineShare = 0.8f / 1.2f;

    private readonly List<TextPiece> pieces = [];
    private readonly List<TextLine> lines = [];

    public IReadOnlyList<TextPiece> Pieces => pieces;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest line and the sum of the line heights.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays <paramref name="text"/> out in a box; <paramref name="wrapWidth"/> of infinity never wraps.</summary>
    public void Build(RichText text, float wrapWidth, Vector2 box, TextAlign align, ITextMeasurer measurer)
    {
        pieces.Clear();
        lines.Clear();
        var plain = text.Plain;
        var lineStartPiece = 0;
        var x = 0f;
        var lineHeight = 0f;

        var runs = text.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var style = run.Style;
            var end = run.Start + run.Length;
            var i = run.Start;
            while (i < end)
            {
                if (plain[i] == '\n')
                {
                    lineHeight = Math.Max(lineHeight, measurer.LineHeight(style.Size));
                    EndLine(ref lineStartPiece, ref x, ref lineHeight);
                    i++;
                    continue;
                }

                // A token is a word with the spaces after it, cut at the end of the run.
                var tokenEnd = i;
                while (tokenEnd < end && plain[tokenEnd] != ' ' && plain[tokenEnd] != '\n')
                {
                    tokenEnd++;
                }

                var wordEnd = tokenEnd;
                while (tokenEnd < end && plain[tokenEnd] == ' ')
                {
                    tokenEnd++;
                }

                var wordWidth = measurer.Measure(plain[i..wordEnd], style.Size, style.Bold).X;
                var tokenWidth = measurer.Measure(plain[i..tokenEnd], style.Size, style.Bold).X;
                var continuesWord = i > 0 && plain[i - 1] != ' ' && plain[i - 1] != '\n' && pieces.Count > lineStartPiece;
                if (x > 0f && !continuesWord && x + wordWidth > wrapWidth + 0.001f)
                {
                    EndLine(ref lineStartPiece, ref x, ref lineHeight);
                }

                pieces.Add(new TextPiece(i, tokenEnd - i, style, x, 0f, tokenWidth));
                x += tokenWidth;
                lineHeight = Math.Max(lineHeight, measurer.LineHeight(style.Size));
                i = tokenEnd;
            }
        }

        if (pieces.Count > lineStartPiece || lines.Count == 0 || (plain.Length > 0 && plain[^1] == '\n'))
        {
            if (lineHeight == 0f && text.Runs.Count > 0)
            {
                lineHeight = measurer.LineHeight(text.Runs[^1].Style.Size);
            }

            EndLine(ref lineStartPiece, ref x, ref lineHeight);
        }

        Align(box, align, plain, measurer);
    }

    private void EndLine(ref int lineStartPiece, ref float x, ref float lineHeight)
    {
        // Words of one style on one line become one piece, so a painter draws a line in as few calls as it can.
        var write = lineStartPiece;
        for (var read = lineStartPiece + 1; read < pieces.Count; read++)
        {
            var last = pieces[write];
            var next = pieces[read];
            if (last.Style == next.Style && last.Start + last.Length == next.Start)
            {
                pieces[write] = last with { Length = last.Length + next.Length, Width = next.X + next.Width - last.X };
            }
            else
            {
                pieces[++write] = next;
            }
        }

        if (pieces.Count > lineStartPiece)
        {
            pieces.RemoveRange(write + 1, pieces.Count - write - 1);
        }

        var top = lines.Count == 0 ? 0f : lines[^1].Top + lines[^1].Height;
        lines.Add(new TextLine(lineStartPiece, pieces.Count - lineStartPiece, 0f, top, x, lineHeight));
        lineStartPiece = pieces.Count;
        x = 0f;
        lineHeight = 0f;
    }

    private void Align(Vector2 box, TextAlign align, ReadOnlySpan<char> plain, ITextMeasurer measurer)
    {
        var horizontal = (int)align % 3;
        var vertical = (int)align / 3;
        var width = 0f;
        var height = lines.Count == 0 ? 0f : lines[^1].Top + lines[^1].Height;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];

            // Trailing spaces take no room when a line is placed.
            var visible = line.Width;
            if (line.PieceCount > 0)
            {
                var last = pieces[line.FirstPiece + line.PieceCount - 1];
                var trimmed = plain.Slice(last.Start, last.Length).TrimEnd(' ');
                visible = last.X + measurer.Measure(trimmed, last.Style.Size, last.Style.Bold).X;
            }

            width = Math.Max(width, visible);
            var left = horizontal switch
            {
                1 => (box.X - visible) * 0.5f,
                2 => box.X - visible,
                _ => 0f,
            };
            lines[l] = line with { Left = left, Width = visible };
        }

        var offset = vertical switch
        {
            1 => (box.Y - height) * 0.5f,
            2 => box.Y - height,
            _ => 0f,
        };
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            lines[l] = line with { Top = line.Top + offset };
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = pieces[p];

                // Smaller text in a tall line moves down to share the baseline of the tallest text.
                var pieceHeight = measurer.LineHeight(piece.Style.Size);
                pieces[p] = piece with { X = piece.X + lines[l].Left, Y = lines[l].Top + (line.Height - pieceHeight) * BaselineShare };
            }
        }

        Size = new Vector2(width, height);
    }
}
