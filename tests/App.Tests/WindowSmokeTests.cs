using App.Scenes;
using Xunit;

namespace App.Tests;

/// <summary>The game in a real window (a virtual display under CI): it runs, draws a lit scene and text, and saves a screenshot.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("workshop-window-").FullName;

    [WindowFact]
    public void Sixty_frames_in_a_window_leave_a_screenshot_of_a_lit_scene_seen_the_right_way_round()
    {
        Assert.True(WindowFactAttribute.HasDisplay, "CI=true but there is no display: .ci/run must start a virtual display.");
        var shot = Path.Combine(folder, "shot.png");

        var (exit, output, errors) = AppProcess.Run(["--frames", "60", "--screenshot", shot, "--data-dir", folder]);

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        Assert.Contains("Stopped after 60 frames.", output);
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 8)
        {
            for (var x = 0; x < image.Width; x += 8)
            {
                colours.Add(image.Pixel(x, y));
            }
        }

        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture is blank or flat");

        // The yellow ball stands at +x, the blue block at -x: a camera looking along +z sees +x on its right.
        var (rightYellow, leftYellow) = CountHalves(image, IsRightMarker);
        var (rightBlue, leftBlue) = CountHalves(image, IsLeftMarker);
        Assert.True(rightYellow > 200 && leftYellow < rightYellow / 10, $"yellow ball: {rightYellow} px right, {leftYellow} px left");
        Assert.True(leftBlue > 200 && rightBlue < leftBlue / 10, $"blue block: {leftBlue} px left, {rightBlue} px right");

        // The caption is drawn in light text over the top band.
        var (band, light) = (0, 0);
        for (var y = 30; y < 130; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                band++;
                var (r, g, b) = image.Pixel(x, y);
                light += r > 230 && g > 230 && b > 230 ? 1 : 0;
            }
        }

        Assert.InRange(light, band / 100, band / 3);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }

    private static bool IsRightMarker((byte R, byte G, byte B) c) =>
        Near(c, BootScene.RightMarker.R, BootScene.RightMarker.G, BootScene.RightMarker.B);

    private static bool IsLeftMarker((byte R, byte G, byte B) c) =>
        Near(c, BootScene.LeftMarker.R, BootScene.LeftMarker.G, BootScene.LeftMarker.B);

    /// <summary>Same hue as the marker colour, whatever the shading: the channels keep their proportions.</summary>
    private static bool Near((byte R, byte G, byte B) c, float r, float g, float b)
    {
        var max = Math.Max(c.R, Math.Max(c.G, c.B));
        if (max < 60)
        {
            return false;
        }

        var top = Math.Max(r, Math.Max(g, b));
        return Math.Abs(c.R / (float)max - r / top) < 0.15f && Math.Abs(c.G / (float)max - g / top) < 0.15f && Math.Abs(c.B / (float)max - b / top) < 0.15f;
    }

    private static (int Right, int Left) CountHalves(PngImage image, Func<(byte, byte, byte), bool> match)
    {
        var (right, left) = (0, 0);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (match(image.Pixel(x, y)))
                {
                    if (x >= image.Width / 2)
                    {
                        right++;
                    }
                    else
                    {
                        left++;
                    }
                }
            }
        }

        return (right, left);
    }
}
