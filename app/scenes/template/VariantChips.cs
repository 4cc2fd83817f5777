using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;
using static App.Scenes.UiParts;

namespace App.Scenes.Template;

/// <summary>
/// Three chips on the main menu that name the screen variants the next level ends on, each with the
/// key that switches it: F the failed screen, C the completed screen, B the bonus screen. They
/// follow the UI module's variants, so a key press shows at once.
/// </summary>
public sealed class VariantChips : Component
{
    private Label failed = null!;
    private Label completed = null!;
    private Label bonus = null!;

    public static string Shown(UIModule.LevelFailedMenu variant) => variant switch
    {
        UIModule.LevelFailedMenu.AllowSkip => "SKIP OR VIDEO",
        _ => "RETRY ONLY",
    };

    public static string Shown(UIModule.LevelCompleteMenu variant) => variant switch
    {
        UIModule.LevelCompleteMenu.ShowTextThenFadeOut => "TEXT, THEN ON",
        UIModule.LevelCompleteMenu.DirectFadeOut => "STRAIGHT ON",
        _ => "BUTTONS",
    };

    public static string Shown(UIModule.BonusLevelRewardMenu variant) => variant switch
    {
        UIModule.BonusLevelRewardMenu.RotatingStick => "STICK",
        _ => "TRIPLE",
    };

    /// <summary>Side by side above the play button on a tall screen, stacked on the right of the arena on a wide one.</summary>
    public static void Build(UiParts parts, Transform menu, OrientedPlaces places, Rgba face)
    {
        var holder = Rect("Variant chips", menu, Vector2.Zero, Centre, Vector2.Zero);
        holder.Stretch();
        var chips = holder.Object.AddComponent<VariantChips>();
        chips.failed = Chip(parts, holder.Transform, places, face, "F  FAILED", 0);
        chips.completed = Chip(parts, holder.Transform, places, face, "C  COMPLETED", 1);
        chips.bonus = Chip(parts, holder.Transform, places, face, "B  BONUS", 2);
    }

    // Not at creation: the hub is still being filled then, and asking it for its UI module too early
    // would fix the module as none.
    protected override void OnEveryFrame() => Show();

    private void Show()
    {
        var ui = TalloTemplate.UI;
        if (ui is null)
        {
            return;
        }

        // The label keeps an equal text as it is, so a frame without a switch costs nothing.
        failed.Text = Shown(ui.LevelFailedMenuType);
        completed.Text = Shown(ui.LevelCompleteMenuType);
        bonus.Text = Shown(ui.BonusLevelRewardMenuType);
    }

    private static Label Chip(UiParts parts, Transform holder, OrientedPlaces places, Rgba face, string key, int index)
    {
        var chip = parts.Panel($"Variant chip {index + 1}", holder, new Vector2(300f, 124f), BottomCentre, new Vector2((index - 1) * 316f, 385f), face);
        chip.RaycastTarget = false;
        places.Across(chip.Rect, RectPlace.At(new Vector2(1f, 0.5f), new Vector2(-40f, (1 - index) * 112f), new Vector2(580f, 100f)));
        var caption = Label($"Variant key {index + 1}", chip.Transform, key, new Vector2(280f, 46f), TopCentre, new Vector2(0f, -10f), 30f, Palette.HintText);
        places.Across(caption.Rect, RectPlace.At(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(240f, 80f)));
        caption.Alignment = TextAlign.MiddleCenter;
        var value = Label($"Variant {index + 1}", chip.Transform, "", new Vector2(290f, 56f), BottomCentre, new Vector2(0f, 12f), 34f, Rgba.White);
        value.Bold = true;
        places.Across(value.Rect, RectPlace.At(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(330f, 80f)));
        return value;
    }
}
