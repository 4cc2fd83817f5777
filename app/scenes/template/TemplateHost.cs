using System.Numerics;
using Platform.Frame;
using Platform.Objects;
using Platform.Rendering;
using TalloTemplateNamespace;
using static UIElementType;

namespace App.Scenes.Template;

/// <summary>
/// The hosting game's glue: answers the UI module's four click callbacks and does what the module
/// leaves to a host: starts the level, counts the target's hits, passes or fails the level, credits
/// coins, and reloads the level scene for a restart, a next level or a skip. It plays the gallery's
/// active level, starts the one a player picks in the gallery, hands the gallery each pass's score
/// and moves it on after each level. Its coins live in the sample's own preferences.
/// </summary>
public sealed partial class TemplateHost : Component
{
    public const int HitsToPass = TemplateUi.Slots;
    public const float LevelSeconds = 8f;
    public const int HitReward = 1;
    public const int PassReward = 20;
    public const int PassCoins = 10;

    private static readonly UIElementType[] Hud = [TotalCoinsText, Progressbar, CalloutText, FPSCounter, TopRestartButton, TopSkipLevelButton, TopCurrentLevelText];

    public TapTarget? target;
    public Camera? arenaCamera;

    private UIModule ui = null!;
    private GalleryModule gallery = null!;
    private float secondsLeft;
    private int shownSeconds = -1;

    public enum Phase
    {
        Menu,
        Playing,
        Passed,
        Failed,
    }

    public Phase State { get; private set; }

    /// <summary>The number of the gallery's active level, from 1.</summary>
    public int Level => gallery.ActiveLevelIndex + 1;

    /// <summary>The score of the last pass: the share of the time left, in percent.</summary>
    public int LastScore { get; private set; }

    public int Hits { get; private set; }

    public float SecondsLeft => secondsLeft;

    protected override void OnCreate()
    {
        ui = TalloTemplate.UI!;
        gallery = TalloTemplate.Gallery!;
        gallery.OnGalleryPlayButtonClicked = PlayFromGallery;
        ui.StartLevelButtonClicked += StartLevel;
        ui.RestartLevelButtonClicked += RestartLevel;
        ui.NextLevelButtonClicked += NextLevel;
        ui.SkipLevelButtonClicked += SkipLevel;
        ui.OnUIElementShown += OnShown;
        target!.Hit = OnHit;
    }

    protected override void OnDestroyed()
    {
        ui.StartLevelButtonClicked -= StartLevel;
        ui.RestartLevelButtonClicked -= RestartLevel;
        ui.NextLevelButtonClicked -= NextLevel;
        ui.SkipLevelButtonClicked -= SkipLevel;
        ui.OnUIElementShown -= OnShown;
        if (gallery.OnGalleryPlayButtonClicked == PlayFromGallery)
        {
            gallery.OnGalleryPlayButtonClicked = null;
        }
    }

    /// <summary>Purchases spend coins in the shop; the menu's counters show what is left when it comes back.</summary>
    private void OnShown(UIElementType type)
    {
        if (type == MainMenu)
        {
            ui.SetTotalCoins(TalloTemplate.Shop!.Coins, false);
        }
        else if (type == LevelCompletedMenu)
        {
            OnCompletedShown();
        }
    }

    protected override void OnFirstFrame()
    {
        ui.HideAllUIElements(0f);
        ui.ClearCelebrationParticles();
        ui.TopCurrentLevelLabel = $"Level {Level}";
        ui.SetTotalCoins(TalloTemplate.Shop!.Coins, false);
        ui.SetProgress(Level, 0, true);
        State = Phase.Menu;
        var replay = ReplayRequest.Of(TalloTemplate.Instance!);
        if (replay.Pending)
        {
            replay.Pending = false;
            StartLevel();
            return;
        }

        ui.Show(MainMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f, 0f);
    }

    protected override void OnEveryFrame()
    {
        ReadVariantKeys();
        if (State != Phase.Playing || ui.IsVisible(Dialog))
        {
            return;
        }

        secondsLeft = Math.Max(0f, secondsLeft - Time.DeltaTime);
        ShowSeconds();
        if (secondsLeft <= 0f)
        {
            Fail();
        }
    }

