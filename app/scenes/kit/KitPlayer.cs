using System.Numerics;
using Game.Kit.Fsm;
using Game.Kit.Fsm.Actions;
using Game.Kit.Input;
using Game.Kit.Player;
using Game.Kit.Player.AgentComponents;
using Platform.Effects;
using Platform.Joystick;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using static App.Scenes.SceneParts;
using AgentRelay = Game.Kit.Player.AgentComponents.CollisionController;

namespace App.Scenes.Kit;

/// <summary>
/// The sample's two characters: the player, built from the kit's agent components and run by the
/// joystick, with collision relays for the goal's and the hazard's layers; and a hopper beside the
/// start run by a state controller whose state pulls it down every frame and jumps every second.
/// </summary>
public static class KitPlayer
{
    public const string PlayerName = "Player";
    public const string HopperName = "Hopper";
    public static readonly Vector3 Start = new(0f, 0f, -3.9f);
    public static readonly Vector3 HopperSpot = new(-2.5f, 0f, -4f);

    private const float BodyRadius = 0.34f;
    private const float BodyHeight = 1.1f;

    public static PlayerStateManager Build(OnScreenJoystick joystick, InputReader reader, KitSampleValues values)
    {
        var player = new SceneObject(PlayerName) { Tag = ArenaPiece.PlayerTag };
        player.Transform.Position = Start;
        var character = player.AddComponent<CharacterController>();
        character.Center = new Vector3(0f, BodyHeight * 0.5f + 0.02f, 0f);
        character.Height = BodyHeight;
        character.Radius = BodyRadius;

        var body = new SceneObject("Body", player);
        Solid("Torso", body, Meshes.Cylinder(BodyRadius, 0.7f, 24), new Vector3(0f, 0.45f, 0f), Paint("Player", Hex("#38BDF8")));
        Solid("Head", body, Meshes.Sphere(0.27f, 20, 14), new Vector3(0f, 0.98f, 0f), Paint("Player head", Hex("#FDE68A")));
        Solid("Visor", body, Meshes.Box(new Vector3(0.32f, 0.1f, 0.12f)), new Vector3(0f, 1.0f, 0.22f), Paint("Visor", Hex("#0F172A")));
        Solid("Pack", body, Meshes.Box(new Vector3(0.36f, 0.4f, 0.16f)), new Vector3(0f, 0.55f, -0.34f), Paint("Pack", Hex("#F97316")));

        var animator = player.AddComponent<Animator>();
        animator.AddState(nameof(AnimState.IDLE), Bob("Idle", 1.6f, 0.04f, 0f));
        animator.AddState(nameof(AnimState.WALK), Bob("Walk", 0.36f, 0.12f, 8f));

        player.AddComponent<HealthController>();
        player.AddComponent<InputController>()._joystick = joystick;
        player.AddComponent<AnimationController>();
        player.AddComponent<MovementController>();
        var manager = player.AddComponent<PlayerStateManager>();
        Relay<GoalZone>(player, KitLayers.Goal);
        Relay<HazardZone>(player, KitLayers.Hazard);

        var glue = player.AddComponent<KitPlayerGlue>();
        glue.reader = reader;
        glue.values = values;
        return manager;
    }

    /// <summary>The hopper stands on a small block of its own; its state is entered at creation.</summary>
    public static StateController BuildHopper()
    {
        var pedestal = new SceneObject("Hopper ground");
        pedestal.Transform.Position = HopperSpot;
        Box(pedestal, new Vector3(1.2f, 1f, 1.2f), new Vector3(0f, -0.5f, 0f));

        var hopper = new SceneObject(HopperName);
        hopper.Transform.Position = HopperSpot + new Vector3(0f, 0.5f, 0f);
        var character = hopper.AddComponent<CharacterController>();
        character.Center = new Vector3(0f, 0.32f, 0f);
        character.Height = 0.64f;
        character.Radius = 0.3f;
        Solid("Hopper body", hopper, Meshes.Sphere(0.32f, 20, 14), new Vector3(0f, 0.32f, 0f), Paint("Hopper", Hex("#A78BFA")));
        var eye = Paint("Hopper eye", Hex("#F8FAFC"));
        Solid("Left eye", hopper, Meshes.Sphere(0.08f, 12, 8), new Vector3(-0.12f, 0.42f, -0.26f), eye);
        Solid("Right eye", hopper, Meshes.Sphere(0.08f, 12, 8), new Vector3(0.12f, 0.42f, -0.26f), eye);

        var hop = DataAsset.Create<DefaultState>(s =>
        {
            s.Name = "Hop";
            s.startActions.Add(DataAsset.Create<Animate>());
            s.updateActions.Add(DataAsset.Create<CCGravity>());
            s.coroutineActions.Add(DataAsset.Create<CCJump>());
        });
        hop.transitions.Add(new Transition { decision = DataAsset.Create<DefaultDecision>(), trueState = hop, falseState = hop });
        var controller = hopper.AddComponent<StateController>();
        controller.m_currentState = hop;
        return controller;
    }

    /// <summary>A relay that reaches the live piece of type <typeparamref name="T"/> when the player enters a trigger on <paramref name="layer"/>.</summary>
    private static void Relay<T>(SceneObject player, int layer)
        where T : ArenaPiece
    {
        var relay = player.AddComponent<AgentRelay>();
        relay._collisionData = DataAsset.Create<CollisionData>(d =>
        {
            d.Name = $"{typeof(T).Name} contacts";
            d._triggerMask = Layers.Of(layer);
        });
        relay.onTrigger = ArenaPiece.ReachFirst<T>;
    }

    /// <summary>The body's bob: up by <paramref name="lift"/> and back over <paramref name="period"/>, leaning <paramref name="lean"/> degrees each way.</summary>
    private static AnimationClip Bob(string name, float period, float lift, float lean)
    {
        var clip = new AnimationClip(name, looping: true);
        var half = period * 0.5f;
        var up = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(half, lift), new Keyframe(period, 0f));
        clip.SetCurve("Body", "position.y", up);
        if (lean > 0f)
        {
            clip.SetCurve("Body", "rotation.z", new AnimationCurve(new Keyframe(0f, -lean), new Keyframe(half, lean), new Keyframe(period, -lean)));
        }

        return clip;
    }
}
