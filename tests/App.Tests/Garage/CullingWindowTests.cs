/*
 * Draws the garage and the race in a real window, once with culling off and once with it on, and
 * compares the two captures pixel by pixel. Open must run first, as it sets the window and frame
 * source that the comparison and the captures use.
 */
using Platform.Device;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// Leaving out what a camera cannot see changes nothing on screen: the real garage and race,
/// held still (frames of no time) and drawn with and without culling, give the same pixels,
/// while the race's camera leaves the garage behind it undrawn.
/// </summary>
public sealed class CullingWindowTests : IDisposable
{
    private TestWindow? window;
    private HeadlessHost? frames;

    [WindowFact]
    public void TheCarouselLooksTheSameWithCulling()
    {
        var garage = Open();
        garage.Wait(1f);

        AssertCullingKeepsThePicture("carousel");
    }

    [WindowFact]
    public void TheRaceLooksTheSameWithCullingAndDrawsLess()
    {
        var garage = Open();
        garage.TakeCar(1);
        garage.Director.RaceButton();
        garage.Wait(16f);

        var (drawnWithout, drawnWith, culled) = AssertCullingKeepsThePicture("race");

        Assert.True(culled > 0 && drawnWith < drawnWithout, $"the race camera drew {drawnWith} meshes of {drawnWithout}, culling {culled} renderers");
    }

    public void Dispose() => window?.Dispose();

    private GarageDriver Open()
    {
        frames = new HeadlessHost();
        // The window and the driver share one frame source, so stepping the driver also draws the
        // window.
        window = new TestWindow(frames);
        Game.GameStatics.Reset();
        var garage = new GarageDriver(frames);
        garage.Boot();
        return garage;
    }

    private (int DrawnWithout, int DrawnWith, int Culled) AssertCullingKeepsThePicture(string name)
    {
        var host = window!.Host;
        // With frames of zero length nothing moves between the two captures, so a differing pixel
        // can only come from culling.
        frames!.FrameLength = 0f;
        host.CullsOutOfView = false;
        var without = Shoot($"{name}-without-culling.png");
        // Read before the second capture, whose frame replaces the count.
        var drawnWithout = host.DrawnMeshes;
        host.CullsOutOfView = true;
        var with = Shoot($"{name}-with-culling.png");

        var differing = 0;
        // Pixels are four bytes each; the fourth, alpha, is left out of the comparison.
        for (var i = 0; i < with.Rgba.Length; i += 4)
        {
            if (with.Rgba[i] != without.Rgba[i] || with.Rgba[i + 1] != without.Rgba[i + 1] || with.Rgba[i + 2] != without.Rgba[i + 2])
            {
                differing++;
            }
        }

        Assert.True(differing == 0, $"{name}: {differing} pixels differ with culling");
        return (drawnWithout, host.DrawnMeshes, host.CulledMeshes);
    }

    private PngImage Shoot(string name)
    {
        var path = Path.Combine(window!.Folder, name);
        // The request has to precede the step, because that step's frame is the one written to the
        // file.
        ScreenCapture.Request(path);
        frames!.Step();
        return PngImage.Read(path);
    }
}
