using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;

namespace App.Scenes.Template;

/// <summary>Shows a gallery item's level number on its corner badge once the gallery has given the item its level.</summary>
public sealed class GalleryLevelNumber : Component
{
    public GalleryItem? item;
    public Label? label;

    private int shown = -1;

    protected override void OnEveryFrame()
    {
        if (Alive.OrNull(item)?.Level is not { } level || level.Index == shown || !Alive.Is(label))
        {
            return;
        }

        shown = level.Index;
        label.Text = (level.Index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
