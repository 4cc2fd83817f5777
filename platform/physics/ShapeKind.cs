/*
 * Tells which fields of a Shape are filled and selects its routine.
 */
namespace Platform.Physics;

internal enum ShapeKind : byte
{
    Box,
    Sphere,
    Capsule,
}
