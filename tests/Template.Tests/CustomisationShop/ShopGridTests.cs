/*
 * Checks the shop's tabs and item cells, and where its close button leads. Most tests build
 * configurations with TabOf, open the shop through Rig, switch tabs with SetActiveTab and then
 * inspect the layout, the cells or the selected index. Cells are shared between tabs, so the
 * counts after several switches show whether they were reused. A tab index may be out of range or
 * left over from a larger configuration, and must still end on a tab that exists.
 */
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.CustomisationShop;

public sealed class ShopGridTests : ShopTest
{
    /// <summary>
    /// Items are numbered from 1 and priced in tens: TabOf("hat", 2) gives hat1 at 10 and hat2 at
    /// 20. The tab's default item comes on top of these.
    /// </summary>
    private static ShopConfiguration.TabHolder TabOf(string category, int items) =>
        ShopRig.Tab(category, 0, [.. Enumerable.Range(1, items).Select(i => ($"{category}{i}", 10L * i))]);

    // How the shop was entered; then whether its menu is still up, whether the main menu came
    // back, and the scene once the fade is over ("here" for the scene the shop was shown in).
    [Theory]
    [InlineData("over the main menu", false, true, "here")]
    [InlineData("in its own scene", false, false, "Level")]
    [InlineData("with a close handler that takes over", true, false, "here")]
    [InlineData("with a close handler that declines", false, true, "here")]
    public void TheCloseButtonGoesBackTheWayTheShopWasEntered(string entered, bool shopUp, bool mainMenuUp, string scene)
    {
        var here = Platform.Scenes.SceneFlow.ActiveSceneName;
        // "Level" sits at index 0, which is also set below as the scene before the shop, so
        // leaving a shop scene leads there.
        Platform.Scenes.SceneFlow.SetBuildList(new Platform.Scenes.SceneDefinition("Level", () => { }), new Platform.Scenes.SceneDefinition(here, () => { }));
        var configuration = ShopRig.Configuration(TabOf("hat", 2));
        configuration.m_shopScene = entered == "in its own scene" ? here : "";
        Configure(configuration);
        // The case text chooses the handler: only the two cases starting with "with" get one, and
        // it returns true, keeping the shop from closing itself, only when the text ends in
        // "over".
        Shop.CloseShopHandler = entered.StartsWith("with", StringComparison.Ordinal) ? () => entered.EndsWith("over", StringComparison.Ordinal) : null;
        Rig.Module.ShopPrecedingSceneIndex = 0;
        Rig.Open();

        Rig.Click(Shop.closeButton);
        // Read right after the click, since the menu's own visibility is checked before the fade;
        // scene and main menu are checked a second later.
        var shopAfter = Rig.Module.IsVisible(UIElementType.ShopMenu);
        Host.StepSeconds(1f);

        Assert.Equal(shopUp, shopAfter);
        Assert.Equal(scene == "here" ? here : scene, Platform.Scenes.SceneFlow.ActiveSceneName);
        if (scene == "here")
        {
            Assert.Equal(mainMenuUp, Rig.Module.IsVisible(UIElementType.MainMenu));
        }
    }

    [Fact]
    public void TabsSpanEqualFractionsAndTheOpenOneIsDrawnOverThePanel()
    {
        Configure(ShopRig.Configuration(TabOf("a", 1), TabOf("b", 1), TabOf("c", 1)));
        Rig.Open();
        Shop.SetActiveTab(1);

        var tabs = Shop.tabsHolder!.Object.GetComponentsInChildren<ShopTab>(true);
        // Sorted by left edge, because the order among siblings depends on which tab is open.
        var spans = tabs.Select(t => UiRect.Of(t.Object)).Select(r => (r.AnchorMin.X, r.AnchorMax.X)).OrderBy(s => s.Item1).ToArray();
        Assert.Equal([(0f, 1f / 3), (1f / 3, 2f / 3), (2f / 3, 1f)], spans.Select(s => (MathF.Round(s.Item1, 5), MathF.Round(s.Item2, 5))).ToArray(),
            new SpanComparer());
        // The open tab is recognised by its sprite, and Single also fails if two tabs wear it.
        var open = tabs.Single(t => t.Background!.Sprite == Rig.ActiveTab);
        var panel = Shop.background!.Transform.SiblingIndex;
        // Later siblings are drawn over earlier ones, so the open tab must come after the panel
        // and the others before it.
        Assert.True(open.Transform.SiblingIndex > panel);
        Assert.All(tabs.Where(t => t != open), t => Assert.True(t.Transform.SiblingIndex < panel));
    }

