namespace Desktop;

/// <summary>One press or release as the window layer reports it: a mouse button (0 left, 1 right, 2 middle) or a key by its device code.</summary>
internal readonly record struct WindowInputEvent(bool IsKey, int Code, bool Pressed);
