using System.Numerics;
using Platform.Mathematics;

namespace Platform.Tweens;

/// <summary>
/// Tweens of any value reached through a getter and a setter. The getter is read once, when the
/// tween starts; the setter is called every step. The forms that take a target pass it to the
/// getter and setter, so they can be static lambdas (nothing captured, nothing allocated per
/// tween), and make it the tween's target: killing the tweens of that object, or destroying it,
/// ends the tween.
/// </summary>
public readonly partial struct Tween
{
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(FloatChannel.Instance, null, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween To<T>(T target, Func<T, float> getter, Action<T, float> setter, float end, float duration)
        where T : class =>
        Value(FloatChannel<T>.Instance, target, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween To(Func<Rgba> getter, Action<Rgba> setter, Rgba end, float duration) =>
        Value(ColourChannel.Instance, null, getter, setter, Pack(end), duration);

    public static Tween To<T>(T target, Func<T, Rgba> getter, Action<T, Rgba> setter, Rgba end, float duration)
        where T : class =>
        Value(ColourChannel<T>.Instance, target, getter, setter, Pack(end), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(VectorChannel.Instance, null, getter, setter, new Vector4(end, 0f), duration);

    public static Tween To<T>(T target, Func<T, Vector3> getter, Action<T, Vector3> setter, Vector3 end, float duration)
        where T : class =>
        Value(VectorChannel<T>.Instance, target, getter, setter, new Vector4(end, 0f), duration);

    private static Vector4 Pack(Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);

    private static Tween Value(ValueChannel channel, object? target, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var record = TweenEngine.Current.Rent(TweenKind.Value, null, end, duration);
        record.Channel = channel;
        record.State = target;
        record.Getter = getter;
        record.Setter = setter;
        record.SetTarget(target);
        return new Tween(record);
    }
}
