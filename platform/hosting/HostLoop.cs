namespace Platform.Hosting;

/// <summary>
/// The frame loop around a window: before each frame the application-pause hook follows the
/// window into and out of the background; the loop ends when the game calls
/// <see cref="Runtime.RequestQuit"/>, when the window is closed or after a frame limit, and the
/// quit hooks run as it ends, whichever of those ended it.
/// </summary>
public sealed class HostLoop(IAppWindow window, Action step)
{
    /// <summary>
    /// Runs frames with the loop's step until the game quits; the frame after the window
    /// was closed, or the <paramref name="maxFrames"/>th, is the last, and
    /// <paramref name="beforeLastFrame"/> runs just before it. Returns the frames run.
    /// </summary>
    public int Run(int? maxFrames = null, Action? beforeLastFrame = null)
    {
        var frames = 0;
        try
        {
            while (true)
            {
                // In the background, unfocused or minimised, the game is paused; a phone game saves here.
                Runtime.SetPaused(!window.IsFocused || window.IsMinimised);
                if (Runtime.QuitRequested)
                {
                    break;
                }

                var last = (maxFrames is { } limit && frames + 1 >= limit) || window.CloseRequested;
                if (last)
                {
                    beforeLastFrame?.Invoke();
                }

                step();
                frames++;
                if (last)
                {
                    break;
                }
            }
        }
        finally
        {
            Runtime.Shutdown();
        }

        return frames;
    }
}
