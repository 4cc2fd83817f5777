using App;
using App.Scenes;
using Desktop;
using Platform.Frame;
using Platform.Hosting;
using Platform.Logging;
using Platform.Storage;

// A console started closed would hand its number to the next file opened, and the console's lines would land in it.
ConsoleLines.KeepStandardStreamsOpen();
var options = AppOptions.Parse(args);
if (options.ShowHelp || options.Error is not null)
{
    if (options.Error is not null)
    {
        ConsoleLines.Error(options.Error);
        return ExitCodes.BadCommandLine;
    }

    ConsoleLines.Output(AppOptions.Usage);
    return ExitCodes.Done;
}

ConsoleLines.UseUtf8();

// The data folder is settled before the window opens: the start-up profile kept there is of most
// use while the window opens.
DataFolder.Override(options.DataDir);
if (DataFolder.Prepare() is { } unusable)
{
    ConsoleLines.Error(unusable);
    return ExitCodes.DataFolderUnusable;
}

var startUpProfile = StartUpProfile.Begin(DataFolder.Chosen, options.Scene);

DesktopHost? window = null;
if (!options.Headless)
{
    StartUpWarmUp.Begin(options.Scene);
    window = DesktopHost.TryOpen(
        new WindowOptions
        {
            Width = options.Width,
            Height = options.Height,
            FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"),
            BoldFontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"),
        },
        out var failure);
    if (window is null)
    {
        ConsoleLines.Error(failure);
        return ExitCodes.NoDisplay;
    }
}

Runtime.Reset(window?.Services ?? new HostServices());
Log.ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning;

var logPath = Path.Combine(DataFolder.Chosen, "game.log");
using var logFile = FileLogSink.Open(logPath, out var logFailure);
if (logFile is null)
{
    Log.Warning($"The log file {logPath} cannot be used ({logFailure}); the log goes to the console only.");
}
else
{
    Log.AddSink(logFile);
    ConsoleLines.Output($"Progress and the log ({logPath}) are kept in {DataFolder.Chosen}.");
}

AppDomain.CurrentDomain.UnhandledException += (_, e) =>
{
    if (e.ExceptionObject is Exception crash)
    {
        Log.Exception(crash, "the game");
    }

    Log.Flush();
};

if (startUpProfile.Note is { } profileNote)
{
    Log.Info(profileNote);
}

using var signals = new QuitSignals();
Log.Info($"Garage flow: {options.Flow.ToString().ToLowerInvariant()}.");

using (window)
{
    StartScenes.Start(options);

    if (window is not null)
    {
        window.Run(options.Frames, options.Screenshot);
    }
    else
    {
        if (options.Screenshot is not null)
        {
            Log.Warning("--screenshot needs a window; nothing is saved with --headless.");
        }

        // Paced to the wall clock, so work that takes real time (a scene prepared in the
        // background, timer delays) happens in the same frames as it would in the window.
        const float frameLength = 1f / 60f;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var stepped = 0;
        new HostLoop(NoWindow.Instance, () =>
        {
            Runtime.Step(frameLength);
            stepped++;
            var ahead = TimeSpan.FromSeconds(stepped * frameLength) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
            {
                Thread.Sleep(ahead);
            }
        }).Run(options.Frames ?? 600);
    }

    Log.Info($"Stopped after {Time.FrameCount} frames.");
}

startUpProfile.End();

return ExitCodes.Done;
