using System.Numerics;
using Platform.Device;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Rendering;

/// <summary>
/// A view into the scene. It looks along its object's forward axis (+z) with +x to its right and
/// +y up. The main camera is the first enabled camera (in creation order) on an active object
/// tagged "MainCamera", or else the first enabled one. Base cameras draw in increasing
/// <see cref="Depth"/>; an overlay camera draws only as part of a base camera's
/// <see cref="OverlayStack"/>, right after it, over its picture (it clears depth, never colour).
/// </summary>
public class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public Camera() => RenderWorld.Add(this);

    public CameraRole Role { get; set; } = CameraRole.Base;

    /// <summary>Overlay cameras drawn after this base camera, in list order.</summary>
    public List<Camera> OverlayStack { get; } = [];

    /// <summary>What a base camera clears before it draws; overlays always clear depth only.</summary>
    public CameraClear Clear { get; set; } = CameraClear.Color;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    internal long Order { get; set; }

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Rgba ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in increasing depth order.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the screen the camera draws into, as fractions of its width and height
    /// from the bottom-left corner; the whole screen unless set. The view's aspect is the part's.</summary>
    public ScreenRect Viewport { get; set; } = FullScreen;

    public static readonly ScreenRect FullScreen = new(0f, 0f, 1f, 1f);

    /// <summary>The viewport in screen pixels.</summary>
    public ScreenRect PixelViewport => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    /// <summary>Width over height of what the camera draws.</summary>
    public float Aspect
    {
        get
        {
            var pixels = PixelViewport;
            return pixels.Height > 0f ? pixels.Width / pixels.Height : Screen.Aspect;
        }
    }

    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in RenderWorld.CameraItems)
            {
                if (!camera.IsActiveAndEnabled)
                {
                    continue;
                }

                if (camera.Object.Tag == MainCameraTag)
                {
                    return camera;
                }

                first ??= camera;
            }

            return first;
        }
    }

    /// <summary>True when this camera draws objects on <paramref name="layer"/>.</summary>
    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The ray from the camera through a screen point (pixels, y up from the bottom).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var view = PixelViewport;
        var x = 2f * (screenPoint.X - view.X) / view.Width - 1f;
        var y = 2f * (screenPoint.Y - view.Y) / view.Height - 1f;
        var aspect = Aspect;
        var rotation = Transform.Rotation;
        if (Orthographic)
        {
            var offset = new Vector3(x * OrthographicSize * aspect, y * OrthographicSize, 0f);
            return new Ray(Transform.Position + Vector3.Transform(offset, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }

        var tan = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
        var local = Vector3.Normalize(new Vector3(x * tan * aspect, y * tan, 1f));
        return new Ray(Transform.Position, Vector3.Transform(local, rotation));
    }

    /// <summary>Where a world point lands on the screen (pixels, y up); z is its distance along the view axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var aspect = Aspect;
        float x;
        float y;
        if (Orthographic)
        {
            x = local.X / (OrthographicSize * aspect);
            y = local.Y / OrthographicSize;
        }
        else
        {
            var tan = MathF.Tan(FieldOfView * 0.5f * GameMath.Deg2Rad);
            var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            x = local.X / (depth * tan * aspect);
            y = local.Y / (depth * tan);
        }

        var view = PixelViewport;
        return new Vector3(view.X + ((x + 1f) * 0.5f * view.Width), view.Y + ((y + 1f) * 0.5f * view.Height), local.Z);
    }
}
