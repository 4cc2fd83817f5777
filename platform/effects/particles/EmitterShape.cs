/*
 * Draws a random start point and heading for a new particle from a cone, ball or box.
 * ParticleSystem calls Pick once per particle, scales the heading by a start speed, and transforms
 * both results itself when it simulates in world space. Lengths are cleaned on use rather than on
 * construction, so unusable sizes collapse to zero.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Platform.Effects;

/// <summary>Where new particles start and which way they head, in the system's local space (its y axis is "up").</summary>
public readonly record struct EmitterShape(EmitterShapeKind Kind, float Angle, float Radius, Vector3 Size)
{
    public static EmitterShape Cone(float angle, float radius) => new(EmitterShapeKind.Cone, angle, radius, Vector3.Zero);

    public static EmitterShape Sphere(float radius) => new(EmitterShapeKind.Sphere, 0f, radius, Vector3.Zero);

    public static EmitterShape Box(Vector3 size) => new(EmitterShapeKind.Box, 0f, 0f, size);

    /// <summary>A start point and a unit heading for one particle.</summary>
    public void Pick(GameRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case EmitterShapeKind.Sphere:
                {
                    direction = RandomDirection(random);
                    // The cube root spreads points evenly through the volume: a draw of 0.125
                    // gives half the radius, which encloses an eighth of the ball.
                    position = direction * (Sanitised(Radius) * MathF.Cbrt(random.Value));
                    break;
                }

            case EmitterShapeKind.Box:
                {
                    var size = new Vector3(Sanitised(Size.X), Sanitised(Size.Y), Sanitised(Size.Z));
                    // Subtracting a half centres the box on the origin.
                    position = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f) * size;
                    direction = Vector3.UnitY;
                    break;
                }

            default:
                {
                    // The further out on the disc, the wider the heading, so the spray looks like a cone.
                    var reach = MathF.Sqrt(random.Value);
                    var around = random.Value * MathF.Tau;
                    var radial = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
                    // Clamp would let NaN through, hence the separate test; staying below 90
                    // degrees keeps the tangent finite.
                    var angle = Math.Clamp(float.IsNaN(Angle) ? 0f : Angle, 0f, 89.9f);
                    position = radial * (reach * Sanitised(Radius));
                    // At 45 degrees, a rim particle (reach 1) leans 45 degrees, and one at reach
                    // 0.5 about 27.
                    direction = Vector3.Normalize(Vector3.UnitY + radial * (reach * MathF.Tan(angle * GameMath.Deg2Rad)));
                    break;
                }
        }
    }

    private static float Sanitised(float length) => float.IsFinite(length) ? Math.Max(0f, length) : 0f;

    private static Vector3 RandomDirection(GameRandom random)
    {
        // Uniform height plus uniform angle covers the sphere evenly, without crowding at the
        // poles.
        var z = random.Value * 2f - 1f;
        var around = random.Value * MathF.Tau;
        var ring = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }
}
