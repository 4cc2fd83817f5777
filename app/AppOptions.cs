/*
 * Turns the command line into one immutable record that the start-up code reads. Parse begins with
 * the defaults and walks the arguments from left to right, replacing the record with a changed
 * copy for each option it accepts. It stops at the first argument it cannot use and returns what
 * it has so far with Error set, so a caller must look at Error before trusting the rest. Small
 * helpers decide which options need a value and whether its text is a usable number or size.
 */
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
    /// <summary>
    /// With DefaultHeight this is half of OrientedReference.Portrait on each side (1080x1920), so
    /// the default window has the portrait layout's exact proportions.
    /// </summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    /// <summary>Past the largest screens; a larger window only takes memory (a 16384-pixel square takes gigabytes).</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>
    /// Null when not given; a headless run then stops after 600 frames. Parse stores only values
    /// above zero.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Kept as typed. Whether the folder can be used is settled later by DataFolder.Prepare, which
    /// has its own exit code.
    /// </summary>
    public string? DataDir { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public GarageFlow Flow { get; init; } = GarageFlow.Paint;

    /// <summary>The scene to start in, one of <see cref="Scenes.StartScenes.Names"/>.</summary>
    public string Scene { get; init; } = Scenes.StartScenes.Garage;

    /// <summary>Where to save the last frame as PNG: a full path, resolved against the working folder and checked when read.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Run without a window, on the exact frame clock (machines without a display).</summary>
    public bool Headless { get; init; }

    /// <summary>Show every log line on the console, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Add the developer tools (finger cursors, frame-time overlay, screenshot key, the tester's console) to every scene.</summary>
    public bool DevTools { get; init; }

    /// <summary>
    /// Parse carries on after setting this, so a bad argument later in the line still sets Error,
    /// and Program reports that instead of the help.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>
    /// Null when every argument was accepted; otherwise the one reason that Program prints before
    /// it exits with BadCommandLine.
    /// </summary>
    public string? Error { get; init; }

    /// <summary>
    /// The default size and the 8192 limit are typed into this text, so they must be changed
    /// together with the constants above. The indentation of the closing quotes is stripped from
    /// every line.
    /// </summary>
    public const string Usage = """
        Usage: dotnet run --project app -- [options]
          --size WxH              window size in pixels (default 540x960, portrait; at most 8192 a side)
          --data-dir DIR          keep saves, preferences and the log in DIR
          --scene NAME            the scene to start in: garage (default), or kit, the game kit's
                                  sample: hold the lower left and drag (or the arrow keys, or a
                                  gamepad's left stick) to walk to the green pad and pass; coins
                                  earn, a red block fails (taps reach them too; keys: C a coin,
                                  G the goal, H a hazard, S spend, Enter next or retry; its
                                  progress is kept in the data folder's kit/ folder),
                                  or effects
                                  (the developers' effects browser: tabs pick a category, a button
                                  shows its effect; arrows or WASD run the runner, and with the
                                  runner hidden WASD slide the effect; F switches the floor), or
                                  template (the template's sample: PLAY, then tap the target five
                                  times before the timer runs out; RETRY, NEXT, REPLAY, the top
                                  RESTART and SKIP (asks first), SETTINGS for vibration and sound,
                                  LEVELS for the level gallery, SHOP for the target's colours; on the
                                  main menu F, C and B switch the failed, completed and bonus screens,
                                  and the menu shows the ones picked; every third level is a bonus
                                  level; its progress is kept apart, in the data folder's template/
                                  sub-folder)
          --flow paint|refinish   the garage's body flow (default paint)
          --frames N              quit after N frames
          --screenshot FILE       save the last frame as a PNG file
          --headless              run without a window (no drawing, no sound)
          --verbose               show every log line on the console, not only warnings and errors
          --dev-tools             developer tools in every scene: finger cursors, a frame-time overlay
                                  with a Restart button, F12 saves screenshot_N.png in the data folder,
                                  and in the template sample the tester's console (tap the four
                                  corners clockwise from the top left within 3 s); off by default,
                                  a player gets none of them
          --help                  show this text

        Progress (preferences.json) and the log (game.log, with game.log.1 before it) are kept in
        the data folder: --data-dir DIR, else the environment variable CAR_WORKSHOP_DATA_DIR, else
        $XDG_DATA_HOME/car-workshop (~/.local/share/car-workshop). To start afresh, point either at
        an empty folder, or delete preferences.json there. Quit by closing the window (or Ctrl+C).

        Exit codes: 0 done (also after Ctrl+C, SIGTERM, SIGHUP or SIGQUIT, which save first); 1 the
        display was lost while running (after the same save); 2 a bad command line; 3 no display, or
        the window could not be opened; 4 the data folder cannot be used.
        """;

    /// <summary>
    /// No arguments give the defaults. A repeated option overrides the earlier one: "--frames 5
    /// --frames 9" runs 9 frames.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // Only a look ahead: the index moves past the value in the cases that use it. After
            // the last argument this is null, which fails the guards below and ends in the default
            // case.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            // Tested before the switch, since "--data-dir --headless" would otherwise take
            // "--headless" as a folder name and silently drop that option. "--frames -5" is also
            // refused here.
            if (TakesValue(args[i]) && IsOption(value))
            {
                return options with { Error = $"{args[i]} needs a value, but '{value}' is an option. (A name that starts with '-' can be given as ./{value}.)" };
            }

            switch (args[i])
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--dev-tools":
                    options = options with { DevTools = true };
                    break;
                // With "--frames 0" the guard fails and the default case reports the option. The
                // extra i++ steps over the number, which would otherwise be read as an option of
                // its own.
                case "--frames" when PositiveInt(value) is { } frames:
                    options = options with { Frames = frames };
                    i++;
                    break;
                case "--data-dir" when !string.IsNullOrWhiteSpace(value):
                    options = options with { DataDir = value };
                    i++;
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    // Check returns a reason on failure and null on success, when screenshot holds
                    // the full path. It briefly creates a probe file in the target folder, so
                    // parsing this option touches the disk.
                    if (ScreenshotTarget.Check(value, out var screenshot) is { } unusable)
                    {
                        return options with { Error = unusable };
                    }

                    options = options with { Screenshot = screenshot };
                    i++;
                    break;
                case "--size" when Size(value) is { } size:
                    // Each side is judged alone: 8192x8192 passes and 8193x100 is refused. A side
                    // too big for an int has already failed in Size and gets the general message.
                    if (size.Width > MaxWindowSide || size.Height > MaxWindowSide)
                    {
                        return options with { Error = $"--size {value} is larger than any screen: at most {MaxWindowSide} pixels a side." };
                    }

                    options = options with { Width = size.Width, Height = size.Height };
                    i++;
                    break;
                case "--scene" when value is not null && Scenes.StartScenes.Names.Contains(value):
                    options = options with { Scene = value };
                    i++;
                    break;
                // The guard lets just these two spellings through, so anything but "paint" below
                // means Refinish. A new flow needs a change in both places.
                case "--flow" when value is "paint" or "refinish":
                    options = options with { Flow = value == "paint" ? GarageFlow.Paint : GarageFlow.Refinish };
                    i++;
                    break;
                default:
                    // Known options land here too when their guard fails, through a missing, blank
                    // or malformed value.
                    return options with { Error = $"Unknown or incomplete option '{args[i]}'." };
            }
        }

        return options;
    }

    /// <summary>
    /// Must name every option whose case reads a value; one left out would swallow the option after
    /// it as its value.
    /// </summary>
    private static bool TakesValue(string option) => option is "--frames" or "--data-dir" or "--screenshot" or "--size" or "--flow" or "--scene";

    /// <summary>
    /// Null is not an option: a missing value is left for the switch to report. Negative numbers
    /// and a lone "-" do count.
    /// </summary>
    private static bool IsOption(string? value) => value is not null && value.StartsWith('-');

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+5", " 5" and "1,000" give null, as do null, "0"
    /// and numbers beyond the int range.
    /// </summary>
    private static int? PositiveInt(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    private static (int Width, int Height)? Size(string? text)
    {
        // "540x960" splits into two parts that both parse. "540x" leaves an empty second part and
        // "1x2x3" has three, so both give null, as does null text.
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 } || PositiveInt(parts[0]) is not { } width || PositiveInt(parts[1]) is not { } height)
        {
            return null;
        }

        return (width, height);
    }
}
