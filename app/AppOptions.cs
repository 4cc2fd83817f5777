using System.Globalization;

namespace App;

/// <summary>The command line of the game.</summary>
public sealed record AppOptions
{
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    public bool ShowHelp { get; init; }

    public string? Error { get; init; }

    public const string Usage = """
        Usage: dotnet run --project app -- [options]
          --frames N        quit after N frames
          --data-dir DIR    keep saves, preferences and the log in DIR
          --help            show this text
        """;

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--frames" when i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                    options = options with { Frames = frames };
                    i++;
                    break;
                case "--data-dir" when i + 1 < args.Count:
                    options = options with { DataDir = args[++i] };
                    break;
                default:
                    return options with { Error = $"Unknown or incomplete option '{args[i]}'." };
            }
        }

        return options;
    }
}
