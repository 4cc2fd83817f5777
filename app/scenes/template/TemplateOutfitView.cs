using Platform.Objects;
using Platform.Rendering;
using TalloTemplateNamespace;

namespace App.Scenes.Template;

/// <summary>
/// Dresses the level's target in the shop's worn items: the paint on the disc and the eye, the rim
/// colour on the arena's rim. Applies the sample's shop configuration on its first frame, then
/// follows every change of the worn list, try-ons included.
/// </summary>
public sealed class TemplateOutfitView : Component
{
    public MeshRenderer[] paint = [];
    public MeshRenderer? rim;

    private ShopModule? shop;

    protected override void OnFirstFrame()
    {
        shop = TalloTemplate.Shop!;
        shop.SetConfiguration(TemplateShopCatalog.Shared);
        shop.OnCustomizationChanged += Show;
        Show(shop.GetActiveCustomizations());
    }

    protected override void OnDestroyed()
    {
        if (shop is not null)
        {
            shop.OnCustomizationChanged -= Show;
        }
    }

    private void Show(List<CustomizationItem> worn)
    {
        foreach (var item in worn)
        {
            if (item is not OutfitColour colour)
            {
                continue;
            }

            if (item.Category == TemplateShopCatalog.Paint)
            {
                foreach (var part in paint)
                {
                    part.Material!.Color = colour.Colour;
                }
            }
            else if (item.Category == TemplateShopCatalog.Rim && rim is not null)
            {
                rim.Material!.Color = colour.Colour;
            }
        }
    }
}
