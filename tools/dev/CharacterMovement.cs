using System.Numerics;
using Platform.Effects;
using Platform.Frame;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Physics;
using Platform.Ui;

namespace Tools.Dev;

/// <summary>
/// Moves the browser's character: shown, it runs with the movement axes, turning towards where
/// it goes; hidden (the button), the keys W, A, S and D slide this object instead.
/// </summary>
public sealed class CharacterMovement : Component
{
    public const float Speed = 5f;
    public const string RunningParameter = "isRunning";

    public SceneObject _characterModel = null!;
    public Button _characterButton = null!;
    public CharacterController controller = null!;

    private bool _isCharacterActive = true;
    private Animator? animator;

    // Nothing sets the smoothing time, so the character faces its target within the frame.
    private readonly float turnSmoothTime = 0f;
    private float turnSmoothVelocity;

    public bool IsCharacterActive => _isCharacterActive;

    public void CharacterSet()
    {
        _characterModel.SetActive(!_isCharacterActive);
        _isCharacterActive = !_isCharacterActive;
    }

    protected override void OnFirstFrame()
    {
        animator = GetComponent<Animator>();
        _characterButton.OnClick.AddListener(CharacterSet);
    }

    protected override void OnEveryFrame()
    {
        if (_isCharacterActive)
        {
            Run();
        }
        else
        {
            KeySlide.Move(Transform, Speed, Time.DeltaTime);
        }
    }

    private void Run()
    {
        var horizontal = Input.GetAxisRaw(Input.Horizontal);
        var vertical = Input.GetAxisRaw(Input.Vertical);
        var raw = new Vector3(horizontal, 0f, vertical);
        var length = raw.Length();

        // Normalised before the dead-zone test, so any push on the axes, however slight, runs at
        // full speed; only no push at all stands still.
        var direction = length > 1e-5f ? raw / length : Vector3.Zero;
        if (direction.Length() < 0.1f)
        {
            animator?.SetBool(RunningParameter, false);
            return;
        }

        animator?.SetBool(RunningParameter, true);
        var dt = Time.DeltaTime;
        var targetAngle = MathF.Atan2(direction.X, direction.Z) * GameMath.Rad2Deg;
        var angle = GameMath.SmoothDampAngle(Transform.EulerAngles.Y, targetAngle, ref turnSmoothVelocity, turnSmoothTime, dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * GameMath.Deg2Rad);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, targetAngle * GameMath.Deg2Rad);
        controller.Move(Vector3.Transform(Vector3.UnitZ, heading) * Speed * dt);
    }
}
