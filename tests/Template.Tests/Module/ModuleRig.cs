/*
 * Assembles a working UI module in code and gives tests handles on its parts. A test class passes
 * Into with a slot to its base constructor; running that action builds the rig, which fills the
 * module's fields, lets an optional change adjust them and hands the module to the hub. The build
 * scope has to stay open until all of this is done. Afterwards tests look up elements by type
 * through the module's own dictionary and read the stage bar as letters.
 */
using System.Numerics;
using Platform.Effects;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.Module;

/// <summary>
/// A UI module with every screen it drives: HUD pieces on a gameplay canvas, the menus and the
/// dialog as canvas-group fades on a menu canvas, a fade overlay on its own canvas, a five-slot
/// stage bar, the coin parent with a coin template, and a celebration root with its camera and one
/// short burst of particles, under a main camera. Built in one build so the module's creation hook
/// finds everything in place.
/// </summary>
public sealed class ModuleRig
{
    /// <summary>
    /// All three are plain white, so Slots tells them apart by comparing with these fields and not
    /// by their look.
    /// </summary>
    public readonly Sprite Active = new(Textures.White(), "active");
    public readonly Sprite Inactive = new(Textures.White(), "inactive");
    public readonly Sprite Bonus = new(Textures.White(), "bonus");

    private readonly Canvas gameplay;
    private readonly Canvas menus;

