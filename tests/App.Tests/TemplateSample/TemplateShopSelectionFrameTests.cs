using App.Scenes.Template;
using Platform.Device;
using Platform.Hosting;
using Platform.Tests;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// The shop's selection frame stands on the selected cell in every frame it is drawn, from the
/// first frame of an opening and of a tab change, not only after a tap on a cell.
/// </summary>
public sealed class TemplateShopSelectionFrameTests : RuntimeTest
{
    private static ShopModule Shop => TemplateShopDriver.Shop;

    public override void Dispose()
    {
        TemplateRuntime.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 600)]
    public void TheFrameSitsOnTheSelectedCellAtEachOpeningAndTabChangeAlsoAfterARestart(int width, int height)
    {
        Screen.SetSize(width, height);
        var sample = new TemplateSampleDriver(Host);
        var shop = new TemplateShopDriver(Host);
        sample.Start();
        var problems = new List<string>();

        Open(sample, problems, "first opening");
        foreach (var tab in new[] { 1, 0, 1 })
        {
            shop.TapTab(tab);
            Watch(problems, $"tab {tab}");
        }

        shop.TapClose();
        sample.Wait(1f);
        Open(sample, problems, "second opening");

        Runtime.Shutdown();
        Restart(services => services);
        Screen.SetSize(width, height);
        sample.Start();
        Open(sample, problems, "opening after a restart");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private void Open(TemplateSampleDriver sample, List<string> problems, string step)
    {
        sample.Wait(0.3f);
        sample.TapButton(TemplateShopUi.ShopButtonName);
        Watch(problems, step);
    }

    /// <summary>Frame by frame while the shop settles: wherever the frame is shown, it covers the selected cell, inside the grid's view.</summary>
    private void Watch(List<string> problems, string step)
    {
        var framed = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            Host.Step();
            var highlight = Shop.selectedItemHighlight!;
            if (!highlight.Object.ActiveInHierarchy)
            {
                continue;
            }

            // No tap has chosen a cell here: the selected cell is the one of the item worn from the open tab.
            var worn = Shop.GetActiveCustomizations();
            var cell = Shop.itemsHolder!.Object.GetComponentsInChildren<ShopItem>().Single(c => c.Object.ActiveInHierarchy && worn.Contains(c.CustomizationItem!));

            framed++;
            var at = highlight.WorldRectangle;
            var want = UiRect.Of(cell.Object).WorldRectangle;
            var view = Shop.itemsScrollView!.Viewport!.WorldRectangle;
            if (Vector2Distance(at.Min, want.Min) > 1f || Vector2Distance(at.Size, want.Size) > 1f)
            {
                problems.Add($"{step}, frame {frame}: the frame is at {at.Min} size {at.Size}, the selected cell at {want.Min} size {want.Size}");
                return;
            }

            if (at.Min.Y < view.Min.Y - 1f || at.Top > view.Top + 1f)
            {
                problems.Add($"{step}, frame {frame}: the frame {at.Min}..{at.Top} is outside the grid's view {view.Min}..{view.Top}");
                return;
            }
        }

        if (framed == 0)
        {
            problems.Add($"{step}: the frame was never shown");
        }
    }

    private static float Vector2Distance(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b);
}
