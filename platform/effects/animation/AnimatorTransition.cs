namespace Platform.Effects;

/// <summary>A switch from one state (or from any state, when <see cref="From"/> is null) to
/// another, taken at the animator's step while a bool parameter has the given value.</summary>
public sealed record AnimatorTransition(AnimatorState? From, AnimatorState To, string Parameter, bool When);
