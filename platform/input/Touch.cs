using System.Numerics;

namespace Platform.Input;

/// <summary>One finger this frame; positions in screen pixels with y up from the bottom.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
