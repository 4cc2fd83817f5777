using System.Numerics;
using Platform.Mathematics;

namespace App.Scenes.Garage;

/// <summary>How one carousel car looks: its paint, proportions and wheels.</summary>
public sealed record CarStyle(string Name, Rgba Paint, Vector3 BodySize, Vector3 CabinSize, float CabinZ, float WheelRadius, bool TwoMaterialWheels)
{
    /// <summary>The four carousel cars, in carousel order. Cars 1 and 4 have tyre-and-rim wheels
    /// whose rim is recoloured; cars 2 and 3 have one-material wheels.</summary>
    public static readonly CarStyle[] Carousel =
    [
        new("Roadster", SceneParts.Hex("#D62839"), new Vector3(1.2f, 0.36f, 2.5f), new Vector3(0.95f, 0.3f, 1.05f), -0.25f, 0.26f, true),
        new("Hatchback", SceneParts.Hex("#1B76D1"), new Vector3(1.2f, 0.42f, 2.3f), new Vector3(1.05f, 0.38f, 1.3f), -0.2f, 0.25f, false),
        new("Cab", SceneParts.Hex("#F2C12E"), new Vector3(1.22f, 0.4f, 2.6f), new Vector3(1.05f, 0.36f, 1.25f), -0.05f, 0.25f, false),
        new("Van", SceneParts.Hex("#2E9E5B"), new Vector3(1.25f, 0.46f, 2.5f), new Vector3(1.15f, 0.44f, 1.8f), -0.3f, 0.27f, true),
    ];
}
