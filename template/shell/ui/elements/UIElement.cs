using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>
/// One screen piece of the template's UI, shown and hidden by its key. The kind of its handler
/// chooses the transition: a canvas group fades, a legacy animation plays a clip, an animator plays
/// a state, anything else switches at once. A hidden element's object is inactive; when the last
/// visible element of a root canvas is hidden, the canvas object goes inactive after the same delay.
/// A duration of 0 is instant, a positive one is exact seconds, a negative one is the element's own
/// length (a fade takes its absolute value).
/// </summary>
[Serializable]
public partial class UIElement
{
    internal static readonly UIElementType[] UI_HUD_ELEMENTS =
    [
        UIElementType.TotalCoinsText, UIElementType.Progressbar, UIElementType.CalloutText, UIElementType.FPSCounter,
        UIElementType.TopRestartButton, UIElementType.TopSkipLevelButton, UIElementType.TopCurrentLevelText,
    ];

    internal static readonly UIElementType[] UI_TUTORIALS = [UIElementType.SwipeTutorial, UIElementType.TapToDoStuffTutorial];

    internal static readonly UIElementType[] UI_MENUS =
    [
        UIElementType.MainMenu, UIElementType.ShopMenu, UIElementType.GalleryMenu, UIElementType.LevelFailedMenu,
        UIElementType.LevelCompletedMenu, UIElementType.BonusLevelRewardMenu, UIElementType.NextUnlockPanel, UIElementType.Dialog,
    ];

    /// <summary>Keys equal by value, hashed by value: the registry's comparer, without boxing.</summary>
    public static readonly IEqualityComparer<UIElementType> Comparer = new TypeComparer();

    public UIElementType m_type;
    public Component? m_navigationHandler;
    public string showAnimation = "";
    public string hideAnimation = "";

    [NonSerialized]
    private UIElementCanvas? canvasHolder;

    // A hide clip or state has played since the last show, so its pose may be on the element.
    [NonSerialized]
    private bool hidePlayed;

    public UIElementType Type => m_type;

    public Component? NavigationHandler => m_navigationHandler;

    public bool IsVisible { get; private set; }

    private SceneObject RootObject => m_navigationHandler!.Object;

    public void Initialize(UIElementCanvas canvas)
    {
        canvasHolder = canvas;
        IsVisible = true;
        Hide(0f);
    }

    public void Show(float duration)
    {
        if (IsVisible)
        {
            return;
        }

        IsVisible = true;
        var hideUnderWay = RootObject.ActiveSelf;
        var hidePoseLeft = hidePlayed;
        hidePlayed = false;
        Activate(RootObject);
        if (canvasHolder is not null && Alive.Is(canvasHolder.Canvas))
        {
            Activate(canvasHolder.Canvas.Object);
        }

        var handler = m_navigationHandler;
        if (IsCanvasGroup(handler, out var group))
        {
            HandleCanvasGroup(group, 1f, duration);
            return;
        }

        if (string.IsNullOrEmpty(showAnimation))
        {
            // Without a show clip the hide clip's pose would stay on a re-shown element.
            if (hidePoseLeft)
            {
                RestoreShownPose(handler, hideUnderWay);
            }

            return;
        }

        if (IsLegacyAnimation(handler, out var legacy))
        {
            HandleAnimation(legacy, showAnimation, duration);
        }
        else if (handler is Platform.Effects.Animator animator)
        {
            HandleAnimator(animator, showAnimation, duration);
        }
    }

    public void Hide(float duration)
    {
        if (!IsVisible)
        {
            return;
        }

        IsVisible = false;
        var delay = 0f;
        if (duration == 0f)
        {
            RootObject.SetActive(false);
        }
        else
        {
            var handler = m_navigationHandler;
            if (IsCanvasGroup(handler, out var group))
            {
                delay = HandleCanvasGroup(group, 0f, duration);
            }
            else if (string.IsNullOrEmpty(hideAnimation))
            {
            }
            else if (IsLegacyAnimation(handler, out var legacy))
            {
                delay = HandleAnimation(legacy, hideAnimation, duration);
                hidePlayed = true;
            }
            else if (handler is Platform.Effects.Animator animator)
            {
                delay = HandleAnimator(animator, hideAnimation, duration);
                hidePlayed = true;
            }

            DeactivateAfter(RootObject, delay);
        }

        if (canvasHolder is null || !Alive.Is(canvasHolder.Canvas) || AnyVisible(canvasHolder.UIElements))
        {
            return;
        }

        DeactivateAfter(canvasHolder.Canvas.Object, delay);
    }

    private static void Activate(SceneObject target)
    {
        AnimationSystem<DelayedActivationJob>.StopAnimation(target, false);
        target.SetActive(true);
    }

    private static void DeactivateAfter(SceneObject target, float delay)
    {
        if (delay <= 0f)
        {
            target.SetActive(false);
            return;
        }

        AnimationSystem<DelayedActivationJob>.NewAnimation().Initialize(target, false, delay);
    }

    private static bool AnyVisible(UIElement[]? elements)
    {
        if (elements is null)
        {
            return false;
        }

        foreach (var element in elements)
        {
            if (element is { IsVisible: true })
            {
                return true;
            }
        }

        return false;
    }

    private sealed class TypeComparer : IEqualityComparer<UIElementType>
    {
        public bool Equals(UIElementType x, UIElementType y) => x == y;

        public int GetHashCode(UIElementType obj) => (int)obj;
    }
}
