using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>An image that shows the one currency sprite shared by every holder; setting <see cref="Icon"/> updates them all.</summary>
public sealed class CurrencyIconHolder : Component
{
    private static readonly List<CurrencyIconHolder> instances = new(64);
    private static Sprite? m_icon;

    private Image? image;

    static CurrencyIconHolder() => TemplateRuntime.OnReset(static () =>
    {
        instances.Clear();
        m_icon = null;
    });

    public static Sprite? Icon
    {
        get => m_icon;
        set
        {
            if (ReferenceEquals(value, m_icon))
            {
                return;
            }

            m_icon = value;
            foreach (var holder in instances)
            {
                holder.Show(value);
            }
        }
    }

    protected override void OnCreate()
    {
        image = Object.GetComponent<Image>();
        instances.Add(this);
        if (m_icon is not null)
        {
            Show(m_icon);
        }
    }

    protected override void OnDestroyed() => instances.Remove(this);

    // A holder whose object has no image has nothing to show the icon on.
    private void Show(Sprite? icon)
    {
        if (Alive.Is(image))
        {
            image.Sprite = icon;
        }
    }
}
