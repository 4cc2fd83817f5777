using System.Numerics;
using App.Scenes;
using Game.Workshop;
using Platform.Device;
using Platform.Objects;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Testing;
using Platform.Ui;

namespace App.Tests;

/// <summary>Plays the real build headless with injected pointer input, the way a player would.</summary>
public sealed class GarageDriver(HeadlessHost host)
{
    public HeadlessHost Host => host;

    public CarSelect Director => Find.First<CarSelect>()!;

    public CarSelectionController Controller => CarSelectionController.Instance!;

    public Camera Camera => Camera.Main!;

    /// <summary>Starts the build from the boot scene and waits until the garage runs.</summary>
    public void Boot(bool refinishFlow = false)
    {
        SceneFlow.SetBuildList(BuildList.Create(refinishFlow));
        SceneFlow.LoadNow(BuildList.BootIndex);
        Assert.True(host.StepUntil(() => SceneFlow.ActiveSceneBuildIndex == Game.Kit.Loading.LevelLoader.GarageBuildIndex, maxFrames: 10), "the garage never loaded");
        host.Step(2);
    }

    /// <summary>Swipes car <paramref name="number"/> to the front, takes it and waits for the attach view.</summary>
    public void TakeCar(int number)
    {
        for (var i = 1; i < number; i++)
        {
            Swipe(-200f);
            Settle();
        }

        Tap(ButtonNamed("Car choice button"));
        Settle();
    }

    /// <summary>Takes car <paramref name="number"/>, paints it and taps DONE: the wheel view and its colour panel are up.</summary>
    public void ToTheWheels(int number)
    {
        TakeCar(number);
        Tap(BodyOf(number).Object, new Vector3(0f, 0.25f, 0f));
        Settle();
        Tap(ButtonNamed("Body colour panel 1"));
        Tap(ButtonNamed("Painting done button"));
        Settle();
    }

    public CarBody BodyOf(int carNumber) => Director.carList[carNumber - 1].GetComponentInChildren<CarBody>()!;

    public Wheel[] WheelsOf(int carNumber) => [.. Director.carList[carNumber - 1].GetComponentsInChildren<Wheel>()];

    public void Swipe(float dx)
    {
        var from = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        host.Injector.Press(from);
        host.Step();
        host.Injector.Release(from + new Vector2(dx, 0f));
        host.Step();
    }

    /// <summary>Taps a button where it is drawn.</summary>
    public void Tap(Button button) => Tap(button.Rect.WorldRectangle.Center);

    /// <summary>Taps an object where the camera sees it.</summary>
    public void Tap(SceneObject target) => Tap(target, Vector3.Zero);

    /// <summary>Taps a point given in the object's own space (say, the middle of a body above its pivot).</summary>
    public void Tap(SceneObject target, Vector3 localPoint)
    {
        var point = Camera.WorldToScreenPoint(target.Transform.TransformPoint(localPoint));
        Tap(new Vector2(point.X, point.Y));
    }

    public void Tap(Vector2 screenPoint)
    {
        host.Injector.Press(screenPoint);
        host.Step();
        host.Injector.Release(screenPoint);
        host.Step();
    }

    /// <summary>Whether a tap on the object's middle reaches it: on the screen, under no UI, and its own collider the first one hit.</summary>
    public bool CanReach(SceneObject target)
    {
        var point = Camera.WorldToScreenPoint(target.Transform.Position);
        var screen = new Vector2(point.X, point.Y);
        return point.Z > 0f && point.X > 0f && point.Y > 0f && point.X < Screen.Width && point.Y < Screen.Height
            && UiSystem.GraphicAt(screen) is null
            && Platform.Physics.PhysicsQuery.Raycast(Camera.ScreenPointToRay(screen), out var hit, Camera.FarClip) && hit.Collider.Object == target;
    }

    public Button ButtonNamed(string name) =>
        Find.ObjectNamed(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button '{name}' in the scene");

    public void Wait(float seconds) => host.StepSeconds(seconds);

    /// <summary>Steps until every animation under way has finished (the turntables' endless turns
    /// aside), including those its completions start: the garage is at rest at its next step.</summary>
    public void Settle(float maxSeconds = 30f) =>
        WaitUntil(() => RuntimeCounters.EndingTweens == 0, "the garage to come to rest", maxSeconds);

    /// <summary>Steps until the condition holds, failing the test if it did not within the time.</summary>
    public void WaitUntil(Func<bool> condition, string what, float maxSeconds = 30f) =>
        Assert.True(host.StepUntil(condition, (int)MathF.Ceiling(maxSeconds / host.FrameLength)), $"waited {maxSeconds} s for {what}");
}
