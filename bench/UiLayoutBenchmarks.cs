using System.Numerics;
using App.Scenes.Template;
using BenchmarkDotNet.Attributes;
using Platform.Device;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Rendering;
using Platform.Storage;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Bench;

/// <summary>
/// The UI layout pass over the template sample's shop menu with a tab of 1,000 cells open. The
/// baseline places every rectangle of every canvas (what a new safe area asks for, and what the
/// pass did every time before it tracked changes); the targets are an idle pass under 5 % of it
/// and a pass after one cell moved under 10 %.
/// </summary>
[MemoryDiagnoser]
public class UiLayoutBenchmarks
{
    private const int Items = 1000;
    private const float FrameSeconds = 1f / 60f;

    private static readonly Vector4 WholeScreen = new(0f, 0f, Screen.DefaultWidth, Screen.DefaultHeight);
    private static readonly Vector4 BelowANotch = new(0f, 0f, Screen.DefaultWidth, Screen.DefaultHeight - 1f);

    private string data = "";
    private UiRect cell = null!;
    private bool flip;

    [GlobalSetup]
    public void SetUp()
    {
        Runtime.Reset();
        TemplateRuntime.Reset();
        Log.ConsoleMuted = true;
        data = Directory.CreateTempSubdirectory("layout-bench-").FullName;
        DataFolder.Override(data);
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        TemplateHub.Build();
        Runtime.Step(FrameSeconds);
        var shop = TalloTemplate.Shop!;
        var configuration = DataAsset.Create<ShopConfiguration>(c => c.m_tabs = [Tab()]);
        shop.SetConfiguration(configuration);
        TalloTemplate.UI!.Show(UIElementType.ShopMenu, 0f, 0f, 0f);
        shop.SetActiveTab(0);
        for (var i = 0; i < 10; i++)
        {
            Runtime.Step(FrameSeconds);
        }

        var grid = Find.All<GridLayout>().MaxBy(g => g.Transform.ChildCount) ?? throw new InvalidOperationException("The shop has no grid.");
        if (grid.Transform.ChildCount < Items)
        {
            throw new InvalidOperationException($"The shop's grid holds {grid.Transform.ChildCount} cells, not {Items}.");
        }

        cell = grid.Transform.GetChild(Items / 2).Object.GetComponent<UiRect>()!;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        DataFolder.Override(null);
        Directory.Delete(data, recursive: true);
    }

    /// <summary>Every rectangle placed: the safe area moves by a pixel and back, turn about.</summary>
    [Benchmark(Baseline = true)]
    public void EverythingPlaced()
    {
        flip = !flip;
        Screen.SetSafeArea(flip ? BelowANotch : WholeScreen);
        UiSystem.RefreshLayout();
    }

    [Benchmark]
    public void Idle() => UiSystem.RefreshLayout();

    /// <summary>One cell pushed a pixel aside; its grid puts it back.</summary>
    [Benchmark]
    public void OneCellMoved()
    {
        cell.AnchoredPosition += new Vector2(1f, 0f);
        UiSystem.RefreshLayout();
    }

    private static ShopConfiguration.TabHolder Tab() => new()
    {
        Category = "Paint",
        RandomUnlockPrice = 0,
        DefaultItem = OutfitColour.Of("bench_Paint", "#F4C430", 0),
        Items = [.. Enumerable.Range(0, Items).Select(i => (CustomizationItem?)OutfitColour.Of($"bench_Paint_{i}", i % 2 == 0 ? "#3B82F6" : "#22C55E", 10 + i))],
    };
}
