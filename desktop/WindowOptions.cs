namespace Desktop;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public string Title { get; init; } = "Car Workshop";

    public bool Resizable { get; init; } = true;

    /// <summary>The TTF font for text; without one, text is drawn in the back end's small built-in font.</summary>
    public string? FontPath { get; init; }

    /// <summary>The bold face; without one, bold text uses <see cref="FontPath"/>.</summary>
    public string? BoldFontPath { get; init; }

    /// <summary>Frames per second to pace the loop at; 0 takes the display's refresh rate.</summary>
    public int TargetFps { get; init; }

    /// <summary>Open the window but keep it off screen.</summary>
    public bool Hidden { get; init; }

    /// <summary>Run frames as fast as they can be drawn, without waiting for the frame pace (benchmarks).</summary>
    public bool Unpaced { get; init; }
}
