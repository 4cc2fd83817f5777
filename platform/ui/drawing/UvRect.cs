namespace Platform.Ui;

/// <summary>A part of a sprite, as fractions of it from its lower-left corner (0..1 each way).</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Whole = new(0f, 0f, 1f, 1f);
}
