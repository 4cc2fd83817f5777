using Platform.Frame;

namespace Platform.Rendering;

/// <summary>
/// The draw list of the current frame. It empties itself at the first use in each new frame, so
/// submitters need not clear it and a host that draws nothing never lets it grow.
/// </summary>
public static class ScreenDrawList
{
    private static readonly DrawList List = new();
    private static int frame = -1;

    /// <summary>This frame's list: submit during the frame, before the back end draws (frame stage Draw).</summary>
    public static DrawList Current
    {
        get
        {
            if (frame != Time.FrameCount)
            {
                List.Clear();
                frame = Time.FrameCount;
            }

            return List;
        }
    }

    internal static void Reset()
    {
        List.Clear();
        frame = -1;
    }
}
