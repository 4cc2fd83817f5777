using Platform.Haptics;
using Platform.Objects;
using Platform.Storage;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>
/// The template's UI host: owns every UI element of the template and shows and hides them by key,
/// runs the fades and scene changes, the dialog, the HUD read-outs, the flying reward coins and the
/// celebration. It never loads or advances a level: it asks the hosting game through its four
/// click callbacks, and the host does the work. Each screen with state of its own (the coins HUD,
/// the stage bar, the failed and completed screens, the bonus screen and the next-unlock panel)
/// lives in its own type beside its forwarding part, and reaches the module only through the
/// narrow host interface it is given.
/// </summary>
public partial class UIModule : Component, IRoutineRunner
{
    /// <summary>Whether the hosting game accepts a click.</summary>
    public delegate bool ButtonClickDelegate();

    public delegate void UIElementDelegate(UIElementType type);

    // FadeCanvas
    public UIElement? fadeOverlay;

    // GameplayCanvas
    public Label? topCurrentLevelText;
    public Button? topRestartLevelButton;
    public Button? topSkipLevelButton;

    // MainMenuCanvas
    public UiRect? settingsPanel;
    public bool settingsPanelVisible;
    public Button? startLevelButton;
    public Button? galleryButton;
    public Button? shopButton;
    public Button? settingsButton;
    public Button? settingsVibrationButton;
    public Button? settingsSoundButton;
    public Image? settingsVibrationImage;
    public Image? settingsSoundImage;

    // TutorialCanvas
    public Label? swipeTutorialText;
    public Label? tapToDoStuffTutorialText;

    // DialogCanvas
    public Label? dialogLabel;
    public Button? dialogNoButton;
    public Button? dialogYesButton;
    public Action? dialogNoButtonAction;
    public Action? dialogYesButtonAction;

    // Other
    public UIElement[] uiElements = [];
    public Dictionary<UIElementType, UIElement> uiElementsDictionary = new(16, UIElement.Comparer);
    public Label? calloutText;
    public ParticlesHolder? celebrationParticles;
    public SceneObject? celebrationParticlesRoot;

    public ButtonClickDelegate? StartLevelButtonClicked;
    public ButtonClickDelegate? RestartLevelButtonClicked;
    public ButtonClickDelegate? NextLevelButtonClicked;
    public ButtonClickDelegate? SkipLevelButtonClicked;
    public UIElementDelegate? OnUIElementShown;

    /// <summary>Build index the shop scene was entered from; 0 until the shop button writes it.</summary>
    public int ShopPrecedingSceneIndex { get; set; }

    public UIModule()
    {
        stageBar = new StageBar(this);
        levelFailed = new LevelFailedScreen(this);
        levelCompleted = new LevelCompletedScreen(this);
        bonusReward = new BonusRewardScreen(this);
        nextUnlockScreen = new NextUnlockScreen(this);
    }

    protected override void OnCreate()
    {
        // The vibration choice outlives the session like the sound choice.
        HapticFeedback.Enabled = Preferences.GetInt(VIBRATION_ENABLED_KEY, 1) == 1;
        BuildRegistry();
        CreateCoinPool();
        WireButtons();
        PrepareCelebrationCamera();
        DisplayedTotalCoins = -1;
    }
}
