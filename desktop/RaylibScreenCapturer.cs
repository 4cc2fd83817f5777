using Platform.Device;
using Platform.Logging;
using Raylib_cs;

namespace Desktop;

/// <summary>Screenshots: requests wait until the frame is drawn, then the picture is read back and written as PNG.</summary>
internal sealed class RaylibScreenCapturer : IScreenCapturer
{
    private readonly List<string> pending = [];

    public int PendingCount => pending.Count;

    public void Capture(string fullPath) => pending.Add(fullPath);

    /// <summary>Called when the frame's drawing is complete, before it is shown.</summary>
    public void SavePending()
    {
        if (pending.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var path in pending)
            {
                Save(image, path);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            pending.Clear();
        }
    }

    private static void Save(Image image, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Written beside the target and renamed, so a reader never sees half a file.
            var temporary = path + ".partial.png";
            if (Raylib.ExportImage(image, temporary))
            {
                File.Move(temporary, path, overwrite: true);
                Log.Info($"Screenshot saved to {path}");
            }
            else
            {
                Log.Error($"The screenshot could not be written to {path}.");
            }
        }
        catch (IOException e)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
        }
    }
}
