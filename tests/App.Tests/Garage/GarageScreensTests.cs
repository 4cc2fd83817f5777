/*
 * Walks a GarageDriver through the garage, saves a picture at each stop, then reads the pictures
 * back and counts their colours. Both flows call Open first, which sets the window, frames and
 * prefix that the other helpers rely on, and both end in Wheels, whose last call checks the whole
 * list of shots. A flow that fails on the way therefore leaves its pictures unchecked.
 */
using System.Numerics;
using Game.Workshop;
using Platform.Device;
using Platform.Objects;
using Platform.Testing;

namespace App.Tests;

/// <summary>
/// The garage drawn in a real window at each step a player reaches, in both body flows, stepped
/// with exact frames and injected input. The pictures are kept next to the test assembly
/// (screens/garage-SIZE-FLOW-STEP.png) for a person to look at; the test checks each one shows a
/// lit, many-coloured scene.
/// </summary>
public sealed class GarageScreensTests : IDisposable
{
    private static readonly Vector3 MidBody = new(0f, 0.25f, 0f);
    /// <summary>
    /// Filled by Shoot and read by AssertShotsLookLit. xUnit builds a new instance for each test,
    /// so the list holds the pictures of one run.
    /// </summary>
    private readonly List<string> shots = [];
    private TestWindow? window;
    private HeadlessHost? frames;
    private string prefix = "";

    [WindowFact]
    public void EveryStepOfThePaintFlowLooksLikeAGameInPortrait() => PaintFlow(540, 960);

    [WindowFact]
    public void EveryStepOfThePaintFlowLooksLikeAGameInLandscape() => PaintFlow(1024, 600);

    [WindowFact]
    public void EveryStepOfTheRefinishFlowLooksLikeAGameInPortrait() => RefinishFlow(540, 960);

    [WindowFact]
    public void EveryStepOfTheRefinishFlowLooksLikeAGameInLandscape() => RefinishFlow(1024, 600);

    /// <summary>
    /// Runs after a failed test too; the window is still null if Open did not get as far as
    /// creating it.
    /// </summary>
    public void Dispose() => window?.Dispose();

    private void PaintFlow(int width, int height)
    {
        var garage = Open(width, height, "paint", refinish: false);
        Shoot("1-carousel");
        garage.TakeCar(1);
        Shoot("2-tap-body");

        var body = garage.BodyOf(1).Object;
        garage.Tap(body, MidBody);
        garage.Settle();
        Shoot("3-pick-paint");
        garage.Tap(garage.ButtonNamed("Body colour panel 2"));
        Paint(garage, body);
        Shoot("4-painted");
        // The decal quad is tapped by position, not as a named button: its world position is
        // projected with the camera as it stands now, after the body view has settled.
        var quad = garage.Camera.WorldToScreenPoint(App.Scenes.Garage.GarageLayout.DecalQuadPosition);
        garage.Tap(new Vector2(quad.X, quad.Y));
        garage.Wait(0.5f);
        Shoot("4b-decal");

        PressAndShoot(garage, "Stencil view button", 3.1f, "5-stencil-view");
        PressAndShoot(garage, "Rotate car button", 1.1f, "5b-turned");
        PressAndShoot(garage, "Stencil crown button", 0.6f, "6-stencil-chosen");
        garage.Tap(garage.ButtonNamed("Stencil colour panel 1"));
        garage.Wait(0.6f);
        PressAndShoot(garage, "Stencil done button", 3.2f, "7-wheels");
        Wheels(garage);
    }

    private void RefinishFlow(int width, int height)
    {
        // This flow takes no pictures of the loading, the carousel or the body tap. Its numbers
        // start at 3 so that the same step has the same number in both flows.
        var garage = Open(width, height, "refinish", refinish: true);
        garage.TakeCar(4);
        garage.Tap(garage.BodyOf(4).Object, MidBody);
        garage.Settle();
        Shoot("3-paint-booth");
        PressAndShoot(garage, "Bring body button", 5.2f, "7-wheels");
        Wheels(garage);
    }

