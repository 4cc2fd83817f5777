using System.Numerics;
using Platform.Device;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// A screen-space canvas: the root of a tree of UI rectangles drawn over the 3D view. Its world
/// coordinates are screen pixels with the origin at the lower left and y up; its own rectangle
/// covers the screen, measured in reference units (a scale factor from the reference resolution
/// maps them to pixels). Canvases draw in increasing <see cref="SortOrder"/>, equal orders in the
/// order they were first enabled; a canvas below another canvas is part of that canvas's tree.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private int fittedWidth = -1;
    private int fittedHeight = -1;
    private float fittedScale = float.NaN;

    /// <summary>Higher orders draw later, on top, and are hit first.</summary>
    public int SortOrder { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreen;

    /// <summary>The screen size the layout is authored for (portrait 1080 x 1920).</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 scales by the width ratio, 1 by the height ratio, values between blend them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Sprite pixels that make one canvas unit for a sprite of 100 pixels per unit; custom
    /// graphics divide a sprite's pixels per unit by it.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixels || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            {
                return 1f;
            }

            if (ScaleMode == CanvasScaleMode.FitInside)
            {
                return MathF.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);
            }

            var byWidth = MathF.Log2(Screen.Width / ReferenceResolution.X);
            var byHeight = MathF.Log2(Screen.Height / ReferenceResolution.Y);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
        }
    }

    /// <summary>The screen's size in this canvas's units.</summary>
    public Vector2 ScreenSizeInUnits => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>False for a canvas nested under another canvas.</summary>
    public bool IsRoot
    {
        get
        {
            var parent = Transform.Parent;
            return parent is null || parent.Object.GetComponentInParent<Canvas>() is null;
        }
    }

    /// <summary>The outermost canvas this one belongs to (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var canvas = t.Object.GetComponent<Canvas>();
                if (canvas is not null)
                {
                    root = canvas;
                }
            }

            return root;
        }
    }

    public UiRect Rect => UiRect.Of(Object);

    /// <summary>A new root canvas object with its rectangle.</summary>
    public static Canvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var target = new SceneObject(name);
        UiRect.Of(target);
        var canvas = target.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.FitToScreen();
        return canvas;
    }

    /// <summary>Places the canvas so its rectangle covers the screen: centre at the screen's centre, scaled by <see cref="ScaleFactor"/>.</summary>
    public void FitToScreen()
    {
        if (!IsRoot)
        {
            return;
        }

        var scale = ScaleFactor;
        if (fittedWidth == Screen.Width && fittedHeight == Screen.Height && fittedScale == scale
            && Transform.LocalScale == new Vector3(scale, scale, 1f))
        {
            return;
        }

        fittedWidth = Screen.Width;
        fittedHeight = Screen.Height;
        fittedScale = scale;

        // The canvas's rectangle is the screen in its units: a new size or scale moves everything on it.
        Transform.MarkLayoutDirty();
        var rect = Rect;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        Transform.Rotation = System.Numerics.Quaternion.Identity;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.Position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
    }

    protected internal override void OnCreate() => FitToScreen();

    protected internal override void OnEnabled() => CanvasRegistry.Add(this);

    protected internal override void OnDisabled() => CanvasRegistry.Remove(this);

    protected internal override void OnDestroyed() => CanvasRegistry.Forget(this);
}
