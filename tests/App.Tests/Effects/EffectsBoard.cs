using System.Numerics;
using App.Scenes;
using Platform.Device;
using Platform.Effects;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using Camera = Platform.Rendering.Camera;

namespace App.Tests;

/// <summary>
/// A board for the effects in a window: a looping fountain and a one-shot burst of particles in a
/// small 3D room (the burst on a layer of its own that only an overlay camera stacked on the main
/// camera draws, as a celebration would be), and a UI panel that an animator slides and fades in while a legacy animation
/// pulses its badge. The right half of the band above the panel (reference y 400 to 800) holds the
/// on-screen joystick.
/// Sizes and positions of the UI are reference pixels of the 1080 x 1920 canvas.
/// </summary>
public sealed class EffectsBoard
{
    public static readonly Rgba Backdrop = SceneParts.Hex("#1B2033");
    public static readonly Rgba PanelColour = SceneParts.Hex("#2B2D42");
    public static readonly Rgba BadgeColour = SceneParts.Hex("#F4C430");
    public static readonly Rgba FountainLow = SceneParts.Hex("#FF6A1A");
    public static readonly Rgba FountainHigh = SceneParts.Hex("#FFD23F");
    public static readonly Rgba BurstLow = SceneParts.Hex("#27E1F2");
    public static readonly Rgba BurstHigh = SceneParts.Hex("#F25CDA");

    /// <summary>The layer that only the overlay camera draws.</summary>
    public const int OverlayLayer = 5;

    /// <summary>Where the panel's bottom edge ends up, and how long its entrance takes.</summary>
    public const float PanelRestY = 48f;
    public const float AppearSeconds = 0.6f;

    private EffectsBoard(Canvas canvas, Camera camera)
    {
        Canvas = canvas;
        Camera = camera;
    }

    public Canvas Canvas { get; }

    public Camera Camera { get; }

    public Camera Overlay { get; private set; } = null!;

    public ParticleSystem Fountain { get; private set; } = null!;

    public ParticleSystem Burst { get; private set; } = null!;

    public UiRect Panel { get; private set; } = null!;

    public Animator PanelAnimator { get; private set; } = null!;

    public Image Badge { get; private set; } = null!;

    public JoystickPiece Joystick { get; private set; } = null!;

    /// <summary>Canvas units per screen pixel are this many screen pixels per reference pixel.</summary>
    public static float Scale => Screen.Width / 1080f;

    /// <summary>Builds the board in one build scope, so every effect is set up before its creation hooks run.</summary>
    public static EffectsBoard Build()
    {
        using var scope = BuildScope.Begin();
        var ui = new UiParts();
        var board = new EffectsBoard(Canvas.Create("Effects board UI"), Room());
        board.Fountain = FountainEffect(new Vector3(-0.8f, 0f, 0f));
        board.Burst = BurstEffect(new Vector3(0.85f, 3f, 0f));
        board.Burst.Object.Layer = OverlayLayer;
        board.Overlay = OverlayCamera(board.Camera);
        board.Captions();
        board.AnimatedPanel(ui);
        board.Joystick = JoystickPiece.Add(board.Canvas);
        var title = UiParts.Label("Title", board.Canvas.Transform, "Effects board", new Vector2(1000f, 110f), UiParts.TopLeft, new Vector2(40f, -40f), 64f, Rgba.White, Platform.Ui.TextAlign.MiddleLeft);
        title.Bold = true;
        return board;
    }

