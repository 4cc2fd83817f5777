using App.Scenes.Template;
using TalloTemplateNamespace;

namespace App.Tests;

/// <summary>
/// The template sample drawn in a real window at the main menu, mid-level with the HUD, with
/// reward coins in flight and the celebration, at the completed screen, at the skip dialog and at
/// the failed screen. The pictures are kept next to the test assembly (screens/template-SIZE-STEP.png)
/// for a person to look at; the test checks that each one is a many-coloured picture.
/// </summary>
public sealed class TemplateSampleScreensTests() : TemplateWindowTest("template")
{
    [WindowFact]
    public void TheHudCoinsDialogAndResultScreensLookLikeAGameInPortrait() => Play(540, 960);

    [WindowFact]
    public void TheHudCoinsDialogAndResultScreensLookLikeAGameInLandscape() => Play(1024, 600);

    private void Play(int width, int height)
    {
        var sample = Open(width, height);
        sample.Wait(0.5f);
        Shoot("1-menu");
        sample.TapButton(TemplateUi.SettingsButtonName);
        sample.Wait(0.4f);
        Shoot("1-settings");
        sample.TapButton(TemplateUi.SettingsButtonName);
        sample.Wait(0.4f);
        sample.TapButton(TemplateUi.PlayButtonName);
        sample.Wait(0.5f);
        sample.TapTarget();
        sample.TapTarget();
        sample.Wait(0.3f);
        Shoot("2-hud");
        sample.TapTarget();
        sample.TapTarget();
        sample.TapTarget();
        sample.Wait(0.35f);
        Shoot("3-coins");
        sample.Wait(1.5f);
        Shoot("4-completed");
        sample.Wait(1.8f);
        Shoot("4-next-unlock-filling");
        sample.TapNext();
        sample.Wait(1f);
        sample.TapButton(TemplateUi.PlayButtonName);
        sample.Wait(0.5f);
        sample.TapButton(TemplateUi.TopSkipName);
        sample.Wait(0.5f);
        Shoot("5-dialog");
        sample.TapButton(TemplateUi.NoButtonName);
        sample.Wait(TemplateHost.LevelSeconds);
        Shoot("6-failed");

        // The retry plays level 2 again; a skip from its top bar leads to level 3, a bonus level.
        sample.TapButton(TemplateUi.RetryButtonName);
        sample.Wait(1f);
        Shoot("6-retried");
        sample.TapButton(TemplateUi.TopSkipName);
        sample.TapButton(TemplateUi.YesButtonName);
        sample.Wait(1f);

        // The skip variant, picked with F on the menu, mid-countdown; its video retry plays level 3 again.
        sample.PressKey(Platform.Input.Key.F);
        sample.TapButton(TemplateUi.PlayButtonName);
        sample.Wait(TemplateHost.LevelSeconds + 2.5f);
        Shoot("6-failed-countdown");
        sample.TapButton(TemplateUi.RetryVideoButtonName);
        sample.Wait(Platform.Ads.AdNetwork.RewardedSeconds + 1f);
        for (var i = 0; i < TemplateHost.HitsToPass; i++)
        {
            sample.TapTarget();
        }

        sample.Wait(1.9f);
        Shoot("8-bonus-stick");
        sample.Wait(UIModule.BONUS_CONTINUE_DELAY);
        sample.TapButton(TemplateUi.StickContinueButtonName);
        sample.Wait(0.5f);
        sample.TapNext();
        sample.Wait(1f);
        sample.PressKey(Platform.Input.Key.F);

        // Back at the menu, the gallery holds scored levels, the open one after them and locked ones.
        sample.TapButton(TemplateUi.LevelsButtonName);
        sample.Wait(0.6f);
        Shoot("7-gallery");

        // The menu names the variants that F, C and B picked.
        sample.TapButton(TemplateGalleryMenu.CloseButtonName);
        sample.Wait(1f);
        sample.PressKey(Platform.Input.Key.C);
        sample.PressKey(Platform.Input.Key.B);
        sample.Wait(0.2f);
        Shoot("9-menu-variants");
    }
}
