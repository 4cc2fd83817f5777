/*
 * Everything runs from the per-frame hook, which matches the image object's active state to the
 * switch, picks the sprite, updates the rest timer and fade, then tilts and moves the image. The
 * timer and fade flag carry over between frames. The tilt must come before the move, because it
 * reads the position the image still holds from the last frame.
 */
using System.Numerics;
using Platform.Frame;
using Platform.Input;
using Platform.Objects;
using Platform.Ui;

namespace Tools.Dev;

/// <summary>
/// A finger cursor at the pointer that tilts with sideways motion, shows its pressed sprite while
/// the button is held and fades out while the pointer rests.
/// </summary>
public sealed class FingerMonitor : Component
{
    public const float FadeSeconds = 1f;

    /// <summary>Show and drive the cursor. (The component's own <c>Enabled</c> switches its hooks.)</summary>
    public bool CursorEnabled = true;
    public Sprite? NormalFinger;
    public Sprite? TappedFinger;
    public Image image = null!;
    public float RotateAmount = 45f;
    public float LerpModifier = 10f;
    public float InvisibleDuration = 1f;

    private Vector3 _lastMousePosition;
    private float _invisibleDuration;
    private bool _faded;

    /// <summary>
    /// Turns true as the fade-out starts, so the image may still be partly visible.
    /// </summary>
    public bool IsFaded => _faded;

    protected override void OnEveryFrame()
    {
        var cursor = image.Object;
        if (cursor.ActiveSelf != CursorEnabled)
        {
            cursor.SetActive(CursorEnabled);
        }

        if (!CursorEnabled)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var pointer = new Vector3(Input.PointerPosition, 0f);
        image.Sprite = Input.PointerHeld ? TappedFinger : NormalFinger;

        _invisibleDuration = Vector3.DistanceSquared(pointer, _lastMousePosition) < 1e-10f ? _invisibleDuration + dt : 0f;
        // The flag lets each fade start once per change, not again on every frame.
        if (_invisibleDuration >= InvisibleDuration && !_faded)
        {
            _faded = true;
            image.CrossFadeAlpha(0f, FadeSeconds, false);
        }
        else if (_faded && _invisibleDuration < InvisibleDuration)
        {
            _faded = false;
            image.CrossFadeAlpha(1f, FadeSeconds, false);
        }

        var toPointer = pointer - image.Transform.Position;
        var distance = toPointer.Length();
        // A resting pointer gives zero here, so the target is no rotation and the image rights
        // itself.
        var direction = distance > 1e-5f ? toPointer / distance : Vector3.Zero;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -direction.X * RotateAmount * Platform.Mathematics.GameMath.Deg2Rad);
        // The cap stops overshoot on long frames: at 10, a 0.02 s frame turns a fifth of the way.
        image.Transform.Rotation = Quaternion.Slerp(image.Transform.Rotation, target, Math.Min(1f, LerpModifier * dt));

        image.Transform.Position = pointer;
        _lastMousePosition = pointer;
    }
}
