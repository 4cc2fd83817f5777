using System.Text;
using Platform.Input;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweens;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>Small extension operations on lists, arrays, UI graphics, buttons and string builders.</summary>
public static class ExtensionFunctions
{
    private const float FeedbackStepSeconds = 0.12f;
    private const float FeedbackScale = 1.2f;
    private static readonly Rgba FeedbackColour = new(1f, 0f, 0f, 1f);

    /// <summary>Whether the first touch is over a UI element; false when no finger is down.</summary>
    public static bool IsPointerOverUIMultiPlatform(this UiSystem? eventSystem)
    {
        if (eventSystem is null || Input.TouchCount == 0)
        {
            return false;
        }

        return UiSystem.IsPointerOverUi(Input.GetTouch(0).Id);
    }

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };

    /// <summary>
    /// Tweens blend shape <paramref name="index"/> from its weight now, at the call, to
    /// <paramref name="target"/>; the tween's target is the renderer. A shape the mesh does not
    /// have is reported once, at the call, and the tween then writes nothing.
    /// </summary>
    public static Tween DOBlendShapeWeight(this SkinnedMeshRenderer renderer, int index, float target, float duration)
    {
        var start = renderer.GetBlendShapeWeight(index);
        return Tween.To(renderer, _ => start, (r, weight) => SetWeightIfPresent(r, index, weight), target, duration);
    }

    /// <summary>
    /// Flashes the button red and grows it by a fifth and back over 0.24 s, to show its action is
    /// not available; a feedback still under way first snaps to its end. A button without an image does nothing.
    /// </summary>
    public static void ButtonNotFunctionalFeedback(this Button? button)
    {
        if (!Alive.Is(button) || button.TargetGraphic is not Image image)
        {
            return;
        }

        Tween.KillTweensOf(button, complete: true);
        Tween.To(image, static i => i.Color, static (i, c) => i.Color = c, FeedbackColour, FeedbackStepSeconds)
            .SetLoops(2, LoopType.Yoyo)
            .SetTarget(button);
        var scale = button.Transform.LocalScale * FeedbackScale;
        Tween.To(button.Transform, static t => t.LocalScale, static (t, s) => t.LocalScale = s, scale, FeedbackStepSeconds)
            .SetLoops(2, LoopType.Yoyo)
            .SetTarget(button);
    }

    private static void SetWeightIfPresent(SkinnedMeshRenderer renderer, int index, float weight)
    {
        if ((uint)index < (uint)(renderer.SharedMesh?.BlendShapeCount ?? 0))
        {
            renderer.SetBlendShapeWeight(index, weight);
        }
    }

    public static StringBuilder Indent(this StringBuilder builder, int indentation) =>
        indentation > 0 ? builder.Append('\t', indentation) : builder;

    /// <summary>A uniformly random element; an empty collection logs an error and gives the default.</summary>
    public static T? GetRandomElement<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            Log.Error($"A random element was asked of an empty collection of {typeof(T).Name}.");
            return default;
        }

        return list[GameRandom.Shared.Range(0, list.Count)];
    }

    /// <summary>Removes the element at <paramref name="index"/> by moving the last one into its place; the order is not kept.</summary>
    public static void RemoveAtFast<T>(this List<T> list, int index)
    {
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>A forward Fisher-Yates shuffle in place; one or no element draws no random number.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var k = 0; k < list.Count - 1; k++)
        {
            var j = GameRandom.Shared.Range(k, list.Count);
            (list[k], list[j]) = (list[j], list[k]);
        }
    }

    public static List<T> ToList<T>(this T[] array) => [.. array];
}
