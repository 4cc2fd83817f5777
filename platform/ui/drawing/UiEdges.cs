namespace Platform.Ui;

/// <summary>Four edge widths: a sprite's nine-slice border, a padding.</summary>
public readonly record struct UiEdges(float Left, float Bottom, float Right, float Top)
{
    public static readonly UiEdges None = default;

    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;

    public UiEdges Scaled(float factor) => new(Left * factor, Bottom * factor, Right * factor, Top * factor);
}
