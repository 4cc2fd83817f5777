namespace Platform.Tweens;

/// <summary>What a tween record animates; decides how its value is read and written.</summary>
internal enum TweenKind
{
    WorldMove,
    LocalMove,
    WorldAxisMove,
    LocalAxisMove,
    Scale,
    WorldRotate,
    LocalRotate,
    Turn,
    WorldJump,
    LocalJump,
    PunchScale,
    PunchPosition,
    Value,
}
