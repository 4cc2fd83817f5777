/*
 * Defines the shop's goods as a ShopConfiguration built in code: two tabs, one for each category,
 * and the ranks. TemplateOutfitView applies Shared on its first frame, then matches worn items
 * against the category constants to choose which renderers to colour. Build makes a new
 * configuration on each call, so callers that need the same instance go through Shared.
 */
using TalloTemplateNamespace;

namespace App.Scenes.Template;

/// <summary>
/// The sample's shop: the target's paint, bought colour by colour, and its rim, won by random
/// unlock at a price that grows with every rim owned; three ranks over the purchases.
/// </summary>
public static class TemplateShopCatalog
{
    /// <summary>
    /// Serves as the tab's category and as the value TemplateOutfitView compares; an item in
    /// neither category colours nothing.
    /// </summary>
    public const string Paint = "Paint";
    public const string Rim = "Rim";

    private static ShopConfiguration? shared;

    /// <summary>One configuration for the whole run, so a scene reload applies the same one again, which changes nothing.</summary>
    public static ShopConfiguration Shared => shared ??= Build();

    public static ShopConfiguration Build() => Platform.Objects.DataAsset.Create<ShopConfiguration>(shop =>
    {
        shop.Name = "Template shop";
        shop.m_shopItemWidth = 190f;
        // Each default item stands apart from Items. The default red is also the colour
        // TemplateLevelScene gives the disc and the eye, so the default paint leaves them as
        // built. The rim tab alone sets a random unlock price.
        shop.m_tabs =
        [
            new ShopConfiguration.TabHolder
            {
                Category = Paint,
                Icon = OutfitColour.Disc("Paint tab", SceneParts.Hex("#E63946")),
                DefaultItem = OutfitColour.Of("paint_red", "#E63946", 0),
                Items =
                [
                    OutfitColour.Of("paint_blue", "#3B82F6", 10),
                    OutfitColour.Of("paint_green", "#22C55E", 20),
                    OutfitColour.Of("paint_purple", "#A855F7", 35),
                    OutfitColour.Of("paint_orange", "#F97316", 50),
                    OutfitColour.Of("paint_teal", "#14B8A6", 70),
                    OutfitColour.Of("paint_pink", "#EC4899", 90),
                    OutfitColour.Of("paint_white", "#F1F5F9", 120),
                    OutfitColour.Of("paint_black", "#334155", 150),
                ],
            },
            new ShopConfiguration.TabHolder
            {
                Category = Rim,
                RandomUnlockPrice = 15,
                RandomUnlockPriceMultiplier = 1.5,
                Icon = OutfitColour.Disc("Rim tab", SceneParts.Hex("#F4C430")),
                DefaultItem = OutfitColour.Of("rim_gold", "#F4C430", 0),
                Items =
                [
                    OutfitColour.Of("rim_silver", "#CBD5E1", 30),
                    OutfitColour.Of("rim_lime", "#A3E635", 30),
                    OutfitColour.Of("rim_sky", "#38BDF8", 40),
                    OutfitColour.Of("rim_rose", "#FB7185", 50),
                    OutfitColour.Of("rim_violet", "#8B5CF6", 60),
                ],
            },
        ];
        // Even if the three counts add up, 2 + 4 + 7 = 13 equals the eight paints and five rims on
        // offer, so removing an item could put the last rank out of reach.
        shop.m_ranks =
        [
            Rank("ROOKIE", "#CD7F32", 2),
            Rank("PRO", "#CBD5E1", 4),
            Rank("STAR", "#F4C430", 7),
        ];
    });

    private static ShopConfiguration.RankData Rank(string name, string hex, int purchases) =>
        new() { Name = name, Icon = OutfitColour.Disc(name, SceneParts.Hex(hex)), ProgressToNext = purchases };
}
