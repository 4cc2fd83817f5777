using System.Numerics;
using Platform.Device;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace App.Scenes.Garage;

/// <summary>
/// Turns a canvas's reference rectangle to the screen's orientation: the portrait layout's
/// panels stand on the bottom and top edges, so on a landscape screen a landscape reference of
/// the same size keeps them whole at a readable size instead of shrinking them to the height.
/// </summary>
public sealed class OrientedReference : Component
{
    public static readonly Vector2 Portrait = new(1080f, 1920f);
    public static readonly Vector2 Landscape = new(1920f, 1080f);

    public static Vector2 For(int width, int height) => width > height ? Landscape : Portrait;

    /// <summary>The title card, anchored at the top centre, and its height below the top on each kind of screen.</summary>
    public UiRect? Title { get; set; }

    public float PortraitTitleY { get; set; }

    public float LandscapeTitleY { get; set; }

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
        var changed = canvas.ReferenceResolution != wanted || (Title is not null && Title.AnchoredPosition.Y != titleY);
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
