using System.Numerics;
using Platform.Mathematics;

namespace Platform.Ui;

/// <summary>
/// A corner of a custom graphic's mesh: its position in the graphic's own rectangle space (the
/// pivot at the origin, in the rectangle's units), its colour and its texture coordinates (0..1 of
/// the graphic's texture, y up). Depth is kept but not drawn.
/// </summary>
public readonly record struct UiVertex(Vector3 Position, Rgba32 Color, Vector2 Uv);
