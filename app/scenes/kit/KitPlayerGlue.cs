using System.Numerics;
using Game.Kit.Input;
using Game.Kit.Managers;
using Game.Kit.Player;
using Game.Kit.Player.AgentComponents;
using Platform.Frame;
using Platform.Objects;
using Platform.Physics;

namespace App.Scenes.Kit;

/// <summary>
/// The sample's own movement for its player, which the kit's mover leaves to the game: while a
/// level is played the character controller walks the way the joystick points (or the arrow keys
/// and a gamepad's stick, through the input reader, which also turn the player), inside the
/// arena's walls, with the walk animation. Each new arena puts the player back at the start, and
/// the progress value follows how close the goal is. The flow hands a new arena over the moment it
/// is built: the physics runs before the every-frame hooks, so a player still standing where the
/// last arena's red block was would touch the new one's block there and fail the new level at once.
/// </summary>
public sealed class KitPlayerGlue : Component
{
    public const float Speed = 3.2f;
    public const float HalfWidth = 2.95f;
    public const float HalfDepth = 4.45f;

    public InputReader reader = null!;
    public KitSampleValues values = null!;

    private CharacterController character = null!;
    private InputController input = null!;
    private AnimationController animation = null!;
    private SceneObject? arena;
    private Vector3 goal;
    private float startDistance = 1f;
    private Vector2 keyed;

    protected override void OnEnabled()
    {
        reader.OnMove += Keyed;
        reader.OnMoveCanceled += KeysReleased;
    }

    protected override void OnDisabled()
    {
        reader.OnMove -= Keyed;
        reader.OnMoveCanceled -= KeysReleased;
    }

    protected override void OnFirstFrame()
    {
        character = GetComponent<CharacterController>()!;
        input = GetComponent<InputController>()!;
        animation = GetComponent<AnimationController>()!;
    }

    protected override void OnEveryFrame()
    {
        var level = Alive.OrNull(Singleton.Instance?.LevelManager?.levelObject);
        if (level is not null && !ReferenceEquals(level, arena))
        {
            StartOn(level);
        }

        var push = input.GetInput();
        var fromStick = push.LengthSquared() >= PlayerBaseState.MoveThreshold;
        if (!fromStick)
        {
            push = keyed;
        }

        if (!ArenaPiece.LevelIsOn || push.LengthSquared() < PlayerBaseState.MoveThreshold)
        {
            animation.PlayAnimation(AnimState.IDLE);
            return;
        }

        if (push.LengthSquared() > 1f)
        {
            push = Vector2.Normalize(push);
        }

        if (!fromStick)
        {
            Transform.EulerAngles = new Vector3(0f, PlayerBaseState.FacingAngle(push.X, push.Y), 0f);
        }

        character.Move(new Vector3(push.X, 0f, push.Y) * (Speed * Time.DeltaTime));
        var at = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(at.X, -HalfWidth, HalfWidth), at.Y, Math.Clamp(at.Z, -HalfDepth, HalfDepth));
        animation.PlayAnimation(AnimState.WALK);
        ShowProgress();
    }

    /// <summary>Puts the player at the start of <paramref name="level"/> and measures its way to the goal.</summary>
    public void StartOn(SceneObject level)
    {
        arena = level;
        Transform.Position = KitPlayer.Start;
        Transform.EulerAngles = Vector3.Zero;
        goal = level.GetComponentInChildren<GoalZone>()?.Transform.Position ?? KitPlayer.Start;
        startDistance = MathF.Max(Flat(goal - KitPlayer.Start), 0.01f);
        values.Progress.Value = 0f;
    }

    private void ShowProgress()
    {
        var progress = Math.Clamp(1f - Flat(goal - Transform.Position) / startDistance, 0f, 1f);
        if (MathF.Abs(progress - values.Progress.Value) >= 0.02f)
        {
            values.Progress.Value = progress;
        }
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    private void Keyed(Vector2 value) => keyed = value;

    private void KeysReleased() => keyed = Vector2.Zero;
}
