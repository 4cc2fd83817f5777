using System.Globalization;

namespace App;

/// <summary>Which body flow the garage scene is built with.</summary>
public enum GarageFlow
{
    Paint,
    Refinish,
}

/// <summary>The command line of the game.</summary>
public sealed record AppOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const int MaxWindowSide = 16384;

    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public GarageFlow Flow { get; init; } = GarageFlow.Paint;

    /// <summary>Where to save the last frame as PNG.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Run without a window, on the exact frame clock (machines without a display).</summary>
    public bool Headless { get; init; }

    public bool ShowHelp { get; init; }

    public string? Error { get; init; }

    public const string Usage = """
        Usage: dotnet run --project app -- [options]
          --size WxH              window size in pixels (default 540x960, portrait)
          --data-dir DIR          keep saves, preferences and the log in DIR
          --flow paint|refinish   the garage's body flow (default paint)
          --frames N              quit after N frames
          --screenshot FILE       save the last frame as a PNG file
          --headless              run without a window (no drawing, no sound)
          --help                  show this text
        """;

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames" when PositiveInt(value) is { } frames:
                    options = options with { Frames = frames };
                    i++;
                    break;
                case "--data-dir" when !string.IsNullOrWhiteSpace(value):
                    options = options with { DataDir = value };
                    i++;
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Screenshot = value };
                    i++;
                    break;
                case "--size" when Size(value) is { } size:
                    options = options with { Width = size.Width, Height = size.Height };
                    i++;
                    break;
                case "--flow" when value is "paint" or "refinish":
                    options = options with { Flow = value == "paint" ? GarageFlow.Paint : GarageFlow.Refinish };
                    i++;
                    break;
                default:
                    return options with { Error = $"Unknown or incomplete option '{args[i]}'." };
            }
        }

        return options;
    }

    private static int? PositiveInt(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    private static (int Width, int Height)? Size(string? text)
    {
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 } || PositiveInt(parts[0]) is not { } width || PositiveInt(parts[1]) is not { } height
            || width > MaxWindowSide || height > MaxWindowSide)
        {
            return null;
        }

        return (width, height);
    }
}
