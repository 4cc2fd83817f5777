using System.Numerics;
using Platform.Device;

namespace Desktop;

/// <summary>The regular and bold faces, measuring for the draw list and the UI through <see cref="TextMeasure"/>.</summary>
internal sealed class GameFonts : ITextMeasurer, IDisposable
{
    private GameFonts(GameFont regular, GameFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public GameFont Regular { get; }

    public GameFont Bold { get; }

    /// <summary>Loads both faces; a missing bold face falls back to the regular one.</summary>
    public static GameFonts Load(string? regularPath, string? boldPath)
    {
        var regular = GameFont.Load(regularPath);
        var bold = boldPath is null || boldPath == regularPath ? regular : GameFont.Load(boldPath);
        return new GameFonts(regular, bold);
    }

    public GameFont Face(bool bold) => bold ? Bold : Regular;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold = false) => Face(bold).Measure(text, fontSize);

    public float LineHeight(float fontSize) => Regular.LineHeight(fontSize);

    public void Dispose()
    {
        Regular.Dispose();
        if (!ReferenceEquals(Bold, Regular))
        {
            Bold.Dispose();
        }
    }
}
