namespace Platform.Ui;

/// <summary>Children in a column from top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    private protected override bool Vertical => true;
}
