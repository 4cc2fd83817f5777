namespace Platform.Haptics;

/// <summary>The vibration patterns a phone plays for the game's feedback.</summary>
public enum HapticPreset
{
    /// <summary>A light tick, for moving a choice.</summary>
    Selection,

    /// <summary>A double tap, for a purchase or an unlock that went through.</summary>
    Success,

    /// <summary>A heavier buzz, for something the player cannot do yet.</summary>
    Warning,
}
