namespace TalloTemplateNamespace;

public partial class UIModule
{
    // The latest show or hide asked of each key; a scheduled one that is no longer the latest is dropped.
    private readonly Dictionary<UIElementType, int> visibilityRequests = new(16, UIElement.Comparer);

    /// <summary>Shows an element now (delay ≤ 0) or after a delay, and hides it again after <paramref name="autoHideInSeconds"/> when that is positive.</summary>
    public void Show(UIElementType target, float duration, float delay, float autoHideInSeconds)
    {
        var request = NextRequest(target);
        if (delay > 0f)
        {
            AnimationSystem<UIElementSetVisibilityJob>.NewAnimation().Initialize(this, request, target, true, delay, duration, autoHideInSeconds);
            return;
        }

        if (!TryGetElement(target, out var element))
        {
            return;
        }

        var wasVisible = element.IsVisible;
        element.Show(duration);
        SetUpShown(target, wasVisible);
        if (autoHideInSeconds > 0f)
        {
            Hide(target, duration, autoHideInSeconds);
        }

        OnUIElementShown?.Invoke(target);
    }

    /// <summary>Hides an element now (delay ≤ 0) or after a delay; a hidden or unregistered element is left alone.</summary>
    public void Hide(UIElementType target, float duration, float delay)
    {
        var request = NextRequest(target);
        if (delay > 0f)
        {
            AnimationSystem<UIElementSetVisibilityJob>.NewAnimation().Initialize(this, request, target, false, delay, duration, 0f);
            return;
        }

        if (!TryGetElement(target, out var element) || !element.IsVisible)
        {
            return;
        }

        element.Hide(duration);
        CleanUpHidden(target);
    }

    public void HideAllHUDElements(float duration) => HideAll(UIElement.UI_HUD_ELEMENTS, duration);

    public void HideAllTutorials(float duration) => HideAll(UIElement.UI_TUTORIALS, duration);

    public void HideAllMenus(float duration) => HideAll(UIElement.UI_MENUS, duration);

    public void HideAllUIElements(float duration)
    {
        HideAllHUDElements(duration);
        HideAllTutorials(duration);
        HideAllMenus(duration);
    }

    private void HideAll(UIElementType[] keys, float duration)
    {
        foreach (var key in keys)
        {
            Hide(key, duration, 0f);
        }
    }

    private int NextRequest(UIElementType target)
    {
        visibilityRequests.TryGetValue(target, out var request);
        visibilityRequests[target] = ++request;
        return request;
    }

    private bool IsLatestRequest(UIElementType target, int request) =>
        visibilityRequests.TryGetValue(target, out var latest) && latest == request;
}
