using Platform.Input;
using Platform.Logging;
using Platform.Storage;
using TalloTemplateNamespace;
using static UIElementType;

namespace App.Scenes.Template;

/// <summary>
/// The screen variants the sample plays, kept in its preferences and switched on the main menu:
/// F the level-failed screen, C the level-completed screen, B the bonus screen. Every third
/// level is a bonus level, which pays its reward screen before the completed screen.
/// </summary>
public sealed partial class TemplateHost
{
    public const string FailedVariantKey = "TemplateFailedVariant";
    public const string CompletedVariantKey = "TemplateCompletedVariant";
    public const string BonusVariantKey = "TemplateBonusVariant";
    public const int BonusEvery = 3;
    public const int BonusAmount = 100;

    public static bool IsBonusLevel(int level) => level % BonusEvery == 0;

    /// <summary>Sets the UI module's variants from the sample's preferences; a stored value out of range takes the first variant.</summary>
    public static void ApplyVariants(UIModule ui)
    {
        ui.LevelFailedMenuType = Stored<UIModule.LevelFailedMenu>(FailedVariantKey, UIModule.LevelFailedMenu.RestartOnly);
        ui.LevelCompleteMenuType = Stored<UIModule.LevelCompleteMenu>(CompletedVariantKey, UIModule.LevelCompleteMenu.ShowButtons);
        ui.BonusLevelRewardMenuType = Stored<UIModule.BonusLevelRewardMenu>(BonusVariantKey, UIModule.BonusLevelRewardMenu.RotatingStick);
    }

    /// <summary>Moves one variant on to the next and applies it at once.</summary>
    public static void NextVariant(string key)
    {
        var count = key switch
        {
            FailedVariantKey => Enum.GetValues<UIModule.LevelFailedMenu>().Length,
            CompletedVariantKey => Enum.GetValues<UIModule.LevelCompleteMenu>().Length,
            _ => Enum.GetValues<UIModule.BonusLevelRewardMenu>().Length,
        };
        Preferences.SetInt(key, (Preferences.GetInt(key, 0) + 1) % count);
        Preferences.Save();
        var ui = TalloTemplate.UI!;
        ApplyVariants(ui);
        Log.Info($"Template sample: {ui.LevelFailedMenuType} failed screen, {ui.LevelCompleteMenuType} completed screen, {ui.BonusLevelRewardMenuType} bonus screen.");
    }

    private static T Stored<T>(string key, T first)
        where T : struct, Enum
    {
        var value = (T)(object)Preferences.GetInt(key, Convert.ToInt32(first));
        return Enum.IsDefined(value) ? value : first;
    }

    private void ReadVariantKeys()
    {
        if (State != Phase.Menu)
        {
            return;
        }

        if (Input.GetKeyDown(Key.F))
        {
            NextVariant(FailedVariantKey);
        }

        if (Input.GetKeyDown(Key.C))
        {
            NextVariant(CompletedVariantKey);
        }

        if (Input.GetKeyDown(Key.B))
        {
            NextVariant(BonusVariantKey);
        }
    }

    /// <summary>A bonus level pays through its reward screen, which leads on to the completed screen by itself.</summary>
    private void ShowLevelEnd()
    {
        if (IsBonusLevel(Level))
        {
            ui.BonusLevelRewardAmount = BonusAmount;
            ui.Show(BonusLevelRewardMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 1.4f, 0f);
            return;
        }

        ui.Show(LevelCompletedMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 1.4f, 0f);
    }

    /// <summary>Each completed screen that stays up makes one free-unlock step towards the shop's next item.</summary>
    private void OnCompletedShown()
    {
        if (ui.LevelCompleteMenuType != UIModule.LevelCompleteMenu.DirectFadeOut)
        {
            ui.PlayNextUnlockAnimation(0, 0);
        }
    }
}
