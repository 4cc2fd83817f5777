using Platform.Objects;
using Platform.Ui;

namespace TalloTemplateNamespace;

/// <summary>A tab button of the shop: its picture, a background that shows whether it is open, and the button that opens it.</summary>
public sealed class ShopTab : Component
{
    public Image? m_icon;
    public Image? m_background;
    public Button? m_button;

    public Image? Icon => m_icon;

    public Image? Background => m_background;

    public Button? Button => m_button;
}
