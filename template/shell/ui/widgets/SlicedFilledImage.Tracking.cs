using Platform.Ui;

namespace TalloTemplateNamespace;

public sealed partial class SlicedFilledImage
{
    // Images whose sprite waits for its atlas; they redraw when an atlas that holds it is registered.
    private static readonly List<SlicedFilledImage> m_TrackedTexturelessImages = [];
    private static bool s_Initialized;

    private bool m_Tracked;

    static SlicedFilledImage() => TemplateRuntime.OnReset(static () => m_TrackedTexturelessImages.Clear());

    /// <summary>Images waiting for an atlas, each once.</summary>
    public static int TrackedCount => m_TrackedTexturelessImages.Count;

    private void TrackImage()
    {
        var active = activeSprite;
        if (active is null || active.Texture is not null || m_Tracked)
        {
            return;
        }

        if (!s_Initialized)
        {
            SpriteAtlases.Registered += RebuildImage;
            s_Initialized = true;
        }

        m_TrackedTexturelessImages.Add(this);
        m_Tracked = true;
    }

    private void UnTrackImage()
    {
        m_TrackedTexturelessImages.Remove(this);
        m_Tracked = false;
    }

    private static void RebuildImage(SpriteAtlas atlas)
    {
        for (var i = m_TrackedTexturelessImages.Count - 1; i >= 0; i--)
        {
            var image = m_TrackedTexturelessImages[i];
            if (atlas.CanBindTo(image.activeSprite))
            {
                image.SetAllDirty();
                m_TrackedTexturelessImages.RemoveAt(i);

                // Cleared with its entry, so a later textureless sprite is tracked again.
                image.m_Tracked = false;
            }
        }
    }
}
