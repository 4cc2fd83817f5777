using System.Numerics;
using App.Scenes;
using App.Scenes.Kit;
using Game.Kit.Managers;
using Game.Kit.Player;
using Platform.Input;
using Platform.Joystick;
using Platform.Objects;
using Platform.Rendering;
using Platform.Testing;
using Platform.Ui;

namespace App.Tests;

/// <summary>Plays the kit sample headless with injected taps and keys, the way a player would.</summary>
public sealed class KitSampleDriver(HeadlessHost host)
{
    public HeadlessHost Host => host;

    public static Singleton Kit => Singleton.Instance!;

    public static int Money => Kit.EconomyManager!.CurrentMoney;

    public static string MoneyLabel => Kit.UIManager!.cashLtro.Text;

    public static string LevelLabel => Kit.UIManager!.levelLtro.Text;

    /// <summary>True while the level on the field has had no pass or fail.</summary>
    public static bool LevelIsOn => Kit.GameManager!.AwaitsResult;

    /// <summary>The arena that is being played: "Arena 1" for the first level.</summary>
    public static string? Arena => Kit.LevelManager!.levelObject?.Name;

    public static bool PassShown => Kit.UIManager!.passScreen.Object.ActiveSelf;

    public static bool FailShown => Kit.UIManager!.failScreen.Object.ActiveSelf;

    /// <summary>Starts the sample the way <c>--scene kit</c> does and lets its first frame run.</summary>
    public void Start()
    {
        StartScenes.Start(new AppOptions { Scene = StartScenes.Kit });
        host.Step(2);
    }

    /// <summary>Taps the first live piece of the kind where the camera shows it.</summary>
    public void TapFirst<T>()
        where T : ArenaPiece
    {
        var piece = Find.All<T>().First(p => p.Object.ActiveInHierarchy);
        var point = Camera.Main!.WorldToScreenPoint(piece.Transform.Position);
        Tap(new Vector2(point.X, point.Y));
    }

    public void TapButton(string name) =>
        Tap(Find.ObjectNamed(name)!.GetComponent<Button>()!.Rect.WorldRectangle.Center);

    public void Key(Key key)
    {
        host.Injector.Hold(key);
        host.Step();
        host.Injector.Lift(key);
        host.Step();
    }

    public void Wait(float seconds) => host.StepSeconds(seconds);

    public static PlayerStateManager Player => Find.ObjectNamed(KitPlayer.PlayerName)!.GetComponent<PlayerStateManager>()!;

    public static OnScreenJoystick Joystick => Find.ObjectNamed(KitHud.JoystickAreaName)!.GetComponent<OnScreenJoystick>()!;

    /// <summary>Presses the middle of the joystick's area and drags <paramref name="push"/> of the stick's radius from there, and keeps holding.</summary>
    public void HoldStick(Vector2 push)
    {
        var joystick = Joystick;
        var centre = UiRect.Of(joystick.Object).WorldRectangle.Center;
        host.Injector.Press(centre);
        host.Step();
        host.Injector.MoveTo(centre + push * (joystick.Background!.WorldRectangle.Width * 0.5f));
        host.Step();
    }

    public void ReleaseStick()
    {
        host.Injector.Release();
        host.Step();
    }

    private void Tap(Vector2 screenPoint)
    {
        host.Injector.Press(screenPoint);
        host.Step();
        host.Injector.Release(screenPoint);
        host.Step();
    }
}
