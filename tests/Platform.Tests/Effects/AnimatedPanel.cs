using System.Numerics;
using Platform.Effects;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Tests.Effects;

/// <summary>
/// A UI panel on a canvas (rectangle, image, canvas group) with a child "Badge", and clips that
/// move each of its animated values from a known start to a known end in a given time.
/// </summary>
internal sealed class AnimatedPanel
{
    public AnimatedPanel()
    {
        var canvas = Canvas.Create("Canvas", 0);
        Rect = UiRect.Create("Panel", canvas.Transform, new Vector2(400f, 300f));
        Image = Rect.Object.AddComponent<Image>();
        Group = Rect.Object.AddComponent<CanvasGroup>();
        Badge = new SceneObject("Badge", Rect.Object).Transform;
    }

    public UiRect Rect { get; }

    public Image Image { get; }

    public CanvasGroup Group { get; }

    public Transform Badge { get; }

    public SceneObject Object => Rect.Object;

    /// <summary>A clip that moves the panel's y from 0 to 100 over <paramref name="length"/> seconds, in a straight line.</summary>
    public static AnimationClip Slide(string name, float length, bool looping = false)
    {
        var clip = new AnimationClip(name, looping);
        clip.SetCurve("anchoredPosition.y", AnimationCurve.Linear(0f, 0f, length, 100f));
        return clip;
    }

    /// <summary>Reads back the value a property name stands for, on this panel.</summary>
    public float Read(string path, string property)
    {
        var transform = path.Length == 0 ? Object.Transform : Object.Transform.Find(path)!;
        return property switch
        {
            "position.x" => transform.LocalPosition.X,
            "rotation.z" => transform.LocalEulerAngles.Z,
            "scale.y" => transform.LocalScale.Y,
            "anchoredPosition.x" => Rect.AnchoredPosition.X,
            "size.y" => Rect.SizeDelta.Y,
            "color.g" => Image.Color.G,
            "color.a" => Image.Color.A,
            "alpha" => Group.Alpha,
            _ => throw new ArgumentException(property),
        };
    }
}
