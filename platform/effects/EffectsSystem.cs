using Platform.Frame;

namespace Platform.Effects;

/// <summary>
/// The effects step of the frame (after the tweens, before drawing): animators and legacy
/// animations on active objects advance and apply their poses, then particle systems on active
/// objects simulate, and each played system that is no longer alive runs its stop action (the
/// stopped hook, deactivation or destruction) once. Players and systems made during the step
/// join at the next one.
/// </summary>
internal sealed class EffectsSystem : IFrameSystem
{
    public void Step()
    {
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;

        var players = PosePlayers.Items;
        var count = players.Count;
        for (var i = 0; i < count && i < players.Count; i++)
        {
            var player = players[i];
            if (player.IsActiveAndEnabled)
            {
                player.Advance(player.UnscaledTime ? unscaled : scaled);
            }
        }

        var systems = EffectsWorld.ParticleSystemItems;
        count = systems.Count;
        for (var i = 0; i < count && i < systems.Count; i++)
        {
            var system = systems[i];
            if (!system.IsActiveAndEnabled)
            {
                continue;
            }

            system.Simulate(scaled);
            if (system.StopActionDue && !system.AliveSelf)
            {
                system.RunStopAction();
            }
        }
    }
}
