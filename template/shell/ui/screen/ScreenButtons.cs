using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>The lock, unlock and click sound the screens of the UI module and the shop give their buttons; an unassigned button is skipped.</summary>
internal static class ScreenButtons
{
    public static void Lock(Button? button)
    {
        if (button is not null)
        {
            button.Interactable = false;
        }
    }

    public static void Unlock(Button? button)
    {
        if (button is not null)
        {
            button.Interactable = true;
        }
    }

    public static void Click(AudioModule.ButtonState sound) => TalloTemplate.Audio?.PlayButtonClickAudio(sound);
}
