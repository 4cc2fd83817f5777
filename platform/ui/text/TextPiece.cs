namespace Platform.Ui;

/// <summary>A token of text in one style at its place: X, Y of its top-left corner from the box's top left, y down.</summary>
public readonly record struct TextPiece(int Start, int Length, TextStyle Style, float X, float Y, float Width);
