namespace Platform.Ui;

/// <summary>A line: its pieces, its left edge, its top (y down), its visible width and height.</summary>
public readonly record struct TextLine(int FirstPiece, int PieceCount, float Left, float Top, float Width, float Height);
