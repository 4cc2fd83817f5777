using Platform.Mathematics;

namespace Platform.Ui;

/// <summary>The look of a stretch of text: size in pixels (or canvas units), weight and colour.</summary>
public readonly record struct TextStyle(float Size, bool Bold, Rgba Colour);
