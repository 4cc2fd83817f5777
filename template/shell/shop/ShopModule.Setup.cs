using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class ShopModule
{
    protected override void OnCreate()
    {
        if (buyButton is not null)
        {
            buyButtonCanvasGroup = buyButton.Object.AddComponent<CanvasGroup>();
            buyButton.OnClick.AddListener(OnBuyButtonClicked);
        }

        watchVideoAdButton?.OnClick.AddListener(OnWatchVideoAdButtonClicked);
        watchVideoAdForCoinsButton?.OnClick.AddListener(OnWatchVideoAdForCoinsButtonClicked);
        closeButton?.OnClick.AddListener(OnCloseButtonClicked);
        useNormalVideoAdButton = watchVideoAdButton?.Object.ActiveSelf ?? false;
        useVideoAdForCoinsButton = watchVideoAdForCoinsButton?.Object.ActiveSelf ?? false;
        LoadSettings();
    }

    protected override void OnFirstFrame()
    {
        rewardedAdsEnabled = Alive.OrNull(TalloTemplate.Ads)?.AdsEnabled ?? false;
    }

    /// <summary>A rank-up cut short by the shop's object going inactive must not leave the shop deaf to input.</summary>
    protected override void OnDisabled() => ranks.GiveInputBack();

    /// <summary>Applies a configuration: builds its tabs, picks each tab's worn item from the save file and counts the purchases for the ranks.</summary>
    public void SetConfiguration(ShopConfiguration? newConfiguration)
    {
        if (newConfiguration is null || ReferenceEquals(newConfiguration, configuration))
        {
            return;
        }

        outfit.Clear();
        ranks.ClearCounts();
        configuration = newConfiguration;
        var tabs = newConfiguration.Tabs;
        grid.ReplaceTabs(tabs.Length);
        ShopRanks.RefuseUnusableRanks(newConfiguration);
        selectedTab = ClampTab(selectedTab);
        var anchor = 0f;
        for (var i = 0; i < tabs.Length; i++)
        {
            anchor = AddTab(i, tabs[i], anchor, 1f / tabs.Length);
        }
    }

    private float AddTab(int index, ShopConfiguration.TabHolder tab, float anchor, float width)
    {
        anchor = grid.AddTab(index, tab, anchor, width);
        outfit.PutOnStored(tab);
        ranks.CountTab(tab);

        var defaultItem = tab.DefaultItem!;
        if (unlockedItemsSet.Add(defaultItem.ID))
        {
            saveData.unlockedItems.Add(defaultItem.ID);
        }

        return anchor;
    }

    /// <summary>A tab index held to the configured tabs: a true modulo, so a negative index counts from the end; 0 without tabs.</summary>
    private int ClampTab(int index)
    {
        var count = configuration?.Tabs.Length ?? 0;
        if (count == 0)
        {
            return 0;
        }

        var rest = index % count;
        return rest < 0 ? rest + count : rest;
    }
}
