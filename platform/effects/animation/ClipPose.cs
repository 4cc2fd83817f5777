/*
 * Binds an animation clip to an object tree and writes its sampled values into transforms, UI
 * rectangles, graphics and canvas groups. The constructor resolves each curve to a target and
 * files it in a Channel, one per pair of target and property group, with a slot per component.
 * Apply converts the time once and lets each channel read its value, replace the animated
 * components and store the result. Targets are looked up only during construction, so a child or
 * component added later is not picked up until PoseCache builds a new binding, which it does when
 * the clip's version differs from the one recorded here.
 */
using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Effects;

/// <summary>
/// A clip bound to one animated object: its curves resolved to the components they write,
/// grouped so that each value (a position, a colour) is read once per pose and written only when
/// the pose changes it (a held pose leaves transforms and layouts untouched). A curve
/// whose object or component is missing is reported once, when the binding is made, and skipped.
/// </summary>
internal sealed class ClipPose
{
    /// <summary>
    /// Ordered by the first curve that needed each channel, which is also the order in which values
    /// are written.
    /// </summary>
    private readonly List<Channel> channels = [];

    public ClipPose(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        // Recorded at binding time and never refreshed; PoseCache compares it with the clip's
        // current version to decide whether these curves are stale.
        Version = clip.Version;
        foreach (var curve in clip.Curves)
        {
            var target = Resolve(clip, root, curve);
            if (target is null)
            {
                continue;
            }

            // The target alone is not enough as a key, because one transform can carry position,
            // rotation and scale. Curves for position x and y of one object share a channel, while
            // a scale curve on it opens a second. The linear search runs only while binding, not
            // per pose.
            var channel = channels.Find(c => ReferenceEquals(c.Target, target) && c.Group == curve.Property.Group);
            if (channel is null)
            {
                channel = new Channel(curve.Property.Group, target);
                channels.Add(channel);
            }

            // The component number is the slot index, so if two curves name the same component of
            // the same value, the later one in the clip wins.
            channel.Curves[curve.Property.Component] = curve.Curve;
        }
    }

    public AnimationClip Clip { get; }

    public int Version { get; }

    /// <summary>Writes the pose at <paramref name="time"/> seconds into the clip (wrapped or held by the clip).</summary>
    public void Apply(float time)
    {
        // Converted once, so that all channels are sampled at the same moment of the clip.
        var local = Clip.LocalTime(time);
        foreach (var channel in channels)
        {
            channel.Apply(local);
        }
    }

    /// <summary>
    /// Finds the object a curve writes to, or logs a warning and returns null, which makes the
    /// constructor skip that curve and bind the rest.
    /// </summary>
    private static object? Resolve(AnimationClip clip, SceneObject root, ClipCurve curve)
    {
        var transform = curve.Path.Length == 0 ? root.Transform : root.Transform.Find(curve.Path);
        if (transform is null)
        {
            Log.Warning($"Animation clip '{clip.Name}' on '{root.Name}': no child at '{curve.Path}' for '{curve.PropertyName}'; that curve is skipped.");
            return null;
        }

        var target = transform.Object;
        // The type chosen for each group must match the cast in Channel.Apply, since the target is
        // kept as a plain object. A transform is already known to exist here, so only the three
        // component lookups can yield null, and the wording below covers just those.
        object? found = curve.Property.Group switch
        {
            AnimatedGroup.Position or AnimatedGroup.Rotation or AnimatedGroup.Scale => transform,
            AnimatedGroup.AnchoredPosition or AnimatedGroup.Size => target.GetComponent<UiRect>(),
            AnimatedGroup.Color => target.GetComponent<Graphic>(),
            _ => target.GetComponent<CanvasGroup>(),
        };
        if (found is null)
        {
            var kind = curve.Property.Group switch
            {
                AnimatedGroup.AnchoredPosition or AnimatedGroup.Size => "UI rectangle",
                AnimatedGroup.Color => "graphic",
                _ => "canvas group",
            };
            Log.Warning($"Animation clip '{clip.Name}' on '{root.Name}': '{target.Name}' has no {kind} for '{curve.PropertyName}'; that curve is skipped.");
        }

