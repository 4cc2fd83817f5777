/*
 * Creates the particle effects that the browser shows, as children of one root object. Build lists
 * them, and Add makes each object, places it, lets its shape method add and tune a particle
 * system, adds a looping sound if one is given and switches the object off. The shape methods
 * share System for the common settings and then override what differs, so their own assignments
 * must come after that call. A rate of zero marks an effect that comes in bursts; the others emit
 * steadily.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Effects;
using Platform.Objects;

namespace App.Scenes.Effects;

/// <summary>
/// The effects pack: our own particle effects under one root, each tagged with its category and
/// inactive until the browser shows it. One or more in every category, a few with a sound, and
/// one with a tag of no category, which the browser lists under "Misc".
/// </summary>
public static class EffectsPack
{
    /// <summary>In front of the character's chest, as seen from the camera.</summary>
    private static readonly Vector3 Spot = new(0f, 1.1f, -0.5f);

    public static SceneObject Build(SceneObject parent)
    {
        // The root takes its name from AssetSceneManager's constant, so builder and browser agree
        // on it.
        var root = new SceneObject(Tools.Dev.AssetSceneManager.EffectsRootName, parent);
        Add(root, "Fire bolt", "Projectile", Projectile("#FF7A1A", "#FFD23F"));
        Add(root, "Ice shards", "Projectile", Projectile("#7FE7FF", "#E8FBFF"));
        Add(root, "Fireflies", "Mood", Fireflies);
        Add(root, "Confetti", "Misc", Confetti);
        Add(root, "Spark trail", "Trail", Trail);
        Add(root, "Muzzle flash", "Muzzle", MuzzleFlash, EffectSounds.Pulse("Shot", 660f, 0.07f, 0.4f));
        Add(root, "Dust landing", "Land", DustLanding);
        Add(root, "Rain", "Environment", Rain);
        Add(root, "Campfire", "Elements", Campfire);
        // The fanfare lasts about 1.2 seconds, 0.25 for the low note and 0.95 for the high one
        // with its rest, which matches the Duration in VictoryStars. The shot (0.4) and the boom
        // (1.5) match their effects in the same way; change a period and its Duration together, or
        // sound and burst drift apart.
        Add(root, "Victory stars", "WinFail", VictoryStars, EffectSounds.Fanfare());
        Add(root, "Explosion", "ExplosionHit", Explosion, EffectSounds.Pulse("Boom", 90f, 0.6f, 1.5f, 0.5f));
        Add(root, "Smoke column", "Smoke", SmokeColumn);
        Add(root, "Magic swirl", "Magical", MagicSwirl, EffectSounds.Pulse("Chime", 1318.5f, 0.5f, 0.9f, 0.25f));
        Add(root, "Bubbles", "Water", Bubbles);

        // Says in the log how many effects the pack holds when the scene starts.
        root.AddComponent<Tools.Dev.CountChild>();
        return root;
    }

    private static void Add(SceneObject root, string name, string tag, Action<SceneObject> shape, AudioClip? sound = null)
    {
        var effect = new SceneObject(name, root) { Tag = tag };
        // Set before the shape runs, so effects that belong on the ground or overhead can replace
        // it with a position of their own.
        effect.Transform.LocalPosition = Spot;
        shape(effect);
        if (sound is not null)
        {
            var source = effect.AddComponent<AudioSource>();
            source.Clip = sound;
            source.Loop = true;
            source.Volume = 0.6f;
            // The clip does not start by itself; that is left to the SoundOnShow component added
            // next to the source.
            source.PlayOnStart = false;
            effect.AddComponent<SoundOnShow>();
        }

        // Switched off last, when its particles and sound are in place, so the pack starts with
        // nothing showing.
        effect.SetActive(false);
    }

    /// <summary>
    /// Adds a looping system with the settings that the effects share. Lifetime, speed and size are
    /// low and high ends of a range, and the two hex colours are the ends of the colour range.
    /// Duration is the length of one loop, so for a burst effect it is also the time between
    /// bursts.
    /// </summary>
    private static ParticleSystem System(SceneObject target, float rate, (float Low, float High) life, (float Low, float High) speed, (float Low, float High) size, string from, string to)
    {
        var system = target.AddComponent<ParticleSystem>();
        system.Looping = true;
        system.Duration = 2f;
        system.RateOverTime = rate;
        system.StartLifetime = new ParticleRange(life.Low, life.High);
        system.StartSpeed = new ParticleRange(speed.Low, speed.High);
        system.StartSize = new ParticleRange(size.Low, size.High);
        system.StartColor = new ColorRange(SceneParts.Hex(from), SceneParts.Hex(to));
        // Well above what the effects here need: the explosion has 140 particles alive and the
        // rain at most about 96, its rate of 160 times a life of 0.6 seconds.
        system.MaxParticles = 500;
        return system;
    }

    // Sideways across the view: the cone's axis turned from up to the right.
    private static Action<SceneObject> Projectile(string from, string to) => target =>
    {
        target.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        // Speed times lifetime sets the reach: from 6 x 0.5 = 3 units to 7 x 0.7 = 4.9.
        var system = System(target, 70f, (0.5f, 0.7f), (6f, 7f), (0.08f, 0.16f), from, to);
        system.Shape = EmitterShape.Cone(3f, 0.05f);
    };

    private static void Fireflies(SceneObject target)
    {
        // Twelve a second, each living about 3 seconds, keeps some 36 fireflies in the air.
        var system = System(target, 12f, (2.5f, 3.5f), (0.1f, 0.35f), (0.06f, 0.1f), "#D9FF66", "#FFF4A3");
        system.Shape = EmitterShape.Sphere(1.4f);
    }

    private static void Confetti(SceneObject target)
    {
        var system = System(target, 0f, (1.6f, 2.2f), (3f, 5f), (0.08f, 0.14f), "#F25CDA", "#27E1F2");
        // Shorter than the lifetimes of 1.6 to 2.2 seconds, so a new burst starts while the last
        // still falls, and up to 160 pieces are alive at once.
        system.Duration = 1.2f;
        system.AddBurst(0f, 80);
        system.GravityModifier = 0.6f;
        system.Shape = EmitterShape.Cone(35f, 0.1f);
    }

    // Left behind where the effect has been: run the character (or slide it) to draw the trail.
    private static void Trail(SceneObject target)
    {
        var system = System(target, 80f, (0.8f, 1.1f), (0.05f, 0.2f), (0.07f, 0.12f), "#38F2FF", "#B9FBFF");
        // In world space the particles stay where they were emitted when the character moves on;
        // in local space they would move along with it and leave no trail.
        system.SimulationSpace = SimulationSpace.World;
        system.Shape = EmitterShape.Sphere(0.08f);
    }

    private static void MuzzleFlash(SceneObject target)
    {
        target.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var system = System(target, 0f, (0.08f, 0.14f), (3f, 5f), (0.12f, 0.22f), "#FFF1B8", "#FF9F1C");
        // The particles are gone after 0.14 seconds at most, so each loop is a short flash and
        // then a dark pause.
        system.Duration = 0.4f;
        system.AddBurst(0f, 30);
        system.Shape = EmitterShape.Cone(18f, 0.03f);
    }

    private static void DustLanding(SceneObject target)
    {
        target.Transform.LocalPosition = new Vector3(0f, 0.05f, -0.5f);
        var system = System(target, 0f, (0.7f, 1f), (1.5f, 2.5f), (0.1f, 0.2f), "#B59A7A", "#E0CDB5");
        system.Duration = 1f;
        system.AddBurst(0f, 60);
        system.GravityModifier = 0.1f;
        // At 85 degrees the cone is almost flat, so the dust spreads outwards along the ground
        // instead of rising.
        system.Shape = EmitterShape.Cone(85f, 0.25f);
    }

    private static void Rain(SceneObject target)
    {
        target.Transform.LocalPosition = new Vector3(0f, 3.2f, -0.5f);
        // The half turn about x points the emission down; without it the drops would start
        // upwards.
        target.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        var system = System(target, 160f, (0.5f, 0.6f), (5f, 6f), (0.04f, 0.07f), "#6FA8FF", "#CFE3FF");
        system.Shape = EmitterShape.Box(new Vector3(3f, 0.1f, 2f));
        system.GravityModifier = 0.3f;
    }

    private static void Campfire(SceneObject target)
    {
        target.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.5f);
        var system = System(target, 90f, (0.5f, 0.9f), (0.8f, 1.6f), (0.12f, 0.26f), "#FF3B1F", "#FFC94A");
        // Negative gravity pulls the flames upwards, so they gain speed as they rise.
        system.GravityModifier = -0.15f;
        system.Shape = EmitterShape.Cone(12f, 0.25f);
    }

    private static void VictoryStars(SceneObject target)
    {
        var system = System(target, 0f, (1.4f, 1.8f), (3.5f, 5f), (0.12f, 0.2f), "#FFD700", "#FFF3A0");
        system.Duration = 1.2f;
        system.AddBurst(0f, 50);
        system.GravityModifier = 0.5f;
        system.Shape = EmitterShape.Cone(30f, 0.05f);
    }

    private static void Explosion(SceneObject target)
    {
        var system = System(target, 0f, (0.5f, 0.9f), (2f, 4.5f), (0.18f, 0.36f), "#FF4D00", "#FFE066");
        system.Duration = 1.5f;
        system.AddBurst(0f, 140);
        // The sphere is small, so the particles fly out in all directions from nearly one point.
        system.Shape = EmitterShape.Sphere(0.15f);
    }

    private static void SmokeColumn(SceneObject target)
    {
        target.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.5f);
        var system = System(target, 30f, (2f, 2.8f), (0.6f, 1f), (0.3f, 0.5f), "#5C5F66", "#A3A7AE");
        // The narrow cone and lives of 2 to 2.8 seconds draw a column between 1.2 and 2.8 units
        // tall, with 60 to 84 puffs alive.
        system.Shape = EmitterShape.Cone(8f, 0.2f);
    }

    private static void MagicSwirl(SceneObject target)
    {
        var system = System(target, 100f, (0.8f, 1.2f), (0.4f, 1f), (0.06f, 0.12f), "#B455FF", "#FF7BD5");
        system.Shape = EmitterShape.Sphere(0.6f);
        system.GravityModifier = -0.05f;
    }

    private static void Bubbles(SceneObject target)
    {
        var system = System(target, 20f, (2f, 3f), (0.4f, 0.8f), (0.1f, 0.2f), "#9EE6FF", "#E9FAFF");
        // A wide, thin box lets the bubbles start side by side over an area, not from a single
        // point.
        system.Shape = EmitterShape.Box(new Vector3(1.2f, 0.1f, 0.6f));
    }
}
