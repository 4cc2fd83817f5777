using System.Globalization;
using Game.Kit.Values;
using Platform.Ui;

namespace Game.Kit.UI;

/// <summary>
/// Writes a number (only when it goes up) or a text into the label on its object. Nothing is
/// written at start: the label keeps its authored text until the first change.
/// </summary>
public class TextController : Platform.Objects.Component
{
    public IntValueSO? intValue;

    public StringValueSO? stringValue;

    private Label? label;

    public void DOSetTextIntValue(int value)
    {
        if (label is not null)
        {
            label.Text = intValue!.Value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void DoSetText(string? value)
    {
        if (label is not null)
        {
            label.Text = stringValue!.Value ?? "";
        }
    }

    protected override void OnEnabled()
    {
        if (intValue is not null)
        {
            intValue.OnValueIncreased += DOSetTextIntValue;
        }

        if (stringValue is not null)
        {
            stringValue.OnValueChanged += DoSetText;
        }
    }

    protected override void OnDisabled()
    {
        if (intValue is not null)
        {
            intValue.OnValueIncreased -= DOSetTextIntValue;
        }

        if (stringValue is not null)
        {
            stringValue.OnValueChanged -= DoSetText;
        }
    }

    protected override void OnFirstFrame() => label = GetComponent<Label>();
}
