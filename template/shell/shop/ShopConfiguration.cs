using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Scenes;

namespace TalloTemplateNamespace;

/// <summary>
/// The data a game hands its shop: tabs of items, ranks, the free-unlock steps and layout values,
/// and optionally a scene of its own for the shop.
/// </summary>
public sealed partial class ShopConfiguration : DataAsset
{
    public TabHolder[] m_tabs = [];
    public float m_shopItemWidth = 150f;
    public RankData[] m_ranks = [];
    public Rgba m_maxRankColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Steps needed for each successive free item; the last one repeats for ever.</summary>
    public int[] freeUnlockIntervals = [4, 8, 12];

    public bool m_autoSaveFreeUnlockProgress = true;

    /// <summary>A scene of the build dedicated to the shop; empty: the shop is a menu of the current scene.</summary>
    public string m_shopScene = "";

    public string m_videoAdForCoinsAmountRemoteKey = "shop_reward";
    public int m_videoAdForCoinsDefaultAmount = 500;

    // Held for this run only, like the emptied scene name after a failed check.
    internal bool shopSceneValidated;

    public TabHolder[] Tabs => m_tabs;

    public float ShopItemWidth => m_shopItemWidth;

    public RankData[] Ranks => m_ranks;

    public Rgba MaxRankColor => m_maxRankColor;

    public bool AutoSaveFreeUnlockProgress => m_autoSaveFreeUnlockProgress;

    public string VideoAdForCoinsRemoteKey => m_videoAdForCoinsAmountRemoteKey;

    public int VideoAdForCoinsDefaultAmount => m_videoAdForCoinsDefaultAmount;

    /// <summary>
    /// The shop's scene, checked against the build's scene list on the first read: a name the build
    /// does not hold is reported once and dropped for the rest of the run, so the shop falls back to
    /// its in-scene menu.
    /// </summary>
    public string ShopScene
    {
        get
        {
            if (shopSceneValidated)
            {
                return m_shopScene;
            }

            if (!string.IsNullOrEmpty(m_shopScene) && !InBuild(m_shopScene))
            {
                Log.Error("Orvex.UI has the following 'Shop Scene' but it is not added to the Build Settings: " + m_shopScene);
                m_shopScene = "";
            }

            shopSceneValidated = true;
            return m_shopScene;
        }
    }

    /// <summary>Gives item j of every tab the price at position j; default items and items past the list keep theirs.</summary>
    public void UpdatePrices(long[] prices)
    {
        foreach (var tab in m_tabs)
        {
            var count = Math.Min(tab.Items.Length, prices.Length);
            for (var j = 0; j < count; j++)
            {
                tab.Items[j]?.UpdatePrice(prices[j]);
            }
        }
    }

    private static bool InBuild(string sceneName)
    {
        for (var i = 0; i < SceneFlow.SceneCountInBuild; i++)
        {
            if (string.Equals(SceneFlow.GetBuildSceneName(i), sceneName, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
