namespace Platform.Audio;

/// <summary>How a device plays one voice: final volume (0..1), pitch (speed factor), pan (-1 left to 1 right), looping.</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, float Pan, bool Loop);
