using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Frame;
using Platform.Objects;
using Platform.Tweens;
using Platform.Ui;

namespace Game.Kit.Managers;

/// <summary>
/// The level loop's screens: the level label, the money label, the pass and fail screens with
/// their pulsing buttons, and the transition image. Every show first stops what is still running
/// on its screen and its button, so pulses never pile up and a hide under way cannot switch off
/// a screen that has just been shown.
/// </summary>
public class UIManager : Component
{
    public const string underThousand = "";
    public const string thousand = "K";
    public const string million = "M";
    public const string billion = "B";
    public const string trillion = "T";

    private const float ScreenTweenSeconds = 0.4f;
    private const float PulseSeconds = 0.5f;
    private const float PulseGrowth = 1.3f;
    private const float TransitionSeconds = 0.5f;
    private const float TransitionScale = 3f;

    /// <summary>The next custom level number; 15 when the application starts, never stored.</summary>
    public static int lvlNum = FirstCustomLevelNumber;

    public const int FirstCustomLevelNumber = 15;

    public GameController gameController = null!;
    public Transform passScreen = null!;
    public Transform failScreen = null!;
    public Transform nextLevelButton = null!;
    public Transform retryButton = null!;
    public Vector3 nextLevelButtonInitialScale;
    public Vector3 retryButtonInitialScale;
    public Vector3 passScreenInitialScale;
    public Vector3 failScreenInitialScale;
    public Label levelLtro = null!;
    public Label cashLtro = null!;
    public Transform transitionImage = null!;

    public string GetFormattedMoney(int money) => MoneyFormat.Format(money);

    public void ResetLevelUI()
    {
        UpdateLevelNumber();
        HidePassFailScreens();
    }

    public void UpdateLevelNumber()
    {
        levelLtro.Object.SetActive(true);
        if (gameController.customLevelNumber)
        {
            levelLtro.Text = "Level " + lvlNum.ToString(CultureInfo.InvariantCulture);
            lvlNum = lvlNum == int.MaxValue ? lvlNum : lvlNum + 1;
        }
        else
        {
            var shown = LevelManager.currentLevel == int.MaxValue ? LevelManager.currentLevel : LevelManager.currentLevel + 1;
            levelLtro.Text = "Level " + shown.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void HidePassFailScreens()
    {
        Hide(passScreen);
        Hide(failScreen);
    }

    public void DisplayPassUI() => StartRoutine(DisplayPass());

    public void DisplayFailUI() => StartRoutine(DisplayFail());

    public IEnumerator DisplayPass() =>
        Display(gameController.uiPassDisplayWaitTime, passScreen, passScreenInitialScale, nextLevelButton, nextLevelButtonInitialScale);

    public IEnumerator DisplayFail() =>
        Display(gameController.uiFailDisplayWaitTime, failScreen, failScreenInitialScale, retryButton, retryButtonInitialScale);

    public void PlayTransition() =>
        transitionImage.ScaleTo(TransitionScale, TransitionSeconds).OnComplete(() => transitionImage.ScaleTo(0f, TransitionSeconds));

    /// <summary>Shows <paramref name="newValue"/> in the money format in any label (the wallet's, a floating money text).</summary>
    public void UpdateLettro(Label label, int newValue) => label.Text = GetFormattedMoney(newValue);

    public void UpdateCashText(int newValue) => UpdateLettro(cashLtro, newValue);

    protected override void OnFirstFrame()
    {
        nextLevelButtonInitialScale = nextLevelButton.LocalScale;
        retryButtonInitialScale = retryButton.LocalScale;
        passScreenInitialScale = passScreen.LocalScale;
        failScreenInitialScale = failScreen.LocalScale;
        passScreen.LocalScale = Vector3.Zero;
        failScreen.LocalScale = Vector3.Zero;
        passScreen.Object.SetActive(false);
        failScreen.Object.SetActive(false);
    }

    private static void Hide(Transform screen) =>
        screen.ScaleTo(0f, ScreenTweenSeconds).SetEase(Ease.InOutBack).OnComplete(() => screen.Object.SetActive(false));

    private IEnumerator Display(float wait, Transform screen, Vector3 screenScale, Transform button, Vector3 buttonScale)
    {
        yield return new WaitSeconds(wait);
        screen.KillTweens();
        button.KillTweens();
        button.LocalScale = buttonScale;
        screen.Object.SetActive(true);
        levelLtro.Object.SetActive(false);
        screen.ScaleTo(screenScale, ScreenTweenSeconds).SetEase(Ease.InOutBack);
        button.ScaleTo(buttonScale * PulseGrowth, PulseSeconds).SetEase(Ease.InOutFlash).SetLoops(-1, LoopType.Yoyo);
    }
}
