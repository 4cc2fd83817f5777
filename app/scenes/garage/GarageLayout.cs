using System.Numerics;

namespace App.Scenes.Garage;

/// <summary>Where the garage's fixed things stand. The camera presets of the garage look at about
/// (0, 0.5, -5), the front carousel slot, so everything the player works on is placed around it.</summary>
public static class GarageLayout
{
    public static readonly Vector3 RowPosition = new(0f, 0f, -5f);
    public const float CarSpacing = 3f;

    public static readonly Vector3 CarouselCameraPosition = new(0f, 1.8f, -10f);
    public static readonly Vector3 CarouselCameraEuler = new(12f, 0f, 0f);
    public const float CarouselFieldOfView = 60f;

    public static readonly Vector3 LightEuler = new(52f, -32f, 0f);

    /// <summary>Behind the front slot and to its right, clear of every turntable, so it shows over the taken car.</summary>
    public static readonly Vector3 WheelchairPosition = new(1.7f, 0f, -2.9f);

    /// <summary>Between the camera and the front slot, in view from the attach and paint poses.</summary>
    public static readonly Vector3 DecalQuadPosition = new(1.05f, 1.05f, -6.4f);
    public static readonly Vector3 DecalQuadEuler = new(35f, -10f, 0f);

    /// <summary>In front of the front slot, looking at the side the taken car turns to the camera.</summary>
    public static readonly Vector3 DecalProjectorPosition = new(0.2f, 0.6f, -6.5f);

    public static Vector3 CarLocalPosition(int index) => new(index * CarSpacing, 0f, 0f);
}
