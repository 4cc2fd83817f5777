/*
 * Connects value tweens to the delegates that get and set their value. ReadStart calls Read for
 * the starting value, and Apply calls Write with each interpolated one. Channels keep no state:
 * delegates and State come from the record passed in, so one instance can serve many tweens at
 * once. The generic forms hand State to the delegates, which then need not capture it.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Platform.Tweens;

/// <summary>
/// Reads and writes the value of a getter-and-setter tween. The value travels as a
/// <see cref="Vector4"/> so that every value type shares one interpolation; one shared instance per
/// value type and delegate form, so creating a value tween allocates nothing of its own.
/// </summary>
internal abstract class ValueChannel
{
    /// <summary>
    /// The getter must have exactly the delegate type the channel casts to. A failed cast or a
    /// throwing getter ends the tween through Fail.
    /// </summary>
    public abstract Vector4 Read(TweenRecord tween);

    public abstract void Write(TweenRecord tween, Vector4 value);

    /// <summary>
    /// Alpha travels in W, so it is interpolated like the other components and counts towards the
    /// distance of a speed-based tween.
    /// </summary>
    protected static Vector4 Pack(Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);

    protected static Rgba UnpackColour(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    protected static Vector4 Pack(Vector3 vector) => new(vector, 0f);

    protected static Vector3 UnpackVector(Vector4 value) => new(value.X, value.Y, value.Z);
}

internal sealed class FloatChannel : ValueChannel
{
    public static readonly FloatChannel Instance = new();

    /// <summary>
    /// With zeros in the unused components of End too, Distance is the plain difference: from 2 to
    /// 5 it is 3.
    /// </summary>
    public override Vector4 Read(TweenRecord tween) => new(((Func<float>)tween.Getter!)(), 0f, 0f, 0f);

    public override void Write(TweenRecord tween, Vector4 value) => ((Action<float>)tween.Setter!)(value.X);
}

internal sealed class FloatChannel<T> : ValueChannel
    where T : class
{
    public static readonly FloatChannel<T> Instance = new();

    /// <summary>
    /// T must match both the delegates and State. A null State passes the cast and reaches the
    /// getter as null.
    /// </summary>
    public override Vector4 Read(TweenRecord tween) => new(((Func<T, float>)tween.Getter!)((T)tween.State!), 0f, 0f, 0f);

    public override void Write(TweenRecord tween, Vector4 value) => ((Action<T, float>)tween.Setter!)((T)tween.State!, value.X);
}

internal sealed class ColourChannel : ValueChannel
{
    public static readonly ColourChannel Instance = new();

    public override Vector4 Read(TweenRecord tween) => Pack(((Func<Rgba>)tween.Getter!)());

    public override void Write(TweenRecord tween, Vector4 value) => ((Action<Rgba>)tween.Setter!)(UnpackColour(value));
}

internal sealed class ColourChannel<T> : ValueChannel
    where T : class
{
    public static readonly ColourChannel<T> Instance = new();

    public override Vector4 Read(TweenRecord tween) => Pack(((Func<T, Rgba>)tween.Getter!)((T)tween.State!));

    public override void Write(TweenRecord tween, Vector4 value) => ((Action<T, Rgba>)tween.Setter!)((T)tween.State!, UnpackColour(value));
}

internal sealed class VectorChannel : ValueChannel
{
    public static readonly VectorChannel Instance = new();

    public override Vector4 Read(TweenRecord tween) => Pack(((Func<Vector3>)tween.Getter!)());

    public override void Write(TweenRecord tween, Vector4 value) => ((Action<Vector3>)tween.Setter!)(UnpackVector(value));
}

internal sealed class VectorChannel<T> : ValueChannel
    where T : class
{
    public static readonly VectorChannel<T> Instance = new();

    public override Vector4 Read(TweenRecord tween) => Pack(((Func<T, Vector3>)tween.Getter!)((T)tween.State!));

    /// <summary>
    /// W is only padding for vectors and is dropped before the setter runs.
    /// </summary>
    public override void Write(TweenRecord tween, Vector4 value) => ((Action<T, Vector3>)tween.Setter!)((T)tween.State!, UnpackVector(value));
}
