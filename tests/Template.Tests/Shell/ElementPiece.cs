using System.Numerics;
using Platform.Effects;
using Platform.Objects;
using Platform.Ui;
using TalloTemplateNamespace;

namespace Template.Tests.Shell;

/// <summary>
/// A UI element on its own object under a canvas, with a handler of one kind: "group" (canvas
/// group), "legacy" (legacy animation), "animator", or "other" (an image). The two clips "in" and
/// "out" last <see cref="ClipLength"/> seconds and move the object's x scale from 0 to 1 and back.
/// </summary>
public sealed class ElementPiece
{
    public const float ClipLength = 0.5f;

    public ElementPiece(string kind, Canvas canvas, string name = "element", string show = "in", string hide = "out")
    {
        Root = new SceneObject(name, canvas.Object);
        UiRect.Of(Root).SizeDelta = new Vector2(200, 100);
        Handler = kind switch
        {
            "group" => Root.AddComponent<CanvasGroup>(),
            "legacy" => Legacy(Root),
            "animator" => Animated(Root),
            _ => Root.AddComponent<Image>(),
        };
        Element = new UIElement { m_type = UIElementType.MainMenu, m_navigationHandler = Handler, showAnimation = show, hideAnimation = hide };
    }

    public SceneObject Root { get; }

    public Component Handler { get; }

    public UIElement Element { get; }

    public float ScaleX => Root.Transform.LocalScale.X;

    public CanvasGroup? Group => Handler as CanvasGroup;

    /// <summary>Elements on one canvas, initialised as the UI module does (all hidden, the canvas off).</summary>
    public static UIElementCanvas Initialise(Canvas canvas, params ElementPiece[] pieces)
    {
        var holder = new UIElementCanvas(canvas, pieces.Select(p => p.Element).ToArray());
        foreach (var piece in pieces)
        {
            piece.Element.Initialize(holder);
        }

        return holder;
    }

    private static AnimationClip Clip(string name, float from, float to)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("scale.x", AnimationCurve.Linear(0f, from, ClipLength, to));
        return clip;
    }

    private static LegacyAnimation Legacy(SceneObject root)
    {
        var animation = root.AddComponent<LegacyAnimation>();
        animation.AddClip(Clip("in", 0f, 1f), "in");
        animation.AddClip(Clip("out", 1f, 0f), "out");
        return animation;
    }

    private static Animator Animated(SceneObject root)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddState("idle", Clip("idle", 1f, 1f));
        animator.AddState("in", Clip("in", 0f, 1f));
        animator.AddState("out", Clip("out", 1f, 0f));
        return animator;
    }
}
