using Platform.Objects;

namespace Game.Kit.UI;

/// <summary>
/// A scene's holder for the index of the scene a shop was opened from. Nothing in the kit reads
/// it; a scene that opens a shop keeps the index here to go back to.
/// </summary>
public class UIContainer : Component
{
    public int ShopPrecedingSceneIndex { get; set; }
}
