using System.Numerics;
using Platform.Input;
using Platform.Objects;

namespace Tools.Dev;

/// <summary>
/// Slides an object in its own axes with W, D, S and A: W up, D to its left, S down, A to its
/// right. Each held key adds its own move, so opposite keys cancel out.
/// </summary>
public static class KeySlide
{
    public static void Move(Transform target, float speed, float deltaTime)
    {
        var step = speed * deltaTime;
        if (Input.GetKey(Key.W))
        {
            target.Position += target.TransformDirection(Vector3.UnitY) * step;
        }

        if (Input.GetKey(Key.D))
        {
            target.Position += target.TransformDirection(-Vector3.UnitX) * step;
        }

        if (Input.GetKey(Key.S))
        {
            target.Position += target.TransformDirection(-Vector3.UnitY) * step;
        }

        if (Input.GetKey(Key.A))
        {
            target.Position += target.TransformDirection(Vector3.UnitX) * step;
        }
    }
}
