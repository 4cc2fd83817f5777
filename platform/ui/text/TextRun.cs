namespace Platform.Ui;

/// <summary>A stretch of the plain text (tags removed) drawn in one style.</summary>
public readonly record struct TextRun(int Start, int Length, TextStyle Style);
