using System.Numerics;
using Game.Kit.Player;
using Game.Kit.Player.AgentComponents;
using Platform.Effects;
using Platform.Joystick;
using Platform.Objects;
using Platform.Physics;
using Platform.Testing;
using Platform.Ui;

namespace Game.Tests.Kit.Player;

/// <summary>
/// A player on a 1080 x 1920 screen with an on-screen joystick whose touch area is the lower half
/// and whose base, 200 pixels across, follows the press; an animator with "IDLE" and "WALK".
/// </summary>
internal sealed class PlayerRig
{
    public static readonly Vector2 PressPoint = new(540, 500);
    public const float Radius = 100f;

    private readonly HeadlessHost host;

    public PlayerRig(HeadlessHost host)
    {
        this.host = host;
        using var scope = BuildScope.Begin();
        var canvas = Canvas.Create("HUD");
        var area = UiRect.Create("Touch area", canvas.Transform, new Vector2(1080, 960), new Vector2(0, -480));
        area.Object.AddComponent<Image>();
        var background = UiRect.Create("Base", area.Transform, new Vector2(2 * Radius, 2 * Radius));
        background.Object.AddComponent<Image>();
        Joystick = area.Object.AddComponent<OnScreenJoystick>();
        Joystick.Background = background;

        var player = new SceneObject("Player");
        player.AddComponent<CharacterController>();
        Animator = player.AddComponent<Animator>();
        Animator.AddState("IDLE", new AnimationClip("idle", looping: true));
        Animator.AddState("WALK", new AnimationClip("walk", looping: true));
        player.AddComponent<HealthController>();
        player.AddComponent<InputController>()._joystick = Joystick;
        Animation = player.AddComponent<AnimationController>();
        player.AddComponent<MovementController>();
        Manager = player.AddComponent<PlayerStateManager>();
    }

    public OnScreenJoystick Joystick { get; }

    public Animator Animator { get; }

    public AnimationController Animation { get; }

    public PlayerStateManager Manager { get; }

    public float Yaw => Manager.Transform.EulerAngles.Y;

    public string AnimatorState => Animator.GetCurrentStateInfo(0).Name;

    /// <summary>Holds the stick at (h, v) of its radius, one frame to press and one to drag.</summary>
    public void Push(float h, float v)
    {
        if (!Joystick.IsHeld)
        {
            host.Injector.Press(PressPoint);
            host.Step();
        }

        host.Injector.MoveTo(PressPoint + new Vector2(h, v) * Radius);
        host.Step();
    }

    public void Release()
    {
        host.Injector.Release();
        host.Step();
    }
}
