using System.Numerics;

namespace Platform.Device;

/// <summary>Sizes of text as the back end's font will draw it, for layout (alignment, wrapping) in the UI.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of the widest line and height of all lines, in pixels; lines split at '\n'.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold = false);

    /// <summary>Distance between the tops of two lines, in pixels.</summary>
    float LineHeight(float fontSize);
}
