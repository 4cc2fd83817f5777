/*
 * Plays the garage from boot to the wheel panel, and in one test on through the race, the next
 * level and a restart. A GarageDriver taps buttons and scene objects and steps the host, and the
 * tests read the director, materials and labels to see what came of it. Each tap relies on the one
 * before it, so a Settle or Wait stands between a move and the next thing that needs it finished.
 * The helpers below drag a pointer over the body, count painted pixels and tell which wheels are
 * in view.
 */
using System.Numerics;
using Game.Workshop;
using Platform.Device;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Storage;
using Platform.Tests;
using Platform.Ui;

namespace App.Tests;

/// <summary>The whole garage, played with injected pointer input only.</summary>
public class GaragePlayThroughTests : RuntimeTest
{
    /// <summary>
    /// A point in the body's local space; DragAcross puts it through TransformPoint, so it follows
    /// the car however it stands or is turned.
    /// </summary>
    private static readonly Vector3 MidBody = new(0f, 0.25f, 0f);

    /// <summary>
    /// xUnit builds a new instance for each test, so static game state left by one test is cleared
    /// before the next boots.
    /// </summary>
    public GaragePlayThroughTests() => Game.GameStatics.Reset();

    [Fact]
    public void PaintFlowFromTakingACarToTheWheelPanelPaintsTheBody()
    {
        var garage = Boot(refinish: false);
        garage.TakeCar(1);
        var body = garage.BodyOf(1);

        garage.Tap(body.Object, MidBody);
        garage.Settle();
        garage.Tap(garage.ButtonNamed("Body colour panel 3"));
        Assert.True(garage.Director.isBodyColorSelected);

        DragAcross(garage, body.Object);
        var texture = body.GetComponent<MeshRenderer>()!.GetMaterial(0)!.MainTexture!;
        // Counted in the texture rather than on the screen, so the result does not hang on the
        // camera or the lighting. Panel 3 is expected to paint red.
        Assert.True(CountNear(texture, new Rgba(1f, 0f, 0f)) > 50, "the drag left no red paint on the body");

        garage.Tap(garage.ButtonNamed("Painting done button"));
        garage.Settle();
        Assert.Equal(CarSelect.ShownY, garage.Director.wheelColorScroll.Transform.Position.Y, 2);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void RefinishFlowFromTakingACarToTheWheelPanel()
    {
        var garage = Boot(refinish: true);
        garage.TakeCar(3);
        var body = garage.BodyOf(3);

        garage.Tap(body.Object, MidBody);
        garage.Settle();
        // No drag is needed in this flow: once the garage settles, the body must already show the
        // colour of its finalMat.
        Assert.Equal(body.finalMat.Color, body.GetComponent<MeshRenderer>()!.GetMaterial(0)!.Color);
        garage.Tap(garage.ButtonNamed("Bring body button"));
        garage.Settle();

        Assert.Equal(CarSelect.ShownY, garage.Director.wheelColorScroll.Transform.Position.Y, 2);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void FromBootToTheNextLevelAndAgainAfterARestart()
    {
        var garage = Boot(refinish: false);
        garage.TakeCar(2);
        var body = garage.BodyOf(2);
        garage.Tap(body.Object, MidBody);
        garage.Settle();
        garage.Tap(garage.ButtonNamed("Body colour panel 5"));
        DragAcross(garage, body.Object);
        garage.Tap(garage.ButtonNamed("Painting done button"));
        garage.Settle();

        // Wheels already in selectedWheelsList are left out, and of those in view the one with the
        // smallest screen Z, the least depth from the camera, is tapped.
        for (var i = 0; i < 2; i++)
        {
            // Each removal turns the car, so the wheel to tap is looked for again each time.
            var wheel = garage.WheelsOf(2)
                .Where(w => !garage.Director.selectedWheelsList.Contains(w) && IsOnScreen(garage, w.Object))
                .MinBy(w => garage.Camera.WorldToScreenPoint(w.Transform.Position).Z)!;
            garage.Tap(wheel.Object);
            // Gives the removal time to run before the next pass reads the list and the camera
            // again.
            garage.Wait(4.2f);
        }

        Assert.Equal(2, garage.Director.selectedWheelsList.Count);
        garage.Tap(garage.ButtonNamed("Wheel colour panel 2"));
        garage.Wait(6.5f);
        Assert.All(garage.Director.selectedWheelsList, w => Assert.Equal(new Rgba(0f, 0f, 1f, 1f), w.WheelMeshRenderer.GetSharedMaterial(0)!.Color));

        garage.Tap(garage.ButtonNamed("Rocket part button"));
        garage.Wait(1.6f);
        garage.Tap(garage.ButtonNamed("Race button"));
        // Stops as soon as two coins are counted; 60 * 90 = 5400 is the limit, and running out
        // gives false, which fails the test.
        Assert.True(garage.Host.StepUntil(() => CoinSpawnerr.Instance!.currentCoinAmount >= 2, 60 * 90), "fewer than two checkpoints counted");
        Assert.Equal(CoinSpawnerr.Instance!.currentCoinAmount.ToString(), Label("Coin label").Text);

        garage.Tap(garage.ButtonNamed("Next level button"));
        garage.Host.Step(3);
        Assert.Equal("LEVEL 2", Label("Level label").Text);

        // A second run of the game with the same data folder.
        Runtime(restart: true);
        Boot(refinish: false);
        Assert.Equal("LEVEL 2", Label("Level label").Text);
        Assert.DoesNotContain(Log.Errors, e => !e.Contains("No sound device"));
    }

    private static Label Label(string name) => Find.ObjectNamed(name)!.GetComponent<Label>()!;

    private GarageDriver Boot(bool refinish)
    {
        var garage = new GarageDriver(Host);
        garage.Boot(refinish);
        return garage;
    }

    /// <summary>
    /// The order matters: the running game is shut down first, then host and statics are cleared,
    /// and the data folder and log sink are set again before the caller boots, so that the second
    /// run finds the same data and its errors are still collected.
    /// </summary>
    private void Runtime(bool restart)
    {
        if (restart)
        {
            Platform.Hosting.Runtime.Shutdown();
            Host.ResetRuntime();
            Game.GameStatics.Reset();
            DataFolder.Override(DataDirectory);
            Platform.Logging.Log.AddSink(Log);
        }
    }

    /// <summary>
    /// Z above 0 rules out points behind the camera, whose X and Y could still fall inside the
    /// screen.
    /// </summary>
    private static bool IsOnScreen(GarageDriver garage, SceneObject target)
    {
        var point = garage.Camera.WorldToScreenPoint(target.Transform.Position);
        // Clear of the panels along the bottom edge.
        return point.Z > 0f && point.X > 0f && point.X < Screen.Width && point.Y > 300f && point.Y < Screen.Height;
    }

    /// <summary>
    /// Presses 60 pixels left of the centre and moves 12 times by 10, ending 60 pixels right of it:
    /// a centre at X 270 gives a stroke from 210 to 330. Each move has its own step, so the game
    /// sees a drag and not one jump.
    /// </summary>
    private static void DragAcross(GarageDriver garage, SceneObject body)
    {
        var centre = garage.Camera.WorldToScreenPoint(body.Transform.TransformPoint(MidBody));
        var from = new Vector2(centre.X - 60f, centre.Y);
        garage.Host.Injector.Press(from);
        garage.Host.Step();
        for (var i = 1; i <= 12; i++)
        {
            garage.Host.Injector.MoveTo(from + new Vector2(i * 10f, 0f));
            garage.Host.Step();
        }

        garage.Host.Injector.Release();
        garage.Host.Step();
    }

    /// <summary>
    /// Adds up the red, green and blue differences and leaves alpha out. Against pure red, (0.95,
    /// 0.02, 0.02) differs by 0.09 and counts, while (0.9, 0.05, 0) differs by 0.15 and does not.
    /// </summary>
    private static int CountNear(Texture texture, Rgba colour)
    {
        var count = 0;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var pixel = texture.GetPixel(x, y);
                if (MathF.Abs(pixel.R - colour.R) + MathF.Abs(pixel.G - colour.G) + MathF.Abs(pixel.B - colour.B) < 0.1f)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
