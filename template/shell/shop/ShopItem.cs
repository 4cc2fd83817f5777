using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>One cell of the shop's item grid: the item's picture, and for a locked item its lock and, where it can be bought, its price.</summary>
public sealed class ShopItem : Component
{
    public Image? icon;
    public Label? priceText;
    public SceneObject? lockIcon;
    public SceneObject? coinIcon;

    public CustomizationItem? CustomizationItem { get; set; }

    /// <summary>Whether the cell was last drawn as unlocked.</summary>
    public bool IsUnlocked { get; set; }

    public void Initialize(CustomizationItem customizationItem, bool isUnlocked, bool showPrice)
    {
        CustomizationItem = customizationItem;
        IsUnlocked = isUnlocked;
        if (Alive.Is(icon))
        {
            icon.Sprite = customizationItem.Icon;
            icon.Color = isUnlocked ? Rgba.White : Alive.OrNull(TalloTemplate.Shop)?.LockedItemColor ?? ShopModule.DefaultLockedItemColor;
        }

        Alive.OrNull(lockIcon)?.SetActive(!isUnlocked);
        var priced = !isUnlocked && showPrice;
        Alive.OrNull(coinIcon)?.SetActive(priced);
        if (!Alive.Is(priceText))
        {
            return;
        }

        if (priced)
        {
            priceText.SetText(customizationItem.Price);
        }
        else
        {
            priceText.Text = "";
        }
    }
}
