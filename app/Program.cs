using App;
using App.Scenes;
using Platform.Frame;
using Platform.Logging;
using Platform.Scenes;
using Platform.Storage;

var options = AppOptions.Parse(args);
if (options.ShowHelp || options.Error is not null)
{
    if (options.Error is not null)
    {
        Console.Error.WriteLine(options.Error);
    }

    Console.WriteLine(AppOptions.Usage);
    return options.Error is null ? 0 : 2;
}

Console.OutputEncoding = System.Text.Encoding.UTF8;
Runtime.Reset();
DataFolder.Override(options.DataDir);
using var logFile = new FileLogSink(DataFolder.FilePath("game.log"));
Log.AddSink(logFile);

SceneFlow.SetBuildList(BuildList.Create());
SceneFlow.LoadNow(BuildList.BootIndex);

var host = new HeadlessHost();
var frames = options.Frames ?? 600;
for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
{
    host.Step();
}

Runtime.Shutdown();
Log.Info($"Stopped after {Time.FrameCount} frames.");
return 0;
