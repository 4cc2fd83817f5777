/*
 * Checks the gallery menu: the items built on its first opening, the highlight, the scores and
 * locks, and the play and close buttons. Tests that need the gallery module alone make their own
 * GalleryRig, while those that listen for clicks or go through the UI module use the rig that the
 * constructor wires into the hub. Either way a configuration is set first and the menu opened
 * after, by OnGalleryOpening or by Show. Progress stored on disk has to be saved before a rig is
 * made, because the module reads it at that point.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Haptics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;
using Template.Tests.Module;
using Template.Tests.Shell;
using static UIElementType;
using Record = TalloTemplateNamespace.GalleryModule.SaveData;

namespace Template.Tests.LevelGallery;

public sealed class GalleryMenuTests : ShellTest
{
    private readonly ModuleRig ui;
    private readonly GalleryRig hubGallery;

    public GalleryMenuTests()
        : this(new Slots())
    {
    }

    /// <summary>
    /// The base constructor runs the lambda before this class's own constructor body, and the
    /// lambda cannot use the instance. The rigs therefore travel in a Slots object made beforehand
    /// and are copied into the fields afterwards.
    /// </summary>
    private GalleryMenuTests(Slots slots)
        : base(hub =>
        {
            var audio = new SceneObject("audio").AddComponent<AudioModule>();
            // The clip names are what Playing returns, and the clips are short so that one click
            // has ended before the next is checked.
            audio.neutralButtonClick = AudioClip.Tone("neutral", 300f, 0.05f);
            audio.positiveButtonClick = AudioClip.Tone("positive", 600f, 0.05f);
            audio.negativeButtonClick = AudioClip.Tone("negative", 200f, 0.05f);
            hub.audioModule = audio;
            // The gallery menu is added to the elements the rig already has, so the main menu is
            // still there to return to.
            slots.Ui = new ModuleRig(hub, m => m.uiElements =
            [
                .. m.uiElements,
                new UIElement { m_type = GalleryMenu, m_navigationHandler = Group(Canvas.Create("Gallery menu", 2), "Gallery menu") },
            ]);
            // Built on the handler of the element just added, so the UI module and the gallery
            // work on the same group; the UI rig therefore has to exist first.
            slots.Gallery = new GalleryRig(slots.Ui.Module.uiElements.First(e => e.m_type == GalleryMenu).NavigationHandler);
            hub.galleryModule = slots.Gallery.Module;
        })
    {
        ui = slots.Ui!;
        hubGallery = slots.Gallery!;
    }

    /// <summary>
    /// Null when nothing is playing, which is how a test expects silence.
    /// </summary>
    private static string? Playing => Find.All<AudioSource>().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).LastOrDefault();

    // The stored best scores by level, then the six items as the menu draws them (L: locked).
    [Theory]
    [InlineData(new int[0], new[] { "Score: 0%", "LScore: -", "LScore: -", "LScore: -", "LScore: -", "LScore: -" })]
    [InlineData(new[] { 80, 35 }, new[] { "Score: 80%", "Score: 35%", "Score: 0%", "LScore: -", "LScore: -", "LScore: -" })]
    [InlineData(new[] { 80, -1, 100 }, new[] { "Score: 80%", "Score: 0%", "Score: 100%", "Score: 0%", "LScore: -", "LScore: -" })]
    public void TheFirstOpeningBuildsOneItemPerLevelUnlockingTheOneAfterEachPass(int[] bests, string[] expected)
    {
        var stored = new Record();
        for (var i = 0; i < bests.Length; i++)
        {
            // A -1 stands for a level that was never passed and is left out of both lists, which
            // pair up by position. With 80, -1, 100 the passed levels are L0 and L2, so L1 and L3
            // are unlocked at 0% and L4 and L5 stay locked.
            if (bests[i] >= 0)
            {
                stored.passedLevels.Add($"L{i}");
                stored.highscores.Add(bests[i]);
            }
        }

        Record.Save(GalleryModule.SavePath, stored);
        // Made after the save, since the module loads its record when it is created.
        var rig = new GalleryRig();
        rig.Module.SetConfiguration(GalleryRig.Levels(6));

        rig.Module.OnGalleryOpening();

        Assert.Equal(expected, rig.Texts);
        Assert.All(rig.Items, i => Assert.Equal(!i.IsUnlocked, i.lockIcon!.ActiveSelf));
        Assert.All(rig.Items, i => Assert.Equal(i.IsUnlocked ? Platform.Mathematics.Rgba.White : rig.Module.m_lockedItemColor, i.icon!.Color));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"L{i}"), rig.Items.Select(i => i.Level!.ID));

        // Icons twice as wide as high give cells half as high as wide.
        Assert.Equal(new Vector2(100, 50), rig.Grid.CellSize);
        Assert.Equal(new Vector2(100, 50), rig.Highlight.SizeDelta);
    }

    [Fact]
    public void TheFirstOpeningPutsTheHighlightOnTheActiveLevelInItsLaidOutPlace()
    {
        Record.Save(GalleryModule.SavePath, new Record { activeLevelID = "L2", activeLevelIndex = 2 });
        var rig = new GalleryRig();
        rig.Grid.Constraint = GridConstraint.FixedColumnCount;
        // Two columns and four levels spread the items over two rows, so a place depends on both
        // row and column.
        rig.Grid.ConstraintCount = 2;
        rig.Module.SetConfiguration(GalleryRig.Levels(4));

        rig.Module.OnGalleryOpening();

        var places = rig.Items.Select(i => i.Transform.LocalPosition).ToArray();
        // Guards the next check: if the layout had not run, items could share one place and the
        // highlight would match by chance.
        Assert.Equal(4, places.Distinct().Count());
        Assert.Equal(places[2], rig.Highlight.Transform.LocalPosition);
    }

    [Fact]
    public void EveryOpeningMarksAndSelectsTheActiveLevelAndASecondOneBuildsNothing()
    {
        var rig = new GalleryRig();
        rig.Module.SetConfiguration(GalleryRig.Levels(4));
        rig.Module.OnGalleryOpening();
        // The active level moves from L0 to L2 after the items exist, so the second opening has to
        // move the marks without a rebuild.
        rig.Module.IncrementActiveLevel();
        rig.Module.IncrementActiveLevel();
        // Switched off by hand, so that the opening has to be what makes it usable again.
        rig.Module.playButton!.Interactable = false;

        rig.Module.OnGalleryOpening();
        Host.Step();

        Assert.Equal(4, rig.Items.Length);
        Assert.Equal([false, false, true, false], rig.Items.Select(i => i.Background!.Color == rig.Module.activeItemBackgroundColor));
        Assert.True(rig.Highlight.Object.ActiveSelf);
        Assert.Equal(rig.Items[2].Transform.LocalPosition, rig.Highlight.Transform.LocalPosition);
        // The highlight is a child of the same grid, so it has to be kept behind the items in
        // child order.
        Assert.Equal(rig.Grid.Transform.Children.Count - 1, rig.Highlight.Transform.SiblingIndex);
        Assert.True(rig.Module.playButton.Interactable);
    }

    [Fact]
    public void ANewConfigurationDestroysTheItemsAndTheNextOpeningBuildsItsOwn()
    {
        var rig = new GalleryRig();
        rig.Module.SetConfiguration(GalleryRig.Levels(3));
        rig.Module.OnGalleryOpening();
        // Kept here because the items are gone from the rig once the new configuration is in.
        var first = rig.Items;

        rig.Module.SetConfiguration(GalleryRig.Levels(5));
        // Lets the destruction take effect before the next opening builds its items.
        Host.Step();
        rig.Module.OnGalleryOpening();

        Assert.All(first, i => Assert.False(i.IsAlive));
        Assert.Equal(5, rig.Items.Length);
    }

    [Fact]
    public void AScoreShowsOnABuiltMenuAtOnceAndUnlocksTheNextLevelOnlyIfLocked()
    {
        var rig = new GalleryRig();
        rig.Module.SetConfiguration(GalleryRig.Levels(4));
        rig.Module.OnGalleryOpening();

        // The first pass of L0 unlocks L1 at 0%, and that of L1 unlocks L2. The better score for
        // L0 must raise its own text but leave L1 at 40%, since L1 is already unlocked. The last
        // ID belongs to no item, so it changes nothing on the menu.
        rig.Module.SubmitScore("L0", 90);
        rig.Module.SubmitScore("L1", 40);
        rig.Module.SubmitScore("L0", 95);
        rig.Module.SubmitScore("elsewhere", 10);

        Assert.Equal(["Score: 95%", "Score: 40%", "Score: 0%", "LScore: -"], rig.Texts);

        // Unlocking all keeps what the open menu shows until the file is read again.
        rig.Module.UnlockAllLevels();
        Assert.Equal("LScore: -", rig.Texts[3]);
    }

    /// <summary>
    /// The state in which play is pressed. The last three keep the selection the opening made,
    /// which is the active and unlocked level L0.
    /// </summary>
    public enum Press
    {
        LockedItem,
        NoSelection,
        UnlockedWithoutCallback,
        Accepted,
        Refused,
    }

    // What is selected and what the host answers, then the host's calls, whether the buttons can
    // still be pressed, the click heard and whether a warning buzz played.
    [Theory]
    [InlineData(Press.LockedItem, 0, true, "negative", true)]
    [InlineData(Press.NoSelection, 0, true, "negative", true)]
    [InlineData(Press.UnlockedWithoutCallback, 0, true, null, false)]
    [InlineData(Press.Accepted, 1, false, "positive", false)]
    [InlineData(Press.Refused, 1, true, "negative", true)]
    public void PlayAsksTheHostOnlyForAnUnlockedLevel(Press press, int asked, bool interactable, string? click, bool warned)
    {
        var g = hubGallery.Module;
        g.SetConfiguration(GalleryRig.Levels(3));
        g.OnGalleryOpening();
        var calls = new List<string>();
        // The other cases get no callback. Pressing play on an unlocked level then gives neither a
        // click nor a buzz, and the buttons stay usable.
        if (press is Press.Accepted or Press.Refused)
        {
            g.OnGalleryPlayButtonClicked = level =>
            {
                calls.Add(level.ID);
                return press == Press.Accepted;
            };
        }

        if (press == Press.LockedItem)
        {
            // Nothing has been passed, so only L0 is unlocked and the third item is a locked one.
            hubGallery.Click(hubGallery.Items[2]);
        }
        else if (press == Press.NoSelection)
        {
            // Removes the item of the active level, so that opening again finds none to select.
            // The step in between lets the destruction take effect.
            Component.Destroy(hubGallery.Items[0].Object);
            Host.Step();
            g.OnGalleryOpening();
        }

        // Earlier clicks die away first.
        Wait(0.2f);
        // The count is needed besides the last preset, because LastPlayed alone could still hold a
        // warning from before the click.
        var playedBefore = HapticFeedback.PlayedCount;
        g.playButton!.OnClick.Invoke();

        Assert.Equal(asked, calls.Count);
        Assert.All(calls, id => Assert.Equal("L0", id));
        // Only an accepted play locks both buttons, so the level cannot be started twice or the
        // menu closed under it; after a refusal the player can try again.
        Assert.Equal(interactable, g.playButton.Interactable);
        Assert.Equal(interactable, g.closeButton!.Interactable);
        Assert.Equal(click, Playing);
        Assert.Equal(warned, HapticFeedback.PlayedCount > playedBefore && HapticFeedback.LastPlayed == HapticPreset.Warning);
    }

    [Fact]
    public void ClickingAnItemSelectsItEvenWhenLockedWithTheNeutralClick()
    {
        var g = hubGallery.Module;
        g.SetConfiguration(GalleryRig.Levels(3));
        g.OnGalleryOpening();

        hubGallery.Click(hubGallery.Items[2]);

        // Selection does not depend on the lock; only pressing play tells a locked level apart.
        Assert.Equal(hubGallery.Items[2].Transform.LocalPosition, hubGallery.Highlight.Transform.LocalPosition);
        Assert.Equal("neutral", Playing);
    }

    [Fact]
    public void TheMenuOpenedByTheUIModuleClosesBackToTheMainMenuAndOnlyWhileShown()
    {
        var g = hubGallery.Module;
        g.SetConfiguration(GalleryRig.Levels(3));
        ui.Module.Show(GalleryMenu, 0f, 0f, 0f);
        Wait(0.1f);
        // The test never calls OnGalleryOpening itself, so the items show that the UI module's
        // Show did.
        Assert.Equal(3, hubGallery.Items.Length);

        g.closeButton!.OnClick.Invoke();
        // Neither menu is visible 0.1 s after the click, and the main menu is up by 0.6 s: the
        // swap goes through a gap.
        Wait(0.1f);
        Assert.False(ui.Module.IsVisible(GalleryMenu));
        Assert.False(ui.Module.IsVisible(MainMenu));
        Wait(0.5f);
        Assert.True(ui.Module.IsVisible(MainMenu));

        // Hidden first so that a close click acting on a gallery that is no longer shown would
        // give itself away by bringing the main menu back.
        ui.Module.Hide(MainMenu, 0f, 0f);
        g.closeButton.OnClick.Invoke();
        Wait(0.5f);
        Assert.False(ui.Module.IsVisible(MainMenu));
    }

    [Fact]
    public void ShowingTheVisibleMenuAgainThroughTheUIModuleOpensItAgain()
    {
        var g = hubGallery.Module;
        g.SetConfiguration(GalleryRig.Levels(3));
        ui.Module.Show(GalleryMenu, 0f, 0f, 0f);
        Wait(0.1f);
        // Changes the active level and disables play while the menu is up, so that both checks
        // below pass only if the second Show ran the opening again.
        g.IncrementActiveLevel();
        g.playButton!.Interactable = false;

        ui.Module.Show(GalleryMenu, 0f, 0f, 0f);
        Host.Step();

        Assert.True(g.playButton.Interactable);
        Assert.Equal([false, true, false], hubGallery.Items.Select(i => i.Background!.Color == g.activeItemBackgroundColor));
    }

    [Fact]
    public void OpeningWithoutAConfigurationLogsAndGoesStraightBackToTheMainMenu()
    {
        ui.Module.Show(GalleryMenu, 0f, 0f, 0f);
        // One step is enough here, where closing by the button leaves a gap before the main menu
        // appears.
        Host.Step();

        Assert.Contains(GalleryModule.NotConfiguredError, Log.Errors);
        Assert.False(ui.Module.IsVisible(GalleryMenu));
        Assert.True(ui.Module.IsVisible(MainMenu));
        Assert.Empty(hubGallery.Items);
    }

    /// <summary>
    /// Makes a child object that fills its parent and whose canvas group serves as the element's
    /// navigation handler.
    /// </summary>
    private static CanvasGroup Group(Component parent, string name)
    {
        var group = new SceneObject(name, parent.Object).AddComponent<CanvasGroup>();
        UiRect.Of(group.Object).Stretch();
        return group;
    }

    /// <summary>
    /// Filled while the base constructor runs and read just after it, so both values are null only
    /// until then.
    /// </summary>
    private sealed class Slots
    {
        public ModuleRig? Ui { get; set; }

        public GalleryRig? Gallery { get; set; }
    }
}
