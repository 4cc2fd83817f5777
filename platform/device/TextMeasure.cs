using System.Numerics;

namespace Platform.Device;

/// <summary>Measures text with the font that draws it: the window's font, or a fixed width per character headless.</summary>
public static class TextMeasure
{
    private static ITextMeasurer measurer = new ApproximateTextMeasurer();

    /// <summary>The host's measurer, given at the runtime's reset.</summary>
    public static ITextMeasurer Measurer => measurer;

    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold = false) => measurer.Measure(text, fontSize, bold);

    public static float LineHeight(float fontSize) => measurer.LineHeight(fontSize);

    internal static void Reset(ITextMeasurer hostMeasurer) => measurer = hostMeasurer;
}
