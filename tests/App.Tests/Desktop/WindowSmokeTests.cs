namespace App.Tests;

/// <summary>The game in a real window (a virtual display under CI): it runs, draws a lit scene and text, and saves a screenshot.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("workshop-window-").FullName;

    [WindowFact]
    public void SixtyFramesInAWindowLeaveAScreenshotOfALitSceneSeenTheRightWayRound()
    {
        Assert.True(WindowFactAttribute.HasDisplay, "CI=true but there is no display: .ci/run must start a virtual display.");
        var shot = Path.Combine(folder, "shot.png");

        var (exit, output, errors) = AppProcess.Run(["--frames", "120", "--screenshot", shot, "--data-dir", folder, "--verbose"]);

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        Assert.Contains("Garage 'TovikScene' built.", output);
        Assert.Contains("Stopped after 120 frames.", output);
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        var colours = image.ColoursEvery(8);
        Assert.True(colours > 50, $"only {colours} colours: the picture is blank or flat");

        // The blue wheelchair and the blue second car stand at +x of the front car: a camera looking
        // along +z must show them on its right.
        var (rightBlue, leftBlue) = CountHalves(image, IsBlue);
        Assert.True(rightBlue > 200 && leftBlue < rightBlue / 10, $"blue: {rightBlue} px right, {leftBlue} px left");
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

    private static bool IsBlue((byte R, byte G, byte B) c) => c.B > 130 && c.B > c.R + 60 && c.B > c.G + 20;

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
