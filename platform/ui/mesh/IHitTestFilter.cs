using System.Numerics;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// A component on a graphic's object that decides, after the rectangle test, whether a pointer at
/// a screen point hits the graphic (for example by the alpha of its texture there). Every filter
/// on the object must accept for the graphic to be hit.
/// </summary>
public interface IHitTestFilter
{
    /// <param name="screenPoint">Screen pixels, y up from the bottom.</param>
    /// <param name="eventCamera">The camera the canvas is seen through; null for a screen canvas.</param>
    bool AcceptsHit(Vector2 screenPoint, Camera? eventCamera);
}