    /// <summary>Where a world point shows on the canvas, in its units (reference pixels).</summary>
    public Vector2 CanvasPoint(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y) / Canvas.ScaleFactor;
    }

    /// <summary>A camera at the main camera's pose that draws only <see cref="OverlayLayer"/>, over the main camera's picture.</summary>
    private static Camera OverlayCamera(Camera main)
    {
        var eye = new SceneObject("Overlay camera");
        eye.Transform.Position = main.Transform.Position;
        eye.Transform.Rotation = main.Transform.Rotation;
        var overlay = eye.AddComponent<Camera>();
        overlay.Role = CameraRole.Overlay;
        overlay.FieldOfView = main.FieldOfView;
        overlay.CullingMask = 1 << OverlayLayer;
        main.CullingMask &= ~(1 << OverlayLayer);
        main.OverlayStack.Add(overlay);
        return overlay;
    }

    private static Camera Room()
    {
        var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 2.4f, -9f);
        eye.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearColor = Backdrop;
        var light = new SceneObject("Light");
        light.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<DirectionalLight>();
        SceneParts.Solid("Floor", null, Meshes.Plane(80f, 80f), Vector3.Zero, SceneParts.Paint("Floor", SceneParts.Hex("#3A4060")));
        SceneParts.Solid("Fountain base", null, Meshes.Cylinder(0.45f, 0.2f), new Vector3(-0.8f, 0.1f, 0f), SceneParts.Paint("Base", SceneParts.Hex("#7D8793")));
        return camera;
    }

    /// <summary>Sparks thrown up from a narrow cone that fall back under gravity, without end.</summary>
    private static ParticleSystem FountainEffect(Vector3 at)
    {
        var system = SceneParts.Empty("Fountain", null, at).AddComponent<ParticleSystem>();
        system.Looping = true;
        system.Duration = 2f;
        system.RateOverTime = 90f;
        system.StartLifetime = new ParticleRange(1f, 1.3f);
        system.StartSpeed = new ParticleRange(4.5f, 5.5f);
        system.StartSize = new ParticleRange(0.14f, 0.26f);
        system.StartColor = new ColorRange(FountainLow, FountainHigh);
        system.GravityModifier = 0.75f;
        system.Shape = EmitterShape.Cone(9f, 0.15f);
        system.MaxParticles = 400;
        return system;
    }

    /// <summary>One ball of sparks that flies apart and fades; the object switches itself off when the last spark is gone.</summary>
    private static ParticleSystem BurstEffect(Vector3 at)
    {
        var system = SceneParts.Empty("Burst", null, at).AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.5f;
        system.RateOverTime = 0f;
        system.AddBurst(0f, 120);
        system.StartLifetime = new ParticleRange(1.2f, 1.8f);
        system.StartSpeed = new ParticleRange(0.6f, 1.6f);
        system.StartSize = new ParticleRange(0.12f, 0.22f);
        system.StartColor = new ColorRange(BurstLow, BurstHigh);
        system.GravityModifier = 0.08f;
        system.Shape = EmitterShape.Sphere(0.25f);
        system.StopAction = ParticleStopAction.Deactivate;
        return system;
    }

    private void Captions()
    {
        Caption("Looping", CanvasPoint(Fountain.Transform.Position) + new Vector2(0f, -100f));
        Caption("One-shot", CanvasPoint(Burst.Transform.Position) + new Vector2(0f, 300f));
    }

    private void Caption(string text, Vector2 centre)
    {
        var label = UiParts.Label($"{text} caption", Canvas.Transform, text, new Vector2(360f, 70f), Vector2.Zero, centre, 44f, Rgba.White);
        label.Bold = true;
        label.Rect.Pivot = UiParts.Centre;
    }

    /// <summary>The panel rises from below the screen and fades in; its badge pulses in colour and size.</summary>
    private void AnimatedPanel(UiParts ui)
    {
        var panel = ui.Panel("Animated panel", Canvas.Transform, new Vector2(1000f, 330f), UiParts.BottomCentre, new Vector2(0f, PanelRestY), PanelColour);
        Panel = panel.Rect;
        Panel.Object.AddComponent<CanvasGroup>();
        UiParts.Label("Panel title", Panel.Transform, "Animated panel", new Vector2(640f, 90f), new Vector2(0f, 0.5f), new Vector2(60f, 50f), 52f, Rgba.White, Platform.Ui.TextAlign.MiddleLeft).Bold = true;
        UiParts.Label("Panel text", Panel.Transform, "Slides in and fades up", new Vector2(640f, 70f), new Vector2(0f, 0.5f), new Vector2(60f, -40f), 38f, SceneParts.Hex("#C9CED6"), Platform.Ui.TextAlign.MiddleLeft);
        Badge = ui.Panel("Badge", Panel.Transform, new Vector2(170f, 170f), new Vector2(1f, 0.5f), new Vector2(-60f, 0f), BadgeColour);
        Badge.Rect.Pivot = new Vector2(1f, 0.5f);
        UiParts.Label("Badge text", Badge.Transform, "x2", new Vector2(170f, 170f), UiParts.Centre, Vector2.Zero, 64f, PanelColour).Bold = true;

        var appear = new AnimationClip("PanelAppear");
        appear.SetCurve("anchoredPosition.y", AnimationCurve.EaseInOut(0f, -400f, AppearSeconds, PanelRestY));
        appear.SetCurve("alpha", AnimationCurve.Linear(0f, 0f, AppearSeconds * 0.8f, 1f));
        var hidden = new AnimationClip("PanelHidden");
        hidden.SetCurve("anchoredPosition.y", AnimationCurve.Constant(0f, 0f, -400f));
        hidden.SetCurve("alpha", AnimationCurve.Constant(0f, 0f, 0f));
        PanelAnimator = Panel.Object.AddComponent<Animator>();
        PanelAnimator.AddState("Hidden", hidden);
        PanelAnimator.AddState("Appear", appear);
        PanelAnimator.AddBool("shown");
        PanelAnimator.AddTransition("Hidden", "Appear", "shown", true);
        PanelAnimator.SetBool("shown", true);

        var pulse = new AnimationClip("BadgePulse", looping: true);
        pulse.SetCurve("scale.x", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.4f, 1.12f), new Keyframe(0.8f, 1f)));
        pulse.SetCurve("scale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.4f, 1.12f), new Keyframe(0.8f, 1f)));
        pulse.SetCurve("color.g", new AnimationCurve(new Keyframe(0f, BadgeColour.G), new Keyframe(0.4f, 0.55f), new Keyframe(0.8f, BadgeColour.G)));
        var badgeAnimation = Badge.Object.AddComponent<LegacyAnimation>();
        badgeAnimation.AddClip(pulse, "Pulse");
        badgeAnimation.Play("Pulse");
    }
}
