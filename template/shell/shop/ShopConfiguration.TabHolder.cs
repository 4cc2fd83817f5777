using Platform.Ui;

namespace TalloTemplateNamespace;

public sealed partial class ShopConfiguration
{
    /// <summary>One tab of the shop.</summary>
    [Serializable]
    public sealed class TabHolder
    {
        /// <summary>Stamped onto the tab's default item and items; the shop wears one item per category.</summary>
        public string Category = "";

        /// <summary>Above 0: the tab's buy button unlocks a random locked item, starting at this price.</summary>
        public long RandomUnlockPrice;

        /// <summary>Applied to the random-unlock price once for every unlocked priced item of the tab.</summary>
        public double RandomUnlockPriceMultiplier = 1;

        public Sprite? Icon;

        /// <summary>The first cell; worn when nothing else of the tab is, and unlocked with the configuration.</summary>
        public CustomizationItem? DefaultItem;

        public CustomizationItem?[] Items = [];
    }
}
