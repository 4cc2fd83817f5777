using System.Numerics;
using Game.Workshop;
using Platform.Objects;
using Platform.Painting;
using Platform.Rendering;
using static App.Scenes.SceneParts;

namespace App.Scenes.Garage;

/// <summary>
/// Builds a carousel car facing +z: a body (its top near y 0.9) with cabin, bumpers and lights,
/// four wheels under hubs whose local -z points out of the car's side, a plier parked above and a
/// stencil strip hidden under the floor until a stencil is chosen.
/// </summary>
public static class CarBuilder
{
    /// <summary>Cars are built well under full size so that the garage's close camera views (the
    /// narrow paint view above all) frame the whole car with room to spare.</summary>
    public const float CarScale = 0.6f;

    public const float BodyY = 0.3f;
    public const float PlierParkY = 6f;
    /// <summary>Far enough apart that the images not on the door stand out of every view (above the roof or under the floor).</summary>
    public const float StencilSpacing = 30f;
    public const float StencilHiddenY = -200f;

    private const float HubY = 0.25f;

    public static CarModel Build(CarStyle style, SceneObject? parent, Vector3 localPosition, GarageAssets assets)
    {
        var root = Empty($"Car {style.Name}", parent, localPosition);
        root.Transform.LocalScale = new Vector3(CarScale);
        var bodyRenderer = Solid("Body", root, assets.BodyMesh(style), new Vector3(0f, BodyY, 0f), Paint($"{style.Name} paint", style.Paint));
        var body = bodyRenderer.Object;
        // Narrower than the body, so seen end-on the wheels at its sides stand out of it and take their own taps.
        Box(body, style.BodySize * new Vector3(0.8f, 1f, 1f), new Vector3(0f, style.BodySize.Y * 0.5f + 0.05f, 0f));
        Solid("Cabin", body, assets.CabinMesh(style), new Vector3(0f, style.BodySize.Y + 0.05f, style.CabinZ), assets.Glass, assets.Roof);
        Solid("Trim", body, assets.TrimMesh(style), Vector3.Zero, assets.Bumper, assets.Headlight, assets.Taillight);

        // The middle of the bonnet's top, between the cabin's front and the nose.
        var cabinFront = style.CabinZ + (style.CabinSize.Z * 0.5f);
        Empty(BonnetAim.MarkerName, body, new Vector3(0f, style.BodySize.Y + 0.05f, (cabinFront + (style.BodySize.Z * 0.5f)) * 0.5f));

        var strip = Empty("Stencil strip", body, new Vector3(-style.BodySize.X * 0.5f - 0.01f, StencilHiddenY, 0f), new Vector3(0f, 90f, 0f));
        for (var i = 0; i < assets.Stencils.Length; i++)
        {
            Solid($"Stencil {assets.Stencils[i].Name}", strip, assets.StencilQuad, new Vector3(0f, i * StencilSpacing, 0f), assets.Stencils[i]);
        }

        // Faces the body's -x side, the one the camera sees once the car is side-on.
        var projector = Empty("Decal projector", body, new Vector3(-style.BodySize.X * 0.5f - 0.3f, 0.3f, 0.5f), new Vector3(0f, 90f, 0f));
        projector.SetActive(false);
        var stamp = projector.AddComponent<DecalProjector>();
        stamp.Image = assets.DecalSticker.MainTexture;
        stamp.Size = GarageLayout.DecalWidth;

        var wheels = new List<SceneObject>();
        var wheelRenderers = new List<MeshRenderer>();
        var halfTrack = style.BodySize.X * 0.5f;
        var axle = style.BodySize.Z * 0.5f - 0.45f;
        foreach (var (x, z) in new[] { (-halfTrack, axle), (-halfTrack, -axle), (halfTrack, axle), (halfTrack, -axle) })
        {
            // Hub-local -z points out of the car's side; the wheel's own x is its axle.
            var hub = Empty(x < 0f ? "Hub left" : "Hub right", root, new Vector3(x, HubY, z), new Vector3(0f, x < 0f ? 90f : -90f, 0f));
            var materials = style.TwoMaterialWheels ? new[] { assets.Tyre, assets.Rim } : new[] { assets.OneMaterialWheel };
            // At rest a wheel has the scale its return gives it, so a returned wheel matches the rest;
            // its mesh and collider are made that much smaller.
            var wheel = Solid("Wheel", hub, assets.WheelMesh(style), new Vector3(0f, 0.03f, 0f), materials);
            wheel.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            wheel.Transform.LocalScale = new Vector3(CarSelect.ReturnedWheelScale);
            Box(wheel.Object, new Vector3(0.22f, style.WheelRadius * 2f, style.WheelRadius * 2f) / CarSelect.ReturnedWheelScale);
            wheels.Add(wheel.Object);
            wheelRenderers.Add(wheel);
        }

        var plier = Solid("Plier", root, assets.PlierMesh, new Vector3(0f, PlierParkY, 0f), assets.Steel).Object;
        return new CarModel
        {
            Root = root,
            Body = body,
            BodyRenderer = bodyRenderer,
            Plier = plier,
            StencilStrip = strip,
            DecalProjector = projector,
            Wheels = wheels,
            WheelRenderers = wheelRenderers,
        };
    }

    /// <summary>The strip's local y that brings stencil image <paramref name="index"/> onto the door.</summary>
    public static float StencilSlot(int index) => 0.3f - index * StencilSpacing;
}
