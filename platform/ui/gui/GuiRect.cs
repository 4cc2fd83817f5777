namespace Platform.Ui;

/// <summary>A rectangle of the immediate-mode GUI: screen pixels from the top-left corner, y down.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(System.Numerics.Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;
}
