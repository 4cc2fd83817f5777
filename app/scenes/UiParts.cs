/*
 * Builds the canvas pieces that scenes assemble their UI from. The builders start from Rect, which
 * creates a rectangle and anchors it, then add an Image, Button or Label to that rectangle's
 * object. Panel and TextButton draw with one rounded sprite made in the constructor, so they need
 * an instance, while Rect and Label are static and work without one.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace App.Scenes;

/// <summary>Builders for the scenes' UI: rounded panels, buttons with a label and plain labels.
/// Sizes and positions are in reference pixels of a 1080 x 1920 canvas.</summary>
public sealed class UiParts
{
    private const int CornerTexture = 64;
    private const float CornerRadius = 22f;

    public UiParts()
    {
        // The border is 24 on each side, 2 more than the corner radius of 22, so the whole curve
        // stays inside the corners that slicing leaves unstretched. In a 64 texture that leaves 16
        // in the middle to stretch.
        Rounded = new Sprite(Textures.RoundedRectangle(CornerTexture, CornerRadius), "Rounded")
        {
            Border = new UiEdges(CornerRadius + 2, CornerRadius + 2, CornerRadius + 2, CornerRadius + 2),
        };
    }

    public Sprite Rounded { get; }

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up: (0, 0) is its bottom left corner and
    /// (1, 1) its top right.
    /// </summary>
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A rectangle anchored and pivoted at <paramref name="anchor"/> of its parent.</summary>
    public static UiRect Rect(string name, Transform parent, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var rect = UiRect.Create(name, parent, size);
        // The position is an offset from the anchor point, so at TopRight a position of (-24, -24)
        // leaves a gap of 24 inside both edges.
        rect.AnchorAt(anchor, position);
        return rect;
    }

    public Image Panel(string name, Transform parent, Vector2 size, Vector2 anchor, Vector2 position, Rgba colour)
    {
        var rect = Rect(name, parent, size, anchor, position);
        return Background(rect.Object, colour);
    }

    public Button TextButton(string name, Transform parent, string text, Rgba face, Vector2 size, Vector2 anchor, Vector2 position, Action onClick, float fontSize = 44f)
    {
        var rect = Rect(name, parent, size, anchor, position);
        var background = Background(rect.Object, face);
        var button = rect.Object.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(onClick);
        // An empty text gives a button without a label object; null is not accepted.
        if (text.Length > 0)
        {
            // The label is a child with the button's own size, so its text is centred on the face
            // and moves with it.
            var label = Label($"{name} label", rect.Transform, text, size, Centre, Vector2.Zero, fontSize, Palette.ButtonText);
            label.Bold = true;
        }

        return button;
    }

    public static Label Label(string name, Transform parent, string text, Vector2 size, Vector2 anchor, Vector2 position, float fontSize, Rgba colour, TextAlign alignment = TextAlign.MiddleCenter)
    {
        var rect = Rect(name, parent, size, anchor, position);
        var label = rect.Object.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour;
        label.Alignment = alignment;
        return label;
    }

    private Image Background(SceneObject target, Rgba colour)
    {
        var image = target.AddComponent<Image>();
        image.Sprite = Rounded;
        image.Type = ImageType.Sliced;
        image.Color = colour;
        return image;
    }
}