    /// <summary>
    /// The change runs last inside the build, so it can replace or add to anything set up here.
    /// </summary>
    public ModuleRig(TalloTemplate hub, Action<UIModule>? change = null)
    {
        using (BuildScope.Begin())
        {
            // The tag marks this camera as the main one; tests that need no main camera switch its
            // object off.
            var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            MainCamera = cameraObject.AddComponent<Camera>();
            gameplay = Canvas.Create("Gameplay");
            menus = Canvas.Create("Menus", 1);
            Module = new SceneObject("UI").AddComponent<UIModule>();
            var m = Module;

            m.totalCoinsText = Text(gameplay, "Coins");
            // The animated rect belongs to the label itself, so a pulse scales the very object
            // that shows the total.
            m.totalCoinsTextAnim = UiRect.Of(m.totalCoinsText.Object);
            m.mainMenuCoinsText = Text(menus, "Menu coins");
            m.currentStageText = Text(gameplay, "Stage");
            m.nextStageText = Text(gameplay, "Next stage");
            var bar = new SceneObject("Progress", gameplay.Object);
            // Array order is bar order: index 0 becomes the first letter of Slots and index 4 the
            // last, the one that shows the bonus sprite when inactive.
            m.progressbarSlots = Enumerable.Range(0, 5).Select(i => new SceneObject($"Slot {i}", bar).AddComponent<Image>()).ToArray<Image?>();
            m.progressbarActive = Active;
            m.progressbarInactive = Inactive;
            m.progressbarInactiveBonus = Bonus;
            m.topRestartLevelButton = Button(gameplay, "Top restart");
            m.topSkipLevelButton = Button(gameplay, "Top skip");

            var mainMenu = Group(menus, "Main menu");
            m.startLevelButton = Button(mainMenu, "Start");
            m.galleryButton = Button(mainMenu, "Gallery");
            m.shopButton = Button(mainMenu, "Shop");
            m.settingsButton = Button(mainMenu, "Settings");
            m.settingsPanel = UiRect.Of(new SceneObject("Settings panel", mainMenu.Object));
            var failed = Group(menus, "Level failed");
            m.levelFailedRestartButton = Button(failed, "Failed restart");
            var completed = Group(menus, "Level completed");
            m.levelCompletedRestartButton = Button(completed, "Completed restart");
            m.levelCompletedNextLevelButton = Button(completed, "Completed next");
            var dialog = Group(menus, "Dialog");
            m.dialogLabel = Text(dialog, "Question");
            m.dialogYesButton = Button(dialog, "Yes");
            m.dialogNoButton = Button(dialog, "No");

            var fade = Canvas.Create("Fade", 9);
            // The overlay also carries the MainMenu type, but it is held in its own field and left
            // out of the element list, so a lookup by that type finds the real menu.
            m.fadeOverlay = new UIElement { m_type = UIElementType.MainMenu, m_navigationHandler = Group(fade, "Overlay") };

            // Each type appears once, which keeps lookups by type unambiguous. HUD entries are
            // handled by a label, image or button, and the menus and the dialog by canvas groups.
            m.uiElements =
            [
                new UIElement { m_type = UIElementType.TotalCoinsText, m_navigationHandler = m.totalCoinsText },
                new UIElement { m_type = UIElementType.Progressbar, m_navigationHandler = bar.AddComponent<Image>() },
                new UIElement { m_type = UIElementType.TopRestartButton, m_navigationHandler = m.topRestartLevelButton },
                new UIElement { m_type = UIElementType.TopSkipLevelButton, m_navigationHandler = m.topSkipLevelButton },
                new UIElement { m_type = UIElementType.MainMenu, m_navigationHandler = mainMenu },
                new UIElement { m_type = UIElementType.ShopMenu, m_navigationHandler = Group(menus, "Shop menu") },
                new UIElement { m_type = UIElementType.LevelFailedMenu, m_navigationHandler = failed },
                new UIElement { m_type = UIElementType.LevelCompletedMenu, m_navigationHandler = completed },
                new UIElement { m_type = UIElementType.Dialog, m_navigationHandler = dialog },
            ];

            m.spawnedCoinParent = UiRect.Of(new SceneObject("Coins", Canvas.Create("Spawned coins", 5).Object));
            // A factory and not a shared object: each call makes a new coin with its own icon.
            m.spawnedCoinTemplate = static () =>
            {
                var coin = new SceneObject("Coin").AddComponent<SpawnedCoin>();
                coin.coinIcon = coin.Object.AddComponent<Image>();
                return coin;
            };
            // A curve flat at 1 leaves a coin's size to the size argument alone, so tests can
            // check the scale at any moment of the flight.
            m.collectedCoinsScaleCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);

            var root = new SceneObject("Celebration");
            root.AddComponent<Camera>();
            var burst = new SceneObject("Confetti", root).AddComponent<ParticleSystem>();
            // Without looping the system can come to an end, which the test of the celebration's
            // switch-off waits for.
            burst.Looping = false;
            burst.Duration = 0.2f;
            // No steady emission, so the ten particles of the burst at time 0 are the only ones,
            // and they are gone after 0.3 s.
            burst.RateOverTime = 0f;
            burst.AddBurst(0f, 10);
            burst.StartLifetime = 0.3f;
            // Activating the root must not start the particles by itself; they wait until they are
            // played.
            burst.PlayOnActivation = false;
            var holder = root.AddComponent<ParticlesHolder>();
            holder.particles = [burst];
            // The root starts switched off, so a test that finds it active knows the module did
            // it.
            root.SetActive(false);
            m.celebrationParticles = holder;
            m.celebrationParticlesRoot = root;

            // Still inside the build scope, so what the change adds is there when the module's
            // creation hook runs.
            change?.Invoke(m);
            hub.uiModule = m;
        }
    }

    public UIModule Module { get; }

    /// <summary>Builds a rig into the hub's own build, so the hub hands out its module.</summary>
    public static Action<TalloTemplate> Into(Slot slot, Action<TalloTemplate>? more = null) => hub =>
    {
        // The extra setup comes first, so the hub already has it when the rig is built.
        more?.Invoke(hub);
        slot.Rig = new ModuleRig(hub);
    };

    public Camera MainCamera { get; }

    /// <summary>
    /// The rig does not fill this dictionary itself, so a lookup works only once the module has its
    /// elements there.
    /// </summary>
    public SceneObject Element(UIElementType type) => Module.uiElementsDictionary[type].NavigationHandler!.Object;

    /// <summary>
    /// Valid only for the menus and the dialog. Asking for a HUD type such as TotalCoinsText fails
    /// on the cast, as its handler is a label.
    /// </summary>
    public CanvasGroup Group(UIElementType type) => (CanvasGroup)Module.uiElementsDictionary[type].NavigationHandler!;

    /// <summary>The stage bar as letters: A active, I inactive, B inactive bonus.</summary>
    public string Slots => string.Concat(Module.progressbarSlots.Select(s => s!.Sprite == Active ? 'A' : s.Sprite == Bonus ? 'B' : 'I'));

    /// <summary>Where a test's constructor finds the rig built inside its base constructor.</summary>
    public sealed class Slot
    {
        /// <summary>
        /// Null until the action from Into has run, so it may be read only after the base
        /// constructor returns.
        /// </summary>
        public ModuleRig? Rig { get; set; }
    }

    private static Label Text(Component parent, string name)
    {
        var label = new SceneObject(name, parent.Object).AddComponent<Label>();
        UiRect.Of(label.Object).SizeDelta = new Vector2(200, 60);
        return label;
    }

    private static Button Button(Component parent, string name)
    {
        var button = new SceneObject(name, parent.Object).AddComponent<Button>();
        UiRect.Of(button.Object).SizeDelta = new Vector2(200, 80);
        return button;
    }

    private static CanvasGroup Group(Component parent, string name)
    {
        var group = new SceneObject(name, parent.Object).AddComponent<CanvasGroup>();
        // The group fills its parent, so a menu covers the whole canvas it is placed on.
        UiRect.Of(group.Object).Stretch();
        return group;
    }
}
