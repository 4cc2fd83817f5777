namespace Platform.Quality;

/// <summary>One named quality level; the back end draws the 3D scene at <see cref="RenderScale"/> of the window's resolution.</summary>
public readonly record struct QualityLevel(string Name, float RenderScale);
