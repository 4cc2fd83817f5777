using System.Numerics;
using Platform.Device;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace App.Scenes;

/// <summary>
/// Turns a canvas's reference rectangle to the screen's orientation: the portrait layout's
/// panels stand on the bottom and top edges, so on a landscape screen a landscape reference of
/// the same size keeps them whole at a readable size instead of shrinking them to the height.
/// Rectangles that would stand over the 3D view's subject on a landscape screen (buttons beside
/// the car) and cameras that draw in a part of the screen take a place of their own there.
/// </summary>
public sealed class OrientedReference : Component
{
    private readonly List<(UiRect Rect, Vector2 Portrait, Vector2 Landscape)> places = [];
    private readonly List<(Camera Camera, ScreenRect Portrait, ScreenRect Landscape)> views = [];

    public static readonly Vector2 Portrait = new(1080f, 1920f);
    public static readonly Vector2 Landscape = new(1920f, 1080f);

    public static Vector2 For(int width, int height) => width > height ? Landscape : Portrait;

    /// <summary>The title card, anchored at the top centre, and its height below the top on each kind of screen.</summary>
    public UiRect? Title { get; set; }

    public float PortraitTitleY { get; set; }

    public float LandscapeTitleY { get; set; }

    /// <summary>Gives a rectangle its anchored position on each kind of screen.</summary>
    public void Place(UiRect rect, Vector2 portrait, Vector2 landscape) => places.Add((rect, portrait, landscape));

    /// <summary>Gives a camera its part of the screen on each kind of screen.</summary>
    public void View(Camera camera, ScreenRect portrait, ScreenRect landscape) => views.Add((camera, portrait, landscape));

    /// <summary>Sets the reference and the title's place for the screen; true when anything changed.</summary>
    public bool Apply()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null)
        {
            return false;
        }

        var wanted = For(Screen.Width, Screen.Height);
        var titleY = wanted == Landscape ? LandscapeTitleY : PortraitTitleY;
        var landscape = wanted == Landscape;
        var changed = canvas.ReferenceResolution != wanted || (Title is not null && Title.AnchoredPosition.Y != titleY);
        for (var i = 0; i < places.Count; i++)
        {
            var (rect, portrait, across) = places[i];
            var position = landscape ? across : portrait;
            if (Alive.Is(rect) && rect.AnchoredPosition != position)
            {
                rect.AnchoredPosition = position;
                changed = true;
            }
        }

        for (var i = 0; i < views.Count; i++)
        {
            var (camera, portrait, across) = views[i];
            var viewport = landscape ? across : portrait;
            if (Alive.Is(camera) && camera.Viewport != viewport)
            {
                camera.Viewport = viewport;
                changed = true;
            }
        }

        if (changed)
        {
            canvas.ReferenceResolution = wanted;
            canvas.FitToScreen();
            if (Title is not null)
            {
                Title.AnchoredPosition = Title.AnchoredPosition with { Y = titleY };
            }
        }

        return changed;
    }

    protected override void OnEveryFrame() => Apply();
}
