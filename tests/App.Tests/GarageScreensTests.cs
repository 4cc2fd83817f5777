/*
 * Plays the garage with injected taps and drags, saves a picture at chosen stages, and checks the
 * pictures only at the end of each test. Opening creates the window first, then the host whose
 * frames the driver and the pictures share, so it must come before any tap, drag or shot. Saved
 * paths gather in one list, which the final check reads back from disk. The waits between taps let
 * one stage play out before the next tap depends on it.
 */
using System.Numerics;
using Game.Workshop;
using Platform.Frame;
using Platform.Objects;
using Platform.Rendering;

namespace App.Tests;

/// <summary>
/// The garage drawn in a real window at each stage a player reaches, stepped with exact frames and
/// injected input. The pictures are kept next to the test assembly (screens/garage-*.png) for a
/// person to look at; the test checks each one shows a lit, many-coloured scene.
/// </summary>
public sealed class GarageScreensTests : IDisposable
{
    /// <summary>
    /// A point in the body's own space: painting turns it into a world position through the body's
    /// transform before projecting it to the screen.
    /// </summary>
    private static readonly Vector3 MidBody = new(0f, 0.25f, 0f);
    private readonly List<string> shots = [];
    private TestWindow? window;
    private HeadlessHost? frames;

    [WindowFact]
    public void The_paint_flow_wheels_and_race_look_like_a_game()
    {
        var garage = Open(refinish: false, loadingShot: true);
        Shoot("carousel");
        garage.TakeCar(1);
        Shoot("attach-view");

        garage.Tap(garage.BodyOf(1).Object, MidBody);
        garage.Wait(0.6f + 2.1f + 1.1f);
        garage.Tap(garage.ButtonNamed("Body colour panel 2"));
        Paint(garage, garage.BodyOf(1).Object);
        Shoot("mid-painting");

        garage.Tap(garage.ButtonNamed("Painting done button"));
        garage.Wait(3.2f);
        // Picks the wheel with the smallest screen depth, the one nearest the camera.
        var wheel = garage.WheelsOf(1).MinBy(w => garage.Camera.WorldToScreenPoint(w.Transform.Position).Z)!;
        garage.Tap(wheel.Object);
        garage.Wait(1.5f);
        Shoot("mid-removal");
        garage.Wait(3f);
        garage.Tap(garage.ButtonNamed("Wheel colour panel 3"));
        garage.Wait(6.5f);
        Shoot("wheels-back");

        garage.Tap(garage.ButtonNamed("Gun part button"));
        garage.Wait(1.6f);
        garage.Tap(garage.ButtonNamed("Race button"));
        Assert.True(garage.Host.StepUntil(() => CoinSpawnerr.Instance!.currentCoinAmount >= 1, 60 * 60));
        garage.Wait(0.25f);
        Shoot("race");

        AssertShotsLookLit();
    }

    [WindowFact]
    public void The_refinished_body_looks_finished()
    {
        var garage = Open(refinish: true, loadingShot: false);
        garage.TakeCar(4);
        garage.Tap(garage.BodyOf(4).Object, MidBody);
        garage.Wait(0.6f + 1.1f + 2.1f);
        garage.Tap(garage.ButtonNamed("Bring body button"));
        garage.Wait(5.2f);
        Shoot("refinished");

        AssertShotsLookLit();
    }

    public void Dispose() => window?.Dispose();

    private GarageDriver Open(bool refinish, bool loadingShot)
    {
        window = new TestWindow();
        Game.GameStatics.Reset();

        // The window draws every frame; the frames themselves are exact and the input injected.
        frames = new HeadlessHost();
        var garage = new GarageDriver(frames);
        if (loadingShot)
        {
            Platform.Scenes.SceneFlow.SetBuildList(Scenes.BuildList.Create(refinish));
            Platform.Scenes.SceneFlow.LoadNow(Scenes.BuildList.BootIndex);
            Shoot("loading");
        }

        garage.Boot(refinish);
        return garage;
    }

    private void Shoot(string name)
    {
        // The capture is requested before the step because the picture is taken from a frame drawn
        // afterwards; without the step no file would be there to read.
        var path = Path.Combine(AppContext.BaseDirectory, "screens", $"garage-{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ScreenCapture.Request(path);
        frames!.Step();
        shots.Add(path);
    }

    private void Paint(GarageDriver garage, SceneObject body)
    {
        // The stroke is centred on the body: it starts 120 pixels to the left, and 24 moves of 10
        // pixels end it 120 to the right, while the sine sways it by up to 25 pixels. A frame
        // follows each move so that it is seen as a drag and not as one jump.
        var centre = garage.Camera.WorldToScreenPoint(body.Transform.TransformPoint(MidBody));
        var from = new Vector2(centre.X - 120f, centre.Y - 20f);
        frames!.Injector.Press(from);
        frames.Step();
        for (var i = 1; i <= 24; i++)
        {
            frames.Injector.MoveTo(from + new Vector2(i * 10f, MathF.Sin(i * 0.5f) * 25f));
            frames.Step();
        }

        frames.Injector.Release();
        frames.Step();
    }

    private void AssertShotsLookLit()
    {
        foreach (var path in shots)
        {
            var image = PngImage.Read(path);
            var colours = new HashSet<(byte, byte, byte)>();
            // Reading one pixel in six both ways keeps the count cheap; a picture needs at least
            // 41 distinct colours to pass.
            for (var y = 0; y < image.Height; y += 6)
            {
                for (var x = 0; x < image.Width; x += 6)
                {
                    colours.Add(image.Pixel(x, y));
                }
            }

            Assert.True(colours.Count > 40, $"{Path.GetFileName(path)} has only {colours.Count} colours");
        }
    }
}
