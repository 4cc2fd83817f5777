using Platform.Input;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;

/// <summary>
/// Reports press, drag and release of one pointer on its UI element: the pointer that pressed last
/// until it is released. An element without a graphic of its own gets an invisible hit area. When
/// the listener is disabled while held, it reports the release then, so a press never goes unanswered.
/// </summary>
public sealed class PointerEventListener : Component
{
    private const int NULL_POINTER_ID = -98754;

    private int pointerId = NULL_POINTER_ID;

    public event Action<UiPointerEvent>? PointerDown;

    public event Action<UiPointerEvent>? PointerDrag;

    public event Action<UiPointerEvent>? PointerUp;

    /// <summary>Whether a pointer is held on the element now.</summary>
    public bool IsHeld => pointerId != NULL_POINTER_ID;

    protected override void OnCreate()
    {
        var graphic = Object.GetComponent<Graphic>() ?? Object.AddComponent<TalloTemplateNamespace.NonDrawingGraphic>();
        graphic.RaycastTarget = true;
    }

    protected override void OnUiPointerDown(UiPointerEvent pointer)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        pointerId = pointer.PointerId;
        Raise(PointerDown, pointer, nameof(PointerDown));
    }

    protected override void OnUiDrag(UiPointerEvent pointer)
    {
        if (pointer.PointerId == pointerId)
        {
            Raise(PointerDrag, pointer, nameof(PointerDrag));
        }
    }

    protected override void OnUiPointerUp(UiPointerEvent pointer)
    {
        if (pointer.PointerId != pointerId)
        {
            return;
        }

        // Cleared first: a subscriber that hides the element disables this listener, which must not report the release again.
        pointerId = NULL_POINTER_ID;
        Raise(PointerUp, pointer, nameof(PointerUp));
    }

    protected override void OnDisabled()
    {
        if (pointerId == NULL_POINTER_ID)
        {
            return;
        }

        var release = new UiPointerEvent { PointerId = pointerId };
        var touches = Input.Touches;
        if (touches.Count > 0)
        {
            release.Position = touches[0].Position;
            for (var i = 0; i < touches.Count; i++)
            {
                if (touches[i].Id == pointerId)
                {
                    release.Position = touches[i].Position;
                    break;
                }
            }
        }

        OnUiPointerUp(release);
    }

    /// <summary>Each subscriber on its own: one that throws does not keep the event from the others.</summary>
    private void Raise(Action<UiPointerEvent>? handlers, UiPointerEvent pointer, string eventName)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<UiPointerEvent>)handler)(pointer);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"a subscriber of {eventName} on '{Object.Name}'");
            }
        }
    }
}
