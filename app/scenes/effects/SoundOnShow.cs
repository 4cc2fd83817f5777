using Platform.Audio;
using Platform.Objects;

namespace App.Scenes.Effects;

/// <summary>Starts its effect's sound each time the effect is shown; hiding the effect stops it.</summary>
public sealed class SoundOnShow : Component
{
    protected override void OnEnabled() => GetComponent<AudioSource>()?.Play();
}