        return found;
    }

    /// <summary>
    /// Holds the curves for one value of one target. The group selects both the cast and the
    /// property in Apply, so a group added to Resolve needs a matching case there or it lands in
    /// the canvas group branch.
    /// </summary>
    private sealed class Channel(AnimatedGroup group, object target)
    {
        public AnimatedGroup Group { get; } = group;

        public object Target { get; } = target;

        /// <summary>
        /// Four slots fit the widest value, a colour; vectors use the first three or two, and alpha
        /// uses slot 0. A null slot marks a component the clip does not animate.
        /// </summary>
        public AnimationCurve?[] Curves { get; } = new AnimationCurve?[4];

        public void Apply(float time)
        {
            switch (Group)
            {
                case AnimatedGroup.Position:
                    {
                        var transform = (Transform)Target;
                        // The binding can outlive its target, so a destroyed object is passed over
                        // while the other channels go on.
                        if (transform.Object.IsAlive)
                        {
                            var now = transform.LocalPosition;
                            var next = Write(now, time);
                            if (next != now)
                            {
                                transform.LocalPosition = next;
                            }
                        }

                        break;
                    }

                case AnimatedGroup.Rotation:
                    {
                        var transform = (Transform)Target;
                        if (transform.Object.IsAlive)
                        {
                            var now = transform.LocalEulerAngles;
                            var next = Write(now, time);
                            if (next != now)
                            {
                                transform.LocalEulerAngles = next;
                            }
                        }

                        break;
                    }

                case AnimatedGroup.Scale:
                    {
                        var transform = (Transform)Target;
                        if (transform.Object.IsAlive)
                        {
                            var now = transform.LocalScale;
                            var next = Write(now, time);
                            if (next != now)
                            {
                                transform.LocalScale = next;
                            }
                        }

                        break;
                    }

                case AnimatedGroup.AnchoredPosition:
                    {
                        var rect = (UiRect)Target;
                        if (rect.IsAlive)
                        {
                            var now = rect.AnchoredPosition;
                            var next = Write(now, time);
                            if (next != now)
                            {
                                rect.AnchoredPosition = next;
                            }
                        }

                        break;
                    }

                case AnimatedGroup.Size:
                    {
                        var rect = (UiRect)Target;
                        if (rect.IsAlive)
                        {
                            var now = rect.SizeDelta;
                            var next = Write(now, time);
                            if (next != now)
                            {
                                rect.SizeDelta = next;
                            }
                        }

                        break;
                    }

                case AnimatedGroup.Color:
                    {
                        var graphic = (Graphic)Target;
                        if (graphic.IsAlive)
                        {
                            var c = graphic.Color;
                            // With a curve in slot 3 alone, red, green and blue pass through as
                            // read and only the opacity changes.
                            var next = new Mathematics.Rgba(Value(0, c.R, time), Value(1, c.G, time), Value(2, c.B, time), Value(3, c.A, time));
                            if (next != c)
                            {
                                graphic.Color = next;
                            }
                        }

                        break;
                    }

                default:
                    {
                        var group = (CanvasGroup)Target;
                        if (group.IsAlive)
                        {
                            // Alpha is a single number, so only slot 0 counts; without keys there,
                            // the current alpha is written back.
                            group.Alpha = Value(0, group.Alpha, time);
                        }

                        break;
                    }
            }
        }

        /// <summary>
        /// Builds the new value from the current one: (1, 2, 3) with only a y curve that gives 5
        /// becomes (1, 5, 3).
        /// </summary>
        private Vector3 Write(Vector3 value, float time) =>
            new(Value(0, value.X, time), Value(1, value.Y, time), Value(2, value.Z, time));

        private Vector2 Write(Vector2 value, float time) =>
            new(Value(0, value.X, time), Value(1, value.Y, time));

        /// <summary>
        /// A curve without keys is treated like a missing one, so it keeps the current value and is
        /// never evaluated.
        /// </summary>
        private float Value(int component, float current, float time) =>
            Curves[component] is { KeyCount: > 0 } curve ? curve.Evaluate(time) : current;
    }
}
