/*
 * Estimates a text's box in one pass, counting lines and the longest line's characters, then
 * scales both by the font size.
 */
using System.Numerics;

namespace Platform.Device;

/// <summary>Text sizes without a font (headless): every character is a fixed part of the font size wide (bold a little wider).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;
    public const float BoldCharacterWidth = 0.6f;
    public const float LineSpacing = 1.2f;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold = false)
    {
        if (text.IsEmpty)
        {
            return Vector2.Zero;
        }

        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            // A surrogate pair counts once, by its high half, so an emoji outside the basic plane
            // is one character wide.
            if (!char.IsLowSurrogate(c))
            {
                current++;
                longest = Math.Max(longest, current);
            }
        }

        // One line is just the font size high; each further one adds a line height: "ab\nc" at
        // size 10 gives 11 by 22.
        return new Vector2(longest * fontSize * (bold ? BoldCharacterWidth : CharacterWidth), fontSize + (lines - 1) * LineHeight(fontSize));
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