    /// <summary>From the wheel view on: a wheel off, the wheels back, a part fitted, the race.</summary>
    private void Wheels(GarageDriver garage)
    {
        // FirstOrDefault gives null when no wheel can be reached, and the assert then reports that
        // instead of a null reference at the tap.
        var wheel = garage.WheelsOf(garage.Director.selectedCarNumber).FirstOrDefault(w => garage.CanReach(w.Object));
        Assert.NotNull(wheel);
        garage.Tap(wheel.Object);
        // The picture is taken 1.5 seconds after the tap, and 3 more seconds pass before a colour
        // is pressed, so the removal has 4.5 seconds in all.
        garage.Wait(1.5f);
        Shoot("8-wheel-off");
        garage.Wait(3f);
        PressAndShoot(garage, "Wheel colour panel 3", 6.5f, "9-wheelchair");

        PressAndShoot(garage, "Gun part button", 1.6f, "10-ready");
        PressAndShoot(garage, "Race button", 8f, "11-race-start");
        garage.Wait(2f);
        Shoot("11b-on-the-start");
        // One coin is enough here; the limit is 60 * 60 = 3600.
        Assert.True(garage.Host.StepUntil(() => CoinSpawnerr.Instance!.currentCoinAmount >= 1, 60 * 60));
        garage.Wait(0.25f);
        Shoot("12-race");
        AssertShotsLookLit();
    }

    /// <summary>Taps the named button, lets the garage run for <paramref name="seconds"/> and takes the picture.</summary>
    private void PressAndShoot(GarageDriver garage, string button, float seconds, string shot)
    {
        garage.Tap(garage.ButtonNamed(button));
        garage.Wait(seconds);
        Shoot(shot);
    }

    private GarageDriver Open(int width, int height, string flow, bool refinish)
    {
        // The window draws every frame; the frames themselves are exact and the input injected.
        frames = new HeadlessHost();
        window = new TestWindow(frames, width, height);
        Game.GameStatics.Reset();
        // Must be set before the first Shoot, which comes just below in the paint flow. A 540 by
        // 960 paint run saves its carousel as garage-540x960-paint-1-carousel.png.
        prefix = $"{width}x{height}-{flow}";
        var garage = new GarageDriver(frames);
        // The paint flow loads the boot scene by itself first, only to catch the loading picture;
        // the driver's own Boot follows in both flows.
        if (!refinish)
        {
            Platform.Scenes.SceneFlow.SetBuildList(Scenes.BuildList.Create(refinish));
            Platform.Scenes.SceneFlow.LoadNow(Scenes.BuildList.BootIndex);
            Shoot("0-loading");
        }

        garage.Boot(refinish);
        return garage;
    }

    /// <summary>
    /// The capture is requested before the step, so that the frame stepped next is the one saved.
    /// Each picture therefore also moves the garage on by one frame.
    /// </summary>
    private void Shoot(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "screens", $"garage-{prefix}-{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ScreenCapture.Request(path);
        frames!.Step();
        shots.Add(path);
    }

    /// <summary>
    /// Draws a wavy stroke sized to the window. At a width of 540 the reach is 108 pixels: the
    /// pointer starts 108 left of the centre, moves 9 a step for 24 steps and ends 108 right of it,
    /// swaying by up to 16.2 pixels. Sin runs to 12 radians, a little under two full waves.
    /// </summary>
    private void Paint(GarageDriver garage, SceneObject body)
    {
        var centre = garage.Camera.WorldToScreenPoint(body.Transform.TransformPoint(MidBody));
        var reach = Platform.Device.Screen.Width * 0.2f;
        var from = new Vector2(centre.X - reach, centre.Y - 10f);
        frames!.Injector.Press(from);
        frames.Step();
        for (var i = 1; i <= 24; i++)
        {
            frames.Injector.MoveTo(from + new Vector2(i * reach / 12f, MathF.Sin(i * 0.5f) * reach * 0.15f));
            frames.Step();
        }

        frames.Injector.Release();
        frames.Step();
    }

    /// <summary>
    /// Stops at the first picture with 40 colours or fewer and names it. It runs after the last
    /// shot, so a dull picture early on does not keep the later ones from being saved.
    /// </summary>
    private void AssertShotsLookLit()
    {
        foreach (var path in shots)
        {
            var image = PngImage.Read(path);
            var colours = image.ColoursEvery(6);
            Assert.True(colours > 40, $"{Path.GetFileName(path)} has only {colours} colours");
        }
    }
}
