using System.Numerics;
using Game.Workshop;
using Platform.Objects;

namespace App.Scenes.Garage;

/// <summary>
/// The stencil strip lies along one side of the body. TURN shows the player the body's other
/// side, so before a stencil image slides into place the strip moves over to the side the
/// camera sees: mirrored across the body's middle, its images turned to face out there.
/// </summary>
public static class StencilSide
{
    public static void TowardCamera(CarSelect director)
    {
        if (!Alive.Is(director.selectedCarBody) || director.selectedCarBody.GetComponent<CarBody>() is not { } carBody)
        {
            return;
        }

        var body = director.selectedCarBody.Transform;
        var strip = carBody.stencilQuadParent.Transform;
        var side = MathF.Sign(strip.LocalPosition.X);
        var outward = body.TransformDirection(new Vector3(side, 0f, 0f));
        var toCamera = director.cam.Transform.Position - body.Position;
        if (side == 0f || Vector3.Dot(outward, toCamera) >= 0f)
        {
            return;
        }

        strip.LocalPosition = strip.LocalPosition with { X = -strip.LocalPosition.X };
        strip.LocalEulerAngles += new Vector3(0f, 180f, 0f);
    }
}
