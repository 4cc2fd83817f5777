using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Effects;

/// <summary>
/// Emits and moves particles drawn as camera-facing squares. A play runs cycles of
/// <see cref="Duration"/> seconds (one cycle, or cycles without end when <see cref="Looping"/>),
/// emitting <see cref="RateOverTime"/> particles a second plus the bursts of each cycle. After the
/// last cycle, or a stop, the live particles run out; a stop that clears removes them at once.
/// The effects step simulates the systems on active objects on scaled time; when a played system
/// is no longer alive its <see cref="StopAction"/> runs there, once per play. Deactivating the
/// object clears the system without a stop action; with <see cref="PlayOnActivation"/> it plays
/// again each time its object becomes active.
/// Particles are kept in an array that grows up to <see cref="MaxParticles"/>; once it has grown,
/// emitting and stepping allocate nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>The pull, in units per second squared, of a gravity modifier of 1.</summary>
    public const float Gravity = 9.81f;

    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float emitCarry;
    private int nextBurst;
    private bool emitting;
    private bool runningOut;
    private float duration = 5f;
    private int maxParticles = 1000;

    public ParticleSystem() => EffectsWorld.Add(this);

    /// <summary>Seconds of one emission cycle (at least a thousandth of a second).</summary>
    public float Duration
    {
        get => duration;
        set => duration = float.IsFinite(value) ? Math.Max(0.001f, value) : duration;
    }

    public bool Looping { get; set; } = true;

    /// <summary>Plays whenever the object becomes active (and when the component is enabled).</summary>
    public bool PlayOnActivation { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second along the emission heading.</summary>
    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>Side of the particle's square, in world units.</summary>
    public ParticleRange StartSize { get; set; } = 1f;

    public ColorRange StartColor { get; set; } = Rgba.White;

    /// <summary>Multiplies <see cref="Gravity"/>, pulling along the world's -y.</summary>
    public float GravityModifier { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Emission stops adding particles while this many are alive.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = Math.Max(0, value);
    }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    public EmitterShape Shape { get; set; } = EmitterShape.Cone(25f, 1f);

    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    public int ParticleCount => count;

    /// <summary>The live particles, in <see cref="SimulationSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    public bool IsEmitting => emitting;

    /// <summary>Emitting, or running out the particles of a play that ended by itself (not by a stop).</summary>
    public bool IsPlaying => emitting || (runningOut && count > 0);

    /// <summary>Played since the last stop action, which is due once the system is no longer alive.</summary>
    internal bool StopActionDue { get; set; }

    /// <summary>Adds a burst of <paramref name="particleCount"/> particles at <paramref name="time"/> seconds into each cycle.</summary>
    public void AddBurst(float time, int particleCount)
    {
        if (!float.IsFinite(time) || particleCount <= 0)
        {
            Logging.Log.Error($"Particle system on '{Object?.Name}': a burst of {particleCount} at {time} s was refused.");
            return;
        }

        var burst = new ParticleBurst(Math.Max(0f, time), particleCount);
        var index = bursts.FindIndex(b => b.Time > burst.Time);
        bursts.Insert(index < 0 ? bursts.Count : index, burst);
    }

    public void ClearBursts() => bursts.Clear();

    /// <summary>Starts a play from the beginning of a cycle; a system already emitting goes on as it is.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren)
        {
            ForEachChildSystem(Object.Transform, static s => s.PlaySelf());
        }
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go at once, otherwise they run out.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        StopSelf(clear);
        if (withChildren)
        {
            ForEachChildSystem(Object.Transform, clear ? static s => s.StopSelf(true) : static s => s.StopSelf(false));
        }
    }

    /// <summary>True while emitting or while any particle lives (with children: in any system below too).</summary>
    public bool IsEffectAlive(bool withChildren = true)
    {
        if (AliveSelf)
        {
            return true;
        }

        return withChildren && AnyChildAlive(Object.Transform);
    }

    /// <summary>Emits <paramref name="particleCount"/> particles now, playing or not.</summary>
    public void Emit(int particleCount)
    {
        if (particleCount > 0)
        {
            Spawn(particleCount);
        }
    }

    internal bool AliveSelf => emitting || count > 0;

    /// <summary>One step of <paramref name="delta"/> seconds: particles age and move, then new ones are emitted.</summary>
    internal void Simulate(float delta)
    {
        if (!(delta > 0f))
        {
            return;
        }

        Move(delta);
        if (emitting)
        {
            EmitOver(delta);
        }
    }

    /// <summary>Runs the stop action, once per play, when the effects step finds the system no longer alive.</summary>
    internal void RunStopAction()
    {
        StopActionDue = false;
        switch (StopAction)
        {
            case ParticleStopAction.Deactivate:
                Object.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                SceneObject.Destroy(Object);
                break;
            case ParticleStopAction.Callback:
                var components = Object.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    HookCalls.ParticleSystemStopped(components[i]);
                }

                break;
        }
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnActivation)
        {
            PlaySelf();
        }
    }

    protected internal override void OnDisabled()
    {
        emitting = false;
        runningOut = false;
        count = 0;
        StopActionDue = false;
    }

    private void PlaySelf()
    {
        if (emitting)
        {
            return;
        }

        emitting = true;
        runningOut = false;
        cycleTime = 0f;
        emitCarry = 0f;
        nextBurst = 0;
        StopActionDue = true;
    }

    private void StopSelf(bool clear)
    {
        emitting = false;
        runningOut = false;
        if (clear)
        {
            count = 0;
        }
    }

    private void Move(float delta)
    {
        var pull = new Vector3(0f, -Gravity * GravityModifier * delta, 0f);
        if (SimulationSpace == SimulationSpace.Local && pull != Vector3.Zero)
        {
            pull = Transform.InverseTransformDirection(pull);
        }

        count = Advance(particles, Math.Min(count, particles.Length), pull, delta);
    }

    /// <summary>
    /// Ages and moves the first <paramref name="live"/> particles, the dead replaced by the last;
    /// returns how many live on. Kept out of line on purpose: inlined into <see cref="Move"/>, its
    /// loop shares registers with the transform's matrix arithmetic above it (which the
    /// profile-guided compiler inlines whole), and the step, the pull and the loop's state are
    /// then written to the stack and read back on every particle.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Advance(Particle[] items, int live, Vector3 pull, float delta)
    {
        var i = 0;
        while (i < live)
        {
            ref var p = ref items[i];
            var age = p.Age + delta;
            if (age >= p.Lifetime)
            {
                p = items[--live];
                continue;
            }

            p.Age = age;
            var velocity = p.Velocity + pull;
            p.Velocity = velocity;
            p.Position += velocity * delta;
            i++;
        }

        return live;
    }

    private void EmitOver(float delta)
    {
        var rate = float.IsFinite(RateOverTime) ? Math.Max(0f, RateOverTime) : 0f;
        emitCarry += rate * delta;
        var due = (int)Math.Min(emitCarry, int.MaxValue);
        emitCarry -= due;
        Spawn(due);

        cycleTime += delta;
        while (true)
        {
            var end = Math.Min(cycleTime, duration);
            while (nextBurst < bursts.Count && bursts[nextBurst].Time < end + (end >= duration ? 1e-6f : 0f))
            {
                Spawn(bursts[nextBurst++].Count);
            }

            if (cycleTime < duration)
            {
                return;
            }

            if (!Looping)
            {
                cycleTime = duration;
                emitting = false;
                runningOut = true;
                return;
            }

            cycleTime -= duration;
            nextBurst = 0;
        }
    }

    private void Spawn(int wanted)
    {
        var room = Math.Min(wanted, maxParticles - count);
        if (room <= 0)
        {
            return;
        }

        if (count + room > particles.Length)
        {
            Array.Resize(ref particles, Math.Min(maxParticles, Math.Max(count + room, Math.Max(16, particles.Length * 2))));
        }

        var random = GameRandom.Shared;
        var world = SimulationSpace == SimulationSpace.World;
        var matrix = world ? Transform.WorldMatrix : Matrix4x4.Identity;
        var shape = Shape;
        for (var n = 0; n < room; n++)
        {
            shape.Pick(random, out var position, out var direction);
            var velocity = direction * StartSpeed.Pick(random);
            if (world)
            {
                position = Vector3.Transform(position, matrix);
                velocity = Vector3.TransformNormal(velocity, matrix);
            }

            particles[count++] = new Particle
            {
                Position = position,
                Velocity = velocity,
                Size = Math.Max(0f, StartSize.Pick(random)),
                Color = StartColor.Pick(random),
                Lifetime = StartLifetime.Pick(random),
            };
        }
    }

    private static void ForEachChildSystem(Transform parent, Action<ParticleSystem> action)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var components = child.Object.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem { IsAlive: true } system)
                {
                    action(system);
                }
            }

            ForEachChildSystem(child, action);
        }
    }

    private static bool AnyChildAlive(Transform parent)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var components = child.Object.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem { IsAlive: true, AliveSelf: true })
                {
                    return true;
                }
            }

            if (AnyChildAlive(child))
            {
                return true;
            }
        }

        return false;
    }
}
