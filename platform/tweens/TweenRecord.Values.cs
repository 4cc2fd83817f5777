/*
 * Maps a tween's progress to a value on its transform or channel. Start calls ReadStart to capture
 * from and to; steps and loop ends then call Apply, which eases the progress, blends between the
 * two and writes the result according to Kind. NextLoop may flip backward or shift from and to
 * between loops, so anything derived from them has to be refreshed there, as the arc is.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Tweens;

/// <summary>How each kind of tween reads its start value and writes its value at a given progress.</summary>
internal sealed partial class TweenRecord
{
    /// <summary>
    /// Runs when the delay is over or completion is forced, so the tween sets out from wherever its
    /// target is by then.
    /// </summary>
    private void ReadStart()
    {
        var t = Transform!;
        switch (Kind)
        {
            case TweenKind.WorldMove:
            case TweenKind.WorldJump:
                from = new Vector4(WorldPosition(t), 0f);
                to = End;
                break;
            case TweenKind.LocalMove:
            case TweenKind.LocalJump:
                from = new Vector4(t.LocalPosition, 0f);
                to = End;
                break;
            case TweenKind.WorldAxisMove:
                // The animated component travels in X, so End must carry its goal in X as well.
                from = new Vector4(Component(WorldPosition(t), AxisIndex), 0f, 0f, 0f);
                to = End;
                break;
            case TweenKind.LocalAxisMove:
                from = new Vector4(Component(t.LocalPosition, AxisIndex), 0f, 0f, 0f);
                to = End;
                break;
            case TweenKind.Scale:
                from = new Vector4(t.LocalScale, 0f);
                to = End;
                break;
            case TweenKind.WorldRotate:
            case TweenKind.LocalRotate:
                var start = Kind == TweenKind.WorldRotate ? t.Rotation : t.LocalRotation;
                var goal = Rotations.FromEuler(End.X, End.Y, End.Z);
                if (Quaternion.Dot(start, goal) < 0f)
                {
                    // q and -q are the same rotation; pick the one that makes the path the short way round.
                    goal = Quaternion.Negate(goal);
                }

                from = AsVector(start);
                to = AsVector(goal);
                // Must follow the two assignments; Arc would otherwise use the arc left by an
                // earlier tween of this pooled record.
                MeasureArc();
                break;
            case TweenKind.Turn:
                from = Vector4.Zero;
                to = End;
                turned = 0f;
                break;
            case TweenKind.PunchScale:
                // A punch has no destination: End holds its amount. Distance would be 0 here,
                // which is why Start takes Duration as the length for punches.
                from = to = new Vector4(t.LocalScale, 0f);
                break;
            case TweenKind.PunchPosition:
                from = to = new Vector4(t.LocalPosition, 0f);
                break;
            default:
                from = Channel!.Read(this);
                to = End;
                break;
        }
    }

    /// <summary>
    /// Start divides this by Duration for speed-based tweens: 10 units at a Duration of 5 take 2
    /// seconds. Jump height is not counted.
    /// </summary>
    private float Distance() => Kind switch
    {
        TweenKind.WorldRotate or TweenKind.LocalRotate => Rotations.Angle(AsQuaternion(from), AsQuaternion(to)),
        _ => Vector4.Distance(from, to),
    };

    /// <summary>Writes the value at linear progress <paramref name="t"/> of the loop under way.</summary>
    private void Apply(float t)
    {
        // On a yoyo's way back the easing replays in reverse: t 0.25 is eased as 0.75, and t 1
        // lands on from.
        var progress = backward ? 1f - t : t;
        // Curve takes precedence over Ease. The result is not clamped, so an overshooting curve
        // carries the value beyond to.
        var eased = Curve is not null ? Curve(progress) : Easing.Evaluate(Ease, progress, EaseParameter);
        var transform = Transform!;
        switch (Kind)
        {
            case TweenKind.WorldMove:
                SetWorldPosition(transform, Point(eased));
                break;
            case TweenKind.LocalMove:
                transform.LocalPosition = Point(eased);
                break;
            case TweenKind.WorldAxisMove:
                // Reads the position back each step, so the other two axes keep what other tweens
                // or code wrote to them.
                SetWorldPosition(transform, WithComponent(WorldPosition(transform), AxisIndex, Scalar(eased)));
                break;
            case TweenKind.LocalAxisMove:
                transform.LocalPosition = WithComponent(transform.LocalPosition, AxisIndex, Scalar(eased));
                break;
            case TweenKind.Scale:
                transform.LocalScale = Point(eased);
                break;
            case TweenKind.WorldRotate:
                transform.Rotation = Arc(eased);
                break;
            case TweenKind.LocalRotate:
                transform.LocalRotation = Arc(eased);
                break;
            case TweenKind.Turn:
                TurnTo(transform, Scalar(eased));
                break;
            case TweenKind.WorldJump:
                // Hop gets the uneased progress, so easing shapes the travel but not the bounces:
                // with Power 2 and Jumps 2, progress 0.25 is the top of the first jump, height 2.
                SetWorldPosition(transform, Point(eased) + new Vector3(0f, TweenShapes.Hop(progress, Power, Jumps), 0f));
                break;
            case TweenKind.LocalJump:
                transform.LocalPosition = Point(eased) + new Vector3(0f, TweenShapes.Hop(progress, Power, Jumps), 0f);
                break;
            case TweenKind.PunchScale:
                transform.LocalScale = AsPoint(from) + AsPoint(End) * TweenShapes.Punch(eased, Vibrato, Elasticity);
                break;
            case TweenKind.PunchPosition:
                transform.LocalPosition = AsPoint(from) + AsPoint(End) * TweenShapes.Punch(eased, Vibrato, Elasticity);
                break;
            default:
                Channel!.Write(this, from + (to - from) * eased);
                break;
        }
    }

    private Vector3 Point(float eased) => AsPoint(from + (to - from) * eased);

    private float Scalar(float eased) => from.X + (to.X - from.X) * eased;

    /// <summary>Only the change since the last step is applied, so turns stay additive and never
    /// wrap, and turns running together about one axis add up.</summary>
    private void TurnTo(Transform transform, float angle)
    {
        // With 30 already turned, an angle of 45 applies 15. A restarting loop gives a negative
        // delta: after 90, an angle of 9 applies -81, undoing the previous turn.
        var delta = angle - turned;
        turned = angle;
        if (delta != 0f)
        {
            // A quaternion holds half the angle, hence 0.5. TurnAxis must have unit length;
            // multiplying on the right turns about the transform's own axis.
            var (sin, cos) = MathF.SinCos(delta * GameMath.Deg2Rad * 0.5f);
            transform.LocalRotation = transform.LocalRotation * new Quaternion(TurnAxis * sin, cos);
        }
    }

    /// <summary>The rotation at eased progress along the great arc from the start to the end
    /// rotation; the arc is measured once per loop (<see cref="MeasureArc"/>), not every step.</summary>
    private Quaternion Arc(float eased)
    {
        // Nearly equal rotations would divide by almost zero below, and a normalised straight
        // blend is close enough there.
        if (arcSine < 1e-5f)
        {
            return Quaternion.Normalize(AsQuaternion(from + (to - from) * eased));
        }

        // At eased 0 the weights are 1 and 0; halfway along an arc of pi/2 both are about 0.707,
        // which keeps the result at unit length.
        var a = MathF.Sin((1f - eased) * arc) / arcSine;
        var b = MathF.Sin(eased * arc) / arcSine;
        return AsQuaternion(from * a + to * b);
    }

    private void MeasureArc()
    {
        // Rounding can push the dot product just past 1, where Acos gives NaN. The arc is in
        // radians, half the angle the object turns through.
        arc = MathF.Acos(Math.Clamp(Vector4.Dot(from, to), -1f, 1f));
        arcSine = MathF.Sin(arc);
    }

    // A root's world position is its local position; skipping the matrix keeps the common case cheap.
    private static Vector3 WorldPosition(Transform t) => t.Parent is null ? t.LocalPosition : t.Position;

    private static void SetWorldPosition(Transform t, Vector3 position)
    {
        if (t.Parent is null)
        {
            t.LocalPosition = position;
        }
        else
        {
            t.Position = position;
        }
    }

    /// <summary>
    /// An axis other than 0 or 1 means Z; WithComponent has to keep the same mapping.
    /// </summary>
    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 WithComponent(Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0:
                v.X = value;
                break;
            case 1:
                v.Y = value;
                break;
            default:
                v.Z = value;
                break;
        }

        return v;
    }

    private static Vector3 AsPoint(Vector4 v) => new(v.X, v.Y, v.Z);

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
