/*
 * Checks how a shop cell draws a customization item. The constructor adds a shop module in the
 * same build as the hub and sets its locked colour; the test then wires a cell by hand,
 * initialises it and packs the visible state into one string to compare.
 */
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using TalloTemplateNamespace;
using Template.Tests.Shell;

namespace Template.Tests.ShopConfig;

public sealed class ShopItemTests : ShellTest
{
    /// <summary>
    /// Differs from white, so the tint alone tells a locked cell from an unlocked one.
    /// </summary>
    private static readonly Rgba Locked = new(0.1f, 0.2f, 0.3f, 1f);

    public ShopItemTests()
        : base(static hub => hub.shopModule = new SceneObject("shop").AddComponent<ShopModule>())
    {
        TalloTemplate.Shop!.lockedItemColor = Locked;
    }

    // Unlocked, price shown, then the cell: tint L for the shop's locked colour, lock, coin, price text.
    [Theory]
    [InlineData(true, true, "W - - ")]
    [InlineData(true, false, "W - - ")]
    [InlineData(false, true, "L lock coin 1250")]
    [InlineData(false, false, "L lock - ")]
    public void ACellDrawsItsItemWithALockAndAPriceOnlyWhereItCanBeBought(bool unlocked, bool showPrice, string expected)
    {
        var cell = new SceneObject("cell").AddComponent<ShopItem>();
        cell.icon = cell.Object.AddComponent<Image>();
        cell.priceText = new SceneObject("price", cell.Object).AddComponent<Label>();
        cell.lockIcon = new SceneObject("lock", cell.Object);
        cell.coinIcon = new SceneObject("coin", cell.Object);
        // Old text that Initialize must replace or clear; otherwise a cell without a price would
        // keep showing it.
        cell.priceText.Text = "stale";
        var item = ShopConfigurationTests.Item("hat", 1250);
        item.m_Icon = new Sprite(Textures.White(), "hat");

        cell.Initialize(item, unlocked, showPrice);

        // The price text comes last, so a cleared one leaves the trailing space seen in the
        // expected strings.
        var drawn = $"{(cell.icon.Color == Locked ? "L" : cell.icon.Color == Rgba.White ? "W" : "?")} {(cell.lockIcon.ActiveSelf ? "lock" : "-")} {(cell.coinIcon.ActiveSelf ? "coin" : "-")} {cell.priceText.Text}";
        Assert.Equal(expected, drawn);
        Assert.Same(item, cell.CustomizationItem);
        Assert.Equal(unlocked, cell.IsUnlocked);
        Assert.Same(item.Icon, cell.icon.Sprite);
    }
}