    private bool StartLevel()
    {
        ui.Hide(MainMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        foreach (var piece in Hud)
        {
            ui.Show(piece, 0f, 0f, 0f);
        }

        ui.Show(TapToDoStuffTutorial, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0.3f, 0f);
        secondsLeft = LevelSeconds;
        shownSeconds = -1;
        ShowSeconds();
        Hits = 0;
        target!.Armed = true;
        State = Phase.Playing;
        TemplateBanner.Show();
        TalloBehaviour.TriggerLevelStarted();
        return true;
    }

    /// <summary>The gallery's play: the picked level becomes the active one and starts at once.</summary>
    private bool PlayFromGallery(GalleryConfiguration.LevelHolder level)
    {
        if (State != Phase.Menu)
        {
            return false;
        }

        gallery.SetActiveLevel(level.ID);
        ui.Hide(GalleryMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        ui.TopCurrentLevelLabel = $"Level {Level}";
        ui.SetProgress(Level, 0, true);
        return StartLevel();
    }

    private void OnHit(Vector3 at)
    {
        if (State != Phase.Playing || ui.IsVisible(Dialog))
        {
            return;
        }

        Hits++;
        ui.Hide(TapToDoStuffTutorial, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        ui.SetProgress(Level, Hits, true);
        var screen = ScreenPoint(at);
        if (Hits < HitsToPass)
        {
            AddCoins(HitReward);
            ui.SpawnCollectedCoins(screen, 1, HitReward, 1f, 0f);
            return;
        }

        Pass(screen);
    }

    private void Pass(Vector2 screen)
    {
        State = Phase.Passed;
        TemplateBanner.Hide();
        target!.Armed = false;
        AddCoins(HitReward + PassReward);
        LastScore = Math.Clamp((int)MathF.Round(100f * secondsLeft / LevelSeconds), 1, 100);
        gallery.SubmitScore(gallery.ActiveLevel.ID, LastScore);
        ui.SpawnCollectedCoins(screen, PassCoins, HitReward + PassReward, 1.2f, 140f);
        ui.PlayCelebrationParticles();
        ui.Hide(CalloutText, 0f, 0f);
        ui.levelCompletedText!.Text = $"Level {Level}: score {LastScore}%, +{HitReward + PassReward} coins";
        ShowLevelEnd();
        TalloBehaviour.TriggerLevelFinished(true);
    }

    private void Fail()
    {
        State = Phase.Failed;
        TemplateBanner.Hide();
        target!.Armed = false;
        ui.HideAllTutorials(0f);
        var hits = ui.levelFailedRestartOnlyModeAnim!.Object.GetComponentsInChildren<Platform.Ui.Label>(true).First(l => l.Object.Name == TemplateUi.FailedHitsName);
        hits.Text = $"{Hits} / {HitsToPass} HITS";
        ui.Show(LevelFailedMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f, 0f);
        TalloBehaviour.TriggerLevelFinished(false);
    }

    /// <summary>Every restart (the top bar's, the failed screen's retry and its video retry, the completed screen's replay) plays the same level again.</summary>
    private bool RestartLevel()
    {
        Reload(replay: true);
        return true;
    }

    private bool NextLevel()
    {
        AdvanceLevel();
        return true;
    }

    /// <summary>A skip asks first; the timer stands still while the question is open.</summary>
    private bool SkipLevel()
    {
        if (State != Phase.Playing)
        {
            return false;
        }

        ui.ShowDialog("Skip this level?", AdvanceLevel, null, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION);
        return true;
    }

    private void AdvanceLevel()
    {
        gallery.IncrementActiveLevel();
        Reload();
    }

    private void Reload(bool replay = false)
    {
        ReplayRequest.Of(TalloTemplate.Instance!).Pending = replay;
        target!.Armed = false;
        State = Phase.Menu;
        TemplateBanner.Hide();
        ui.FadeToScene(TemplateSample.LevelSceneIndex, UIModule.DEFAULT_FADE_DURATION);
    }

    /// <summary>The sample's coins are the shop's, kept in its save file, so what a level pays can be spent there.</summary>
    private static void AddCoins(int amount) => TalloTemplate.Shop!.IncrementCoins(amount, true);

    private void ShowSeconds()
    {
        var whole = (int)MathF.Ceiling(secondsLeft);
        if (whole == shownSeconds)
        {
            return;
        }

        shownSeconds = whole;
        ui.CalloutLabel = $"{whole} s left";
    }

    private Vector2 ScreenPoint(Vector3 world)
    {
        var point = (Alive.OrNull(arenaCamera) ?? Camera.Main)!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
