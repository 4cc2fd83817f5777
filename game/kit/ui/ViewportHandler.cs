using System.Numerics;
using Platform.CameraRig;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;

namespace Game.Kit.UI;

/// <summary>
/// Sizes an orthographic camera (or a virtual camera's lens) when it is created so that
/// <see cref="UnitsSize"/> world units fill the screen's width (<see cref="Constraint.Landscape"/>)
/// or height (<see cref="Constraint.Portrait"/>), and works out the view's size and nine anchor
/// points in world space, at z 0. Nothing is recomputed afterwards. A view with no width or
/// height (aspect 0) is left unsized, with one warning, rather than sized to infinity.
/// </summary>
public class ViewportHandler : Component
{
    private static LiveRef<ViewportHandler> instance;

    public enum Constraint
    {
        Landscape = 0,
        Portrait = 1,
    }

    public VirtualCamera? virtualCamera;

    public bool usingVirtualCamera;

    /// <summary>Colour of the view's outline where an editor draws it.</summary>
    public Rgba wireColor = Rgba.White;

    public float UnitsSize = 1f;

    public Constraint constraint = Constraint.Portrait;

    private Camera camera = null!;
    private float _width;
    private float _height;
    private Vector3 _bl;
    private Vector3 _bc;
    private Vector3 _br;
    private Vector3 _ml;
    private Vector3 _mc;
    private Vector3 _mr;
    private Vector3 _tl;
    private Vector3 _tc;
    private Vector3 _tr;

    /// <summary>The handler created last, while it is alive.</summary>
    public static ViewportHandler? Instance => instance.Value;

    public float Width => _width;

    public float Height => _height;

    public Vector3 BottomLeft => _bl;

    public Vector3 BottomCenter => _bc;

    public Vector3 BottomRight => _br;

    public Vector3 MiddleLeft => _ml;

    public Vector3 MiddleCenter => _mc;

    public Vector3 MiddleRight => _mr;

    public Vector3 TopLeft => _tl;

    public Vector3 TopCenter => _tc;

    public Vector3 TopRight => _tr;

    /// <summary>Half the view's height for a view of this aspect.</summary>
    public static float OrthographicSizeFor(float unitsSize, Constraint constraint, float aspect) =>
        constraint == Constraint.Landscape ? unitsSize * 0.5f / aspect : unitsSize * 0.5f;

    protected override void OnCreate()
    {
        camera = GetComponent<Camera>()!;
        instance = new LiveRef<ViewportHandler>(this);
        ComputeResolution();
    }

    private void ComputeResolution()
    {
        var aspect = usingVirtualCamera ? virtualCamera!.Lens.Aspect : camera.Aspect;
        if (!(aspect > 0f) || !float.IsFinite(aspect))
        {
            Log.Warning($"ViewportHandler on '{Name}': the view has an aspect of {aspect}; the camera is left unsized.");
            return;
        }

        var size = OrthographicSizeFor(UnitsSize, constraint, aspect);
        Transform eye;
        if (usingVirtualCamera)
        {
            virtualCamera!.Lens.OrthographicSize = size;
            _height = 2f * virtualCamera.Lens.OrthographicSize;
            eye = virtualCamera.Transform;
        }
        else
        {
            camera.OrthographicSize = size;
            _height = 2f * camera.OrthographicSize;
            eye = camera.Transform;
        }

        _width = _height * aspect;
        var at = eye.Position;
        float left = at.X - _width / 2f, centre = at.X, right = at.X + _width / 2f;
        float bottom = at.Y - _height / 2f, middle = at.Y, top = at.Y + _height / 2f;
        _bl = new Vector3(left, bottom, 0f);
        _bc = new Vector3(centre, bottom, 0f);
        _br = new Vector3(right, bottom, 0f);
        _ml = new Vector3(left, middle, 0f);
        _mc = new Vector3(centre, middle, 0f);
        _mr = new Vector3(right, middle, 0f);
        _tl = new Vector3(left, top, 0f);
        _tc = new Vector3(centre, top, 0f);
        _tr = new Vector3(right, top, 0f);
    }
}
