/*
 * SetUpPlayers builds one joystick and 200 players that all read it, then drives the headless host
 * until they stand idle or move, as StickHeld asks. StepPlayerAgents then advances the clock and
 * runs the every-frame hooks directly, without a full host step. The pointer is never released, so
 * the held case stays held through the measured frames.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Kit.Player;
using Game.Kit.Player.AgentComponents;
using Platform.Effects;
using Platform.Frame;
using Platform.Joystick;
using Platform.Logging;
using Platform.Objects;
using Platform.Physics;
using Platform.Testing;
using Platform.Ui;

namespace Bench;

/// <summary>
/// The player agents' steady-state target: the every-frame step of 200 players, turning and moving
/// from a held joystick or standing idle, in under 0.5 ms, allocating nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class PlayerAgentBenchmarks
{
    private const int Players = 200;
    private const float FrameSeconds = 1f / 60f;

    [Params(false, true)]
    public bool StickHeld { get; set; }

    [GlobalSetup(Target = nameof(StepPlayerAgents))]
    public void SetUpPlayers()
    {
        var host = HeadlessHost.Start(FrameSeconds);
        Log.ConsoleMuted = true;
        OnScreenJoystick joystick;
        PlayerStateManager? first = null;
        using (BuildScope.Begin())
        {
            var canvas = Canvas.Create("HUD");
            var area = UiRect.Create("Touch area", canvas.Transform, new Vector2(1080, 960), new Vector2(0, -480));
            area.Object.AddComponent<Image>();
            var knobBase = UiRect.Create("Base", area.Transform, new Vector2(200, 200));
            joystick = area.Object.AddComponent<OnScreenJoystick>();
            joystick.Background = knobBase;
            for (var i = 0; i < Players; i++)
            {
                var player = new SceneObject("Player " + i);
                // Players stand 3 units apart along X, from 0 to 597.
                player.Transform.Position = new Vector3(i * 3f, 0f, 0f);
                player.AddComponent<CharacterController>();
                var animator = player.AddComponent<Animator>();
                animator.AddState("IDLE", new AnimationClip("idle", looping: true));
                animator.AddState("WALK", new AnimationClip("walk", looping: true));
                player.AddComponent<HealthController>();
                player.AddComponent<InputController>()._joystick = joystick;
                player.AddComponent<AnimationController>();
                player.AddComponent<MovementController>();
                var manager = player.AddComponent<PlayerStateManager>();
                // One player is kept as the sample for the state check below; the shared joystick
                // gives the others the same input.
                first ??= manager;
            }
        }

        host.Step();
        if (StickHeld)
        {
            // The press gets a frame of its own before the drag of 60 units on both axes, and
            // three more frames let the players respond before their state is checked.
            host.Injector.Press(540, 500);
            host.Step();
            host.Injector.MoveTo(600, 560);
            host.Step(3);
        }

        // Throws when moving and StickHeld disagree: a held stick with an idle player gives false
        // != true, so a wrong set-up stops the run instead of yielding a misleading figure.
        if ((first!.currentState == first.moveState) != StickHeld)
        {
            throw new InvalidOperationException("The players are not in the state the benchmark measures.");
        }

        // A first call here keeps one-time costs out of the measured frames.
        StepPlayerAgents();
    }

    /// <summary>One frame's every-frame step of 200 players: turn, then move or stay idle.</summary>
    [Benchmark]
    public void StepPlayerAgents()
    {
        // The clock moves first, so the hooks run with this frame's time.
        Time.Advance(FrameSeconds);
        Lifecycle.RunEveryFrameHooks();
    }
}
