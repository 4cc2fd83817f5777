/*
 * Runs the gallery menu from opening to close. Opening it needs a configuration; the first opening
 * after one is set builds an item per level, and later openings reuse them, repainting backgrounds
 * and selecting the active level. A click on an item only moves the selection; the play button
 * then offers the selected level to the hosting game's delegate, whose answer decides whether the
 * level starts. The selection, the item array and the initialized flag are shared with the
 * module's configuration and score code.
 */
using System.Numerics;
using Platform.Haptics;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

public partial class GalleryModule
{
    internal const string NotConfiguredError = "Call SetConfiguration before displaying the Gallery!";

    private const float ItemWidth = 100f;

    /// <summary>Called by the UI module each time it shows the gallery menu: builds the items on the first opening after a configuration, then refreshes them.</summary>
    internal void OnGalleryOpening()
    {
        if (configuration is null)
        {
            Log.Error(NotConfiguredError);
            var ui = TalloTemplate.UI!;
            ui.Hide(UIElementType.GalleryMenu, 0f, 0f);
            ui.Show(UIElementType.MainMenu, 0f, 0f, 0f);
            return;
        }

        if (!initialized)
        {
            BuildItems();
        }

        // An accepted play press turns both buttons off, so each opening has to turn them on
        // again.
        playButton!.Interactable = true;
        if (closeButton is not null)
        {
            closeButton.Interactable = true;
        }

        // Placed now rather than at the next layout pass, so the highlight lands on the item's place.
        itemsHolder!.Arrange();
        var items = galleryItems!;
        // Backgrounds are all repainted, since the active level may have moved since the last
        // opening.
        for (var i = 0; i < items.Length; i++)
        {
            if (Alive.OrNull(items[i])?.Background is { } background)
            {
                background.Color = i == saveData.activeLevelIndex ? activeItemBackgroundColor : Rgba.White;
            }
        }

        // An index outside the items, as with a configuration of no levels, passes null and so
        // clears the selection.
        OnGalleryItemClicked(saveData.activeLevelIndex >= 0 && saveData.activeLevelIndex < items.Length ? items[saveData.activeLevelIndex] : null);
    }

    private void BuildItems()
    {
        initialized = true;
        // The height follows the first level's icon: one 200 wide and 300 high gives a ratio of
        // 1.5 and a cell of 100 by 150.
        var cell = new Vector2(ItemWidth, ItemWidth * itemAspectRatio);
        itemsHolder!.CellSize = cell;
        if (Alive.Is(selectedItemHighlight))
        {
            selectedItemHighlight.SizeDelta = cell;
        }

        var levels = configuration!.Levels;
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            if (!levelHighscores.TryGetValue(level.ID, out var score))
            {
                // A level without a score is open at 0 if it is the first or the one before it has
                // a score, else locked at -1. With levels A, B, C and a score for A alone, B gets
                // 0 and C gets -1.
                score = i == 0 || levelHighscores.ContainsKey(levels[i - 1].ID) ? 0 : -1;
            }

            var item = galleryItemTemplate!();
            item.Transform.SetParent(itemsHolder.Transform, false);
            var clicked = item;
            item.Object.GetComponent<Button>()?.OnClick.AddListener(() =>
            {
                OnGalleryItemClicked(clicked);
                TalloTemplate.Audio?.PlayButtonClickAudio(AudioModule.ButtonState.Neutral);
            });
            item.Initialize(level, score);
            galleryItems![level.Index] = item;
        }

        if (Alive.Is(itemsScrollView))
        {
            itemsScrollView.VerticalNormalizedPosition = 1f;
        }
    }

    /// <summary>
    /// Locked items can be selected too; the lock is checked when play is pressed.
    /// </summary>
    private void OnGalleryItemClicked(GalleryItem? item)
    {
        if (!Alive.Is(item))
        {
            selectedItem = null;
            Alive.OrNull(selectedItemHighlight)?.Object.SetActive(false);
            return;
        }

        selectedItem = item;
        if (!Alive.Is(selectedItemHighlight))
        {
            return;
        }

        var highlight = selectedItemHighlight.Transform;
        selectedItemHighlight.Object.SetActive(true);
        highlight.LocalPosition = item.Transform.LocalPosition;
        highlight.SetAsLastSibling();
    }

    private void OnPlayButtonClicked()
    {
        if (Alive.OrNull(selectedItem) is { IsUnlocked: true, Level: { } level })
        {
            if (OnGalleryPlayButtonClicked is null)
            {
                return;
            }

            // A refusal falls through to the same warning as a locked or missing selection.
            if (OnGalleryPlayButtonClicked(level))
            {
                // Off until the next opening, so a second press cannot ask for the level again.
                playButton!.Interactable = false;
                if (closeButton is not null)
                {
                    closeButton.Interactable = false;
                }

                TalloTemplate.Audio?.PlayButtonClickAudio(AudioModule.ButtonState.Positive);
                return;
            }
        }

        HapticFeedback.Play(HapticPreset.Warning);
        TalloTemplate.Audio?.PlayButtonClickAudio(AudioModule.ButtonState.Negative);
    }

    private void OnCloseButtonClicked()
    {
        var ui = TalloTemplate.UI!;
        if (!ui.IsVisible(UIElementType.GalleryMenu))
        {
            return;
        }

        ui.Hide(UIElementType.GalleryMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0f);
        ui.Show(UIElementType.MainMenu, UIModule.UI_ELEMENTS_DEFAULT_TOGGLE_DURATION, 0.25f, 0f);
        TalloTemplate.Audio?.PlayButtonClickAudio(AudioModule.ButtonState.Neutral);
    }

    /// <summary>
    /// The array keeps its destroyed entries, and a new configuration of equal length reuses it, so
    /// readers must check that an item is alive.
    /// </summary>
    private void DestroyItems()
    {
        if (galleryItems is null)
        {
            return;
        }

        foreach (var item in galleryItems)
        {
            if (Alive.Is(item))
            {
                Destroy(item.Object);
            }
        }
    }
}
