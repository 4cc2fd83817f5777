using System.Numerics;
using Platform.Objects;

namespace Platform.Tweens;

/// <summary>
/// Tweens of a transform's position, scale and rotation. Each reads its start value when it
/// starts (after its delay) and targets the transform, so <c>transform.KillTweens()</c> or
/// <see cref="Tween.KillTweensOf"/> ends it. World moves write the world position, local ones the
/// position relative to the parent; scale is always the local scale.
/// </summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Start(TweenKind.WorldMove, transform, new Vector4(position, 0f), duration);

    public static Tween LocalMoveTo(this Transform transform, Vector3 position, float duration) =>
        Start(TweenKind.LocalMove, transform, new Vector4(position, 0f), duration);

    /// <summary>Moves only the world x; the other axes stay free for other tweens.</summary>
    public static Tween MoveX(this Transform transform, float x, float duration) => MoveAxis(TweenKind.WorldAxisMove, transform, Axis.X, x, duration);

    public static Tween MoveY(this Transform transform, float y, float duration) => MoveAxis(TweenKind.WorldAxisMove, transform, Axis.Y, y, duration);

    public static Tween MoveZ(this Transform transform, float z, float duration) => MoveAxis(TweenKind.WorldAxisMove, transform, Axis.Z, z, duration);

    public static Tween LocalMoveX(this Transform transform, float x, float duration) => MoveAxis(TweenKind.LocalAxisMove, transform, Axis.X, x, duration);

    public static Tween LocalMoveY(this Transform transform, float y, float duration) => MoveAxis(TweenKind.LocalAxisMove, transform, Axis.Y, y, duration);

    public static Tween LocalMoveZ(this Transform transform, float z, float duration) => MoveAxis(TweenKind.LocalAxisMove, transform, Axis.Z, z, duration);

    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Start(TweenKind.Scale, transform, new Vector4(scale, 0f), duration);

    /// <summary>Scales to (s, s, s).</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        Start(TweenKind.Scale, transform, new Vector4(scale, scale, scale, 0f), duration);

    /// <summary>Rotates to world Euler angles in degrees, the short way round.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Start(TweenKind.WorldRotate, transform, new Vector4(eulerDegrees, 0f), duration);

    /// <summary>Rotates to Euler angles relative to the parent, the short way round.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Start(TweenKind.LocalRotate, transform, new Vector4(eulerDegrees, 0f), duration);

    /// <summary>Turns by <paramref name="degrees"/> about one of the transform's own axes, on top
    /// of whatever else turns it: no wrapping (-720 is two full turns), and turns about one axis
    /// running together add up.</summary>
    public static Tween TurnBy(this Transform transform, float degrees, Axis ownAxis, float duration) =>
        TurnBy(transform, degrees, ownAxis switch { Axis.X => Vector3.UnitX, Axis.Y => Vector3.UnitY, _ => Vector3.UnitZ }, duration);

    /// <summary>Turns by <paramref name="degrees"/> about an axis given in the transform's own space.</summary>
    public static Tween TurnBy(this Transform transform, float degrees, Vector3 ownAxis, float duration)
    {
        if (ownAxis.LengthSquared() < 1e-12f)
        {
            throw new ArgumentException("A turn needs an axis of non-zero length.", nameof(ownAxis));
        }

        var record = Rent(TweenKind.Turn, transform, new Vector4(degrees, 0f, 0f, 0f), duration);
        record.TurnAxis = Vector3.Normalize(ownAxis);
        return new Tween(record);
    }

    /// <summary>Jumps to a world point: the path follows the ease, with <paramref name="jumps"/>
    /// hops of height <paramref name="power"/> on top (world up) that land exactly on the end point.</summary>
    public static Tween JumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Jump(TweenKind.WorldJump, transform, end, power, jumps, duration);

    /// <summary>Jumps to a point relative to the parent, hopping along the parent's up axis.</summary>
    public static Tween LocalJumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        Jump(TweenKind.LocalJump, transform, end, power, jumps, duration);

    /// <summary>Kicks the local scale by <paramref name="amount"/> and lets it swing back
    /// (<see cref="TweenShapes.Punch"/>); it ends exactly at the scale it started from.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 amount, float duration, int vibrato = 5, float elasticity = 1f) =>
        Punch(TweenKind.PunchScale, transform, amount, duration, vibrato, elasticity);

    /// <summary>Kicks the local position by <paramref name="amount"/> and lets it swing back; it
    /// ends exactly where it started.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 amount, float duration, int vibrato = 5, float elasticity = 1f) =>
        Punch(TweenKind.PunchPosition, transform, amount, duration, vibrato, elasticity);

    /// <summary>Ends the tweens of this transform, where they stand or completed; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tween.KillTweensOf(transform, complete);

    public static bool IsTweening(this Transform transform) => Tween.IsTweening(transform);

    private static Tween Start(TweenKind kind, Transform transform, Vector4 end, float duration) => new(Rent(kind, transform, end, duration));

    private static Tween MoveAxis(TweenKind kind, Transform transform, Axis axis, float value, float duration)
    {
        var record = Rent(kind, transform, new Vector4(value, 0f, 0f, 0f), duration);
        record.AxisIndex = (int)axis;
        return new Tween(record);
    }

    private static Tween Jump(TweenKind kind, Transform transform, Vector3 end, float power, int jumps, float duration)
    {
        var record = Rent(kind, transform, new Vector4(end, 0f), duration);
        record.Power = power;
        record.Jumps = Math.Max(jumps, 1);
        return new Tween(record);
    }

    private static Tween Punch(TweenKind kind, Transform transform, Vector3 amount, float duration, int vibrato, float elasticity)
    {
        var record = Rent(kind, transform, new Vector4(amount, 0f), duration);
        record.Vibrato = Math.Max(vibrato, 1);
        record.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(record);
    }

    private static TweenRecord Rent(TweenKind kind, Transform transform, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenEngine.Current.Rent(kind, transform, end, duration);
    }
}
