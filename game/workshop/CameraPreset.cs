using System.Numerics;

namespace Game.Workshop;

/// <summary>
/// A view the garage's camera moves to: where it stands, how it is turned, and the field of view
/// it settles on there (null keeps whatever the last view left).
/// </summary>
public readonly record struct CameraPreset(Vector3 Position, Vector3 EulerAngles, float? FieldOfView = null);
