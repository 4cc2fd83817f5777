using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Effects;
using Platform.Frame;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;

namespace Bench;

/// <summary>
/// The effects step's two targets, each under half a millisecond with nothing allocated once
/// warm: 10,000 live particles (ten systems in a steady state, each emitting as many a second as
/// die) stepped, and 1,000 animators playing a looping clip of three curves stepped.
/// </summary>
[MemoryDiagnoser]
public class EffectsBenchmarks
{
    private const int Systems = 10;
    private const int ParticlesEach = 1000;
    private const int Animators = 1000;

    private IFrameSystem effects = null!;

    [GlobalSetup(Target = nameof(StepTenThousandParticles))]
    public void SetUpParticles()
    {
        Start();
        using (BuildScope.Begin())
        {
            for (var i = 0; i < Systems; i++)
            {
                var system = new SceneObject($"Fountain {i}").AddComponent<ParticleSystem>();
                system.Transform.Position = new Vector3(i, 0f, 0f);
                system.StartLifetime = 2f;
                system.RateOverTime = ParticlesEach / 2f;
                system.MaxParticles = ParticlesEach + 100;
                system.GravityModifier = 1f;
                system.SimulationSpace = i % 2 == 0 ? SimulationSpace.Local : SimulationSpace.World;
                system.Shape = (i % 3) switch
                {
                    0 => EmitterShape.Cone(20f, 0.3f),
                    1 => EmitterShape.Sphere(0.5f),
                    _ => EmitterShape.Box(Vector3.One),
                };
            }
        }

        // Three seconds: every system is full and as many particles are born as die each frame.
        Warm(180);
        var live = EffectsWorld.ParticleSystems.Sum(s => s.ParticleCount);
        if (live < Systems * ParticlesEach * 0.97)
        {
            throw new InvalidOperationException($"Only {live} particles are alive.");
        }
    }

    [GlobalSetup(Target = nameof(StepThousandAnimators))]
    public void SetUpAnimators()
    {
        Start();
        var clip = new AnimationClip("Bob", looping: true);
        clip.SetCurve("position.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f)));
        clip.SetCurve("rotation.z", AnimationCurve.Linear(0f, -20f, 1f, 20f));
        clip.SetCurve("scale.x", AnimationCurve.EaseInOut(0f, 1f, 1f, 1.5f));
        using (BuildScope.Begin())
        {
            for (var i = 0; i < Animators; i++)
            {
                var animator = new SceneObject($"Animated {i}").AddComponent<Animator>();
                animator.AddState("Bob", clip, 1f + i % 7 * 0.1f);
            }
        }

        Warm(10);
    }

    /// <summary>One effects step of 10,000 live particles.</summary>
    [Benchmark]
    public void StepTenThousandParticles() => effects.Step();

    /// <summary>One effects step of 1,000 playing animators.</summary>
    [Benchmark]
    public void StepThousandAnimators() => effects.Step();

    private void Start()
    {
        Runtime.Reset();
        Log.ConsoleMuted = true;
        // The effects step keeps no state of its own: a second one walks the same particle systems and players.
        effects = new EffectsSystem();
    }

    private static void Warm(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }
}
