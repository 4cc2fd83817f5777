using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.LevelGallery;

/// <summary>
/// A gallery module with its menu pieces: a scroll view over a grid, play and close buttons, the
/// highlight, and an item template with a background, icon, score text and lock. Built in one build
/// so the module's creation hook finds its buttons.
/// </summary>
public sealed class GalleryRig
{
    public GalleryRig(Component? parent = null)
    {
        using (BuildScope.Begin())
        {
            var canvas = Alive.OrNull(parent) ?? Canvas.Create("Gallery canvas");
            var scroll = new SceneObject("Scroll", canvas.Object).AddComponent<ScrollView>();
            UiRect.Of(scroll.Object).SizeDelta = new Vector2(400, 300);
            var content = UiRect.Of(new SceneObject("Content", scroll.Object));
            scroll.Content = content;
            Grid = content.Object.AddComponent<GridLayout>();
            Highlight = UiRect.Of(new SceneObject("Highlight", content.Object));
            Highlight.Object.AddComponent<LayoutElement>().IgnoreLayout = true;
            Module = new SceneObject("Gallery").AddComponent<GalleryModule>();
            Module.itemsScrollView = scroll;
            Module.itemsHolder = Grid;
            Module.selectedItemHighlight = Highlight;
            Module.playButton = new SceneObject("Play", canvas.Object).AddComponent<Button>();
            Module.closeButton = new SceneObject("Close", canvas.Object).AddComponent<Button>();
            Module.galleryItemTemplate = NewItem;
        }
    }

    public GalleryModule Module { get; }

    public GridLayout Grid { get; }

    public UiRect Highlight { get; }

    public GalleryItem[] Items => Grid.Transform.Children.Select(c => c.Object.GetComponent<GalleryItem>()).OfType<GalleryItem>().Where(i => i.IsAlive).ToArray();

    /// <summary>Each item as its score text, with an L in front of a locked one: "0: Score: 80%".</summary>
    public string[] Texts => Items.Select(i => (i.IsUnlocked ? "" : "L") + i.highscoreText!.Text).ToArray();

    /// <summary>A configuration of <paramref name="count"/> levels "L0", "L1" … with icons twice as wide as high.</summary>
    public static GalleryConfiguration Levels(int count, int perStage = 0, bool bonus = false)
    {
        var icon = new Sprite(Texture.Filled(2, 1, Rgba.White, "icon"));
        var configuration = GalleryConfiguration.CreateFrom(
            Enumerable.Range(0, count).Select(i => $"L{i}").ToArray(),
            Enumerable.Range(0, count).Select(_ => icon).ToArray());
        configuration.CheckpointsPerLevel = perStage;
        configuration.HasBonusLevels = bonus;
        return configuration;
    }

    public void Click(GalleryItem item) => item.Object.GetComponent<Button>()!.OnClick.Invoke();

    private static GalleryItem NewItem()
    {
        var item = UiRect.Create("Item", null, new Vector2(100, 50)).Object.AddComponent<GalleryItem>();
        item.Object.AddComponent<Button>();
        item.m_background = item.Object.AddComponent<Image>();
        item.icon = new SceneObject("Icon", item.Object).AddComponent<Image>();
        item.highscoreText = new SceneObject("Score", item.Object).AddComponent<Label>();
        item.lockIcon = new SceneObject("Lock", item.Object);
        return item;
    }
}
