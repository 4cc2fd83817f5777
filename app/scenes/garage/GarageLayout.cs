using System.Numerics;

namespace App.Scenes.Garage;

/// <summary>Where the garage's fixed things stand. The camera presets of the garage look at about
/// (0, 0.5, -5), the front carousel slot, so everything the player works on is placed around it.</summary>
public static class GarageLayout
{
    /// <summary>A little behind the presets' aim, so the narrow wheel view holds the whole car and the
    /// stencil view sees the door of a body that has come out towards the camera.</summary>
    public static readonly Vector3 RowPosition = new(0f, 0f, -4.2f);
    public const float CarSpacing = 3f;

    public static readonly Vector3 CarouselCameraPosition = new(0f, 1.5f, -7.6f);
    public static readonly Vector3 CarouselCameraEuler = new(14f, 0f, 0f);
    public const float CarouselFieldOfView = 60f;

    public static readonly Vector3 LightEuler = new(52f, -32f, 0f);

    /// <summary>Behind the front slot, between the turntables: the wheel views see it above the taken car.</summary>
    public static readonly Vector3 WheelchairPosition = new(0.5f, 0f, -2.85f);
    public const float WheelchairScale = 0.85f;

    /// <summary>Above and behind the body while it is out for painting, turned to the paint view.</summary>
    public static readonly Vector3 DecalQuadPosition = new(0.85f, 0.75f, -4.5f);
    public static readonly Vector3 DecalQuadEuler = new(28f, -8f, 0f);

    /// <summary>
    /// Above the body while it is out for painting, looking straight down at its top where the
    /// paint view sees it best: over the middle of the bonnet that every car's has between its
    /// cabin and its nose. This is where it starts; it keeps this height and follows the taken
    /// body's bonnet from there.
    /// </summary>
    public static readonly Vector3 DecalProjectorPosition = new(-0.52f, 1.5f, -5.7f);
    public static readonly Vector3 DecalProjectorEuler = new(90f, 0f, 0f);

    /// <summary>The decal's width in world units: it fits the shortest bonnet.</summary>
    public const float DecalWidth = 0.26f;

    /// <summary>Where the refinish flow drives the body: world x 5 at the front row's depth, lifted to y 0.5.</summary>
    public static readonly Vector3 RefinishSpot = new(5f, 0.5f, RowPosition.Z);

    /// <summary>The paint booth's camera: in front of the refinish spot, a little above it.</summary>
    public static readonly Vector3 BoothCameraPosition = RefinishSpot + new Vector3(0f, 1.1f, -3.6f);
    public const float BoothFieldOfView = 34f;

    /// <summary>The booth view's part of the screen: above the bottom panels, below the car.</summary>
    public static readonly Platform.Rendering.ScreenRect BoothViewport = new(0.06f, 0.2f, 0.88f, 0.25f);

    /// <summary>On a landscape screen the booth's window keeps its top and height and is narrower, a window on the car rather than a strip.</summary>
    public static readonly Platform.Rendering.ScreenRect LandscapeBoothViewport = new(0.3f, 0.2f, 0.4f, 0.25f);

    public static Vector3 CarLocalPosition(int index) => new(index * CarSpacing, 0f, 0f);
}
