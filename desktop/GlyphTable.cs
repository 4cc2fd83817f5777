using Raylib_cs;

namespace Desktop;

/// <summary>
/// Which glyph of a font draws each code point, read from a table made once: the drawing layer's
/// own look-up walks the whole glyph list for every character. A code point the font lacks gets
/// the '?' glyph (or the first one), as the drawing layer gives it.
/// </summary>
internal sealed unsafe class GlyphTable
{
    // The game's texts are almost all below this (Latin and Latin Extended-A); the rest go through a dictionary.
    private const int DirectCount = 0x180;

    private readonly int[] direct = new int[DirectCount];
    private readonly Dictionary<int, int> others = [];
    private readonly int fallback;

    public GlyphTable(Font font)
    {
        Array.Fill(direct, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var codepoint = font.Glyphs[i].Value;
            if (codepoint == '?')
            {
                fallback = i;
            }

            // The first glyph of a code point wins, as in the drawing layer's search.
            if ((uint)codepoint < DirectCount)
            {
                if (direct[codepoint] < 0)
                {
                    direct[codepoint] = i;
                }
            }
            else
            {
                others.TryAdd(codepoint, i);
            }
        }

        for (var c = 0; c < DirectCount; c++)
        {
            if (direct[c] < 0)
            {
                direct[c] = fallback;
            }
        }
    }

    public int IndexOf(int codepoint) =>
        (uint)codepoint < DirectCount ? direct[codepoint] : others.TryGetValue(codepoint, out var index) ? index : fallback;
}
