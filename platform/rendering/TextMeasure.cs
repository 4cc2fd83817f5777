using System.Numerics;

namespace Platform.Rendering;

/// <summary>Measures text with the font that draws it: the window back end installs its font's measurer.</summary>
public static class TextMeasure
{
    private static ITextMeasurer measurer = new ApproximateTextMeasurer();

    public static ITextMeasurer Measurer
    {
        get => measurer;
        set => measurer = value ?? new ApproximateTextMeasurer();
    }

    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold = false) => measurer.Measure(text, fontSize, bold);

    public static float LineHeight(float fontSize) => measurer.LineHeight(fontSize);

    internal static void Reset() => measurer = new ApproximateTextMeasurer();
}
