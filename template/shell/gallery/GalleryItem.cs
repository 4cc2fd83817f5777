using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>One level in the gallery menu: its picture, its best score, and a lock while it cannot be played.</summary>
public sealed class GalleryItem : Component
{
    internal const string LockedScoreText = "Score: -";

    public Image? m_background;
    public Image? icon;
    public Label? highscoreText;
    public SceneObject? lockIcon;

    public Image? Background => m_background;

    public GalleryConfiguration.LevelHolder? Level { get; private set; }

    public bool IsUnlocked { get; private set; }

    /// <param name="highscore">A best score from 0 upwards; below 0 the level is locked.</param>
    public void Initialize(GalleryConfiguration.LevelHolder level, int highscore)
    {
        Level = level;
        IsUnlocked = highscore >= 0;
        if (Alive.Is(icon))
        {
            icon.Sprite = level.Icon;
            icon.Color = IsUnlocked ? Rgba.White : Alive.OrNull(TalloTemplate.Gallery)?.LockedItemColor ?? GalleryModule.DefaultLockedItemColor;
        }

        Alive.OrNull(lockIcon)?.SetActive(!IsUnlocked);
        if (!Alive.Is(highscoreText))
        {
            return;
        }

        if (IsUnlocked)
        {
            highscoreText.SetText(highscore, "Score: ", "%");
        }
        else
        {
            highscoreText.Text = LockedScoreText;
        }
    }
}
