using Platform.Device;
using Platform.Logging;
using Raylib_cs;

namespace Desktop;

/// <summary>Screenshots: requests wait until the frame is drawn, then the picture is read back and written as PNG.</summary>
internal sealed class RaylibScreenCapturer : IScreenCapturer
{
    private readonly List<(string Path, Action<bool>? Written)> pending = [];

    public int PendingCount => pending.Count;

    public void Capture(string fullPath, Action<bool>? written = null) => pending.Add((fullPath, written));

    /// <summary>Called when the frame's drawing is complete, before it is shown.</summary>
    public void SavePending()
    {
        if (pending.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();

        // A completion callback may ask for the next screenshot; that one waits for the next frame.
        var batch = pending.ToArray();
        pending.Clear();
        try
        {
            foreach (var (path, written) in batch)
            {
                var saved = Save(image, path);
                try
                {
                    written?.Invoke(saved);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "a screenshot's completion callback");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool Save(Image image, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Written beside the target and renamed, so a reader never sees half a file.
            var temporary = path + ScreenCapture.PartialSuffix;
            if (Raylib.ExportImage(image, temporary))
            {
                File.Move(temporary, path, overwrite: true);
                Log.Info($"Screenshot saved to {path}");
                return true;
            }
            else
            {
                Log.Error($"The screenshot could not be written to {path}.");
                return false;
            }
        }
        catch (IOException e)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
