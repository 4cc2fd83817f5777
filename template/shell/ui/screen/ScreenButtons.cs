using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>The lock, unlock and click sound every screen of the UI module gives its buttons; an unassigned button is skipped.</summary>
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
