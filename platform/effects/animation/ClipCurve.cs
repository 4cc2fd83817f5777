namespace Platform.Effects;

/// <summary>One curve of a clip: the object it animates (a path of child names below the animated
/// object, "" for the object itself), the property by name, and the curve.</summary>
public sealed record ClipCurve(string Path, string PropertyName, AnimatedProperty Property, AnimationCurve Curve);
