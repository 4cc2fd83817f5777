namespace Desktop;

/// <summary>The two faces being rasterised for a window; no bold task when the bold face is the regular one.</summary>
internal sealed record FontRasters(Task<FontRaster> Regular, Task<FontRaster>? Bold);
