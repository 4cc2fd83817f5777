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

    /// <summary>
    /// Starts rasterising both faces on other threads, one each, so the work overlaps opening the
    /// window; a missing bold face falls back to the regular one.
    /// </summary>
    public static FontRasters Rasterise(string? regularPath, string? boldPath)
    {
        var regular = Task.Run(() => GameFont.Rasterise(regularPath));
        var bold = boldPath is null || boldPath == regularPath ? null : Task.Run(() => GameFont.Rasterise(boldPath));
        return new FontRasters(regular, bold);
    }

    /// <summary>Waits for <see cref="Rasterise"/> and uploads both faces; on the window's thread.</summary>
    public static GameFonts Upload(FontRasters rasters)
    {
        var regular = GameFont.Upload(rasters.Regular.Result);
        var bold = rasters.Bold is null ? regular : GameFont.Upload(rasters.Bold.Result);
        return new GameFonts(regular, bold);
    }

    /// <summary>Frees faces rasterised for a window that did not open.</summary>
    public static void Discard(FontRasters rasters)
    {
        rasters.Regular.Result.Discard();
        rasters.Bold?.Result.Discard();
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
