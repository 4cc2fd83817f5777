using System.Numerics;
using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>A corner of a triangle drawn over the 3D picture: screen pixels (y up), a colour and texture coordinates (0..1, y up).</summary>
public readonly record struct ScreenVertex(Vector2 Position, Rgba32 Color, Vector2 Uv);
