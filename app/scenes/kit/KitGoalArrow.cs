using System.Numerics;
using Game.Kit.UI;
using Platform.Device;
using Platform.Objects;
using Platform.Rendering;
using static App.Scenes.SceneParts;

namespace App.Scenes.Kit;

/// <summary>
/// A bobbing arrow over the goal, drawn by an orthographic overlay camera that the viewport
/// handler sizes to <see cref="ViewUnits"/> world units of height, so the bob reads the same in
/// any window. The arrow is placed where the main camera shows the goal; it is made again for
/// each arena and after a resize (an arrow takes its resting place on its first frame), and the
/// hint flag that sets it bobbing goes on only after that first frame.
/// </summary>
public sealed class KitGoalArrow : Component
{
    public const float ViewUnits = 100f;
    public const string ArrowName = "Goal arrow";

    /// <summary>Where the view is centred, far from the arena, so the arrow shares no space with it.</summary>
    public static readonly Vector3 ViewCentre = new(500f, 0f, -10f);

    /// <summary>How far above the goal the bob starts, in view units; the bob comes down 7.5 of them.</summary>
    private const float Lift = 8.5f;

    private static readonly Material Face = new("Goal arrow", Material.UnlitShader) { Color = Hex("#FACC15") };
    private static readonly Material Edge = new("Goal arrow edge", Material.UnlitShader) { Color = Hex("#1E1B4B") };
    private static readonly Mesh FaceMesh = ArrowMesh(1f);
    private static readonly Mesh EdgeMesh = ArrowMesh(1.25f);

    public KitSampleValues values = null!;
    public Camera main = null!;
    public ViewportHandler view = null!;

    private SceneObject? arena;
    private SceneObject? arrow;
    private int screenWidth;
    private int screenHeight;
    private int framesToArm;

    public ArrowTweener? Arrow => Alive.OrNull(arrow)?.GetComponent<ArrowTweener>();

    /// <summary>The orthographic overlay camera and its viewport handler, stacked on the main camera.</summary>
    public static ViewportHandler BuildView(Camera main)
    {
        var eye = new SceneObject("Goal arrow camera");
        eye.Transform.Position = ViewCentre;
        var camera = eye.AddComponent<Camera>();
        camera.Role = CameraRole.Overlay;
        camera.Orthographic = true;
        camera.CullingMask = 1 << KitLayers.Arrow;
        camera.NearClip = 0.1f;
        camera.FarClip = 40f;
        main.CullingMask &= ~(1 << KitLayers.Arrow);
        main.OverlayStack.Add(camera);
        var handler = eye.AddComponent<ViewportHandler>();
        handler.UnitsSize = ViewUnits;
        handler.constraint = ViewportHandler.Constraint.Portrait;
        return handler;
    }

    protected override void OnEveryFrame()
    {
        var level = Alive.OrNull(Game.Kit.Managers.Singleton.Instance?.LevelManager?.levelObject);
        if (level is not null && (!ReferenceEquals(level, arena) || screenWidth != Screen.Width || screenHeight != Screen.Height))
        {
            Rebuild(level);
        }

        if (!ArenaPiece.LevelIsOn)
        {
            values.GoalHint.Value = false;
            return;
        }

        if (framesToArm > 0 && --framesToArm == 0)
        {
            values.GoalHint.Value = true;
        }
        else if (framesToArm == 0 && !values.GoalHint.Value)
        {
            values.GoalHint.Value = true;
        }
    }

    private void Rebuild(SceneObject level)
    {
        arena = level;
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
        values.GoalHint.Value = false;
        Destroy(Alive.OrNull(arrow));
        arrow = null;
        if (level.GetComponentInChildren<GoalZone>() is not { } goal)
        {
            return;
        }

        var shown = main.WorldToScreenPoint(goal.Transform.Position + new Vector3(0f, 0.6f, 0f));
        var unitsPerPixel = view.Height / Screen.Height;
        var centre = view.MiddleCenter;
        var at = new Vector3(centre.X + (shown.X - Screen.Width * 0.5f) * unitsPerPixel, centre.Y + (shown.Y - Screen.Height * 0.5f) * unitsPerPixel + Lift, 0f);
        using (BuildScope.Begin())
        {
            arrow = new SceneObject(ArrowName) { Layer = KitLayers.Arrow };
            arrow.Transform.Position = at;
            Solid("Arrow edge", arrow, EdgeMesh, new Vector3(0f, 0f, 0.5f), Edge).Object.Layer = KitLayers.Arrow;
            Solid("Arrow face", arrow, FaceMesh, Vector3.Zero, Face).Object.Layer = KitLayers.Arrow;
            var tweener = arrow.AddComponent<ArrowTweener>();
            tweener.boolValueSO = values.GoalHint;
            tweener.direction = ArrowTweener.Direction.Down;
        }

        framesToArm = 2;
    }

    /// <summary>An arrow pointing along +x, about 6 view units long: a shaft and a square head turned on its corner.</summary>
    private static Mesh ArrowMesh(float grow) => Compose(
        "Goal arrow",
        (At(-1.8f, 0f, 0f), b => b.AddQuad(3.4f * grow, 1.5f * grow)),
        (Turned(new Vector3(0f, 0f, 45f), Vector3.Zero), b => b.AddQuad(3.3f * grow, 3.3f * grow)));
}