    // Item counts of the tabs opened in turn: cells in use, and cells made in all.
    [Theory]
    [InlineData(new[] { 30, 5 }, 6, 31)]
    [InlineData(new[] { 5, 30, 5 }, 6, 31)]
    [InlineData(new[] { 0 }, 1, 1)]
    public void CellsAreMadeOnlyWhenATabNeedsMoreAndAreReused(int[] counts, int active, int made)
    {
        // The default item takes a cell as well, so 30 items need 31 cells and 5 need 6. With 5,
        // 30, 5 the shop makes 6, adds 25, then uses 6 of the 31 and leaves the others inactive.
        var tabs = counts.Select((n, i) => TabOf($"t{i}", n)).ToArray();
        Configure(ShopRig.Configuration(tabs));
        Rig.Open();
        // Starts at 1 because opening the shop already shows tab 0.
        for (var i = 1; i < counts.Length; i++)
        {
            Shop.SetActiveTab(i);
        }

        Assert.Equal(active, Rig.ActiveCells.Count());
        Assert.Equal(made, Rig.CellsMade);
        Assert.Equal(made, Shop.ShopItems.Count);
    }

    // Tabs of a first configuration, the tab asked for, tabs of a second configuration (0: none), then the tab open after reopening.
    [Theory]
    [InlineData(3, 5, -1, 2)]
    [InlineData(3, -1, -1, 2)]
    [InlineData(3, -4, -1, 2)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(3, 2, 2, 0)]
    public void ATabIndexAlwaysLandsOnAnExistingTab(int tabs, int asked, int secondTabs, int open)
    {
        Configure(ShopRig.Configuration([.. Enumerable.Range(0, tabs).Select(i => TabOf($"t{i}", 2))]));
        Rig.Open();
        Shop.SetActiveTab(asked);
        // A value of -1 skips the second configuration, while zero would set one without tabs.
        if (secondTabs >= 0)
        {
            Rig.Close();
            Shop.SetConfiguration(ShopRig.Configuration([.. Enumerable.Range(0, secondTabs).Select(i => TabOf($"u{i}", 2))]));
            Rig.Open();
        }

        // With three tabs, 5, -1 and -4 all end on index 2, as wrapping round gives: 5 - 3 and -4
        // + 6. After a new configuration the first tab is open, even where the old index 2 no
        // longer exists.
        Assert.Equal(open, Shop.SelectedTab);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void AConfigurationWithoutTabsOpensAnEmptyShopWithoutErrors()
    {
        Configure(ShopRig.Configuration());
        Rig.Open();
        // With no tabs there is no index to land on, so neither this nor buying may divide by the
        // count or read a tab.
        Shop.SetActiveTab(-3);
        Rig.Buy();
        Rig.Close();

        Assert.Null(Shop.GetActiveTab());
        Assert.Empty(Rig.ActiveCells);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void OnlyOpeningAnotherTabTellsTheListenersAndEveryOpeningScrollsToTheTop()
    {
        Configure(ShopRig.Configuration(TabOf("a", 2), TabOf("b", 2)));
        var told = new List<string>();
        Shop.OnActiveTabChanged += t => told.Add(t.Category);
        Rig.Open();
        Shop.SetActiveTab(0);
        Shop.itemsScrollView!.VerticalNormalizedPosition = 0f;
        // Choosing the tab that is already open scrolls back to the top, where the position is 1,
        // but tells no listener. The opening itself tells none either, so only "b" is heard, once.
        Shop.SetActiveTab(0);
        Assert.Equal(1f, Shop.itemsScrollView.VerticalNormalizedPosition);
        Shop.SetActiveTab(1);
        Shop.SetActiveTab(1);

        Assert.Equal(["b"], told);
    }

    private sealed class SpanComparer : IEqualityComparer<(float, float)[]>
    {
        public bool Equals((float, float)[]? x, (float, float)[]? y) =>
            x!.Zip(y!).All(p => MathF.Abs(p.First.Item1 - p.Second.Item1) < 1e-4f && MathF.Abs(p.First.Item2 - p.Second.Item2) < 1e-4f);

        /// <summary>
        /// Arrays within the tolerance count as equal and must share a hash code; one computed from
        /// the values could differ between them.
        /// </summary>
        public int GetHashCode((float, float)[] obj) => 0;
    }
}
