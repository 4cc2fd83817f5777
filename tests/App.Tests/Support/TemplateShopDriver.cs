using System.Numerics;
using Platform.Testing;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>Taps the template sample's shop: its cells by item, its tabs by place, its buttons by name.</summary>
public sealed class TemplateShopDriver(HeadlessHost host)
{
    public static ShopModule Shop => TalloTemplate.Shop!;

    public void TapCell(string id) => Tap(CellRect(id));

    /// <summary>The tab at <paramref name="index"/> from the left.</summary>
    public void TapTab(int index)
    {
        var tabs = Shop.tabsHolder!.Object.GetComponentsInChildren<ShopTab>().OrderBy(t => UiRect.Of(t.Object).AnchorMin.X).ToArray();
        Tap(UiRect.Of(tabs[index].Object).WorldRectangle.Center);
    }

    public void TapBuy() => Tap(Shop.buyButton!.Rect.WorldRectangle.Center);

    public void TapClose() => Tap(Shop.closeButton!.Rect.WorldRectangle.Center);

    /// <summary>How many rows of the open tab's cells stand wholly inside the grid's view, unscrolled.</summary>
    public static int WholeRowsShown()
    {
        var view = Shop.itemsScrollView!.Viewport!.WorldRectangle;
        return Shop.itemsHolder!.Object.GetComponentsInChildren<ShopItem>()
            .Where(c => c.Object.ActiveInHierarchy)
            .Select(c => UiRect.Of(c.Object).WorldRectangle)
            .Where(r => r.Min.X >= view.Min.X && r.Min.Y >= view.Min.Y && r.Right <= view.Right && r.Top <= view.Top)
            .Select(r => r.Top)
            .Distinct()
            .Count();
    }

    private static Vector2 CellRect(string id)
    {
        var cell = Shop.itemsHolder!.Object.GetComponentsInChildren<ShopItem>().First(c => c.CustomizationItem!.ID == id);
        return UiRect.Of(cell.Object).WorldRectangle.Center;
    }

    private void Tap(Vector2 screenPoint)
    {
        host.Injector.Press(screenPoint);
        host.Step();
        host.Injector.Release(screenPoint);
        host.Step();
    }
}
