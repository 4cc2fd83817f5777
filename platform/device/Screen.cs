using System.Numerics;

namespace Platform.Device;

/// <summary>The screen in pixels. A window back end keeps it up to date; headless it is a 1080 x 1920 portrait screen.</summary>
public static class Screen
{
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>The part of the screen clear of notches and rounded corners (x, y from the bottom left, width, height).</summary>
    public static Vector4 SafeArea { get; private set; } = new(0, 0, DefaultWidth, DefaultHeight);

    public static float Aspect => Height == 0 ? 1f : Width / (float)Height;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = new Vector4(0, 0, Width, Height);
    }

    public static void SetSafeArea(Vector4 area) => SafeArea = area;

    /// <summary>Saves this frame's picture as PNG once it is drawn (see <see cref="ScreenCapture"/>); returns the full path.</summary>
    public static string CaptureScreenshot(string fileName) => ScreenCapture.Request(fileName);
}
