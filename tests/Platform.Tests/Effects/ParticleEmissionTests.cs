/*
 * Covers how a ParticleSystem creates particles: rate and bursts over its cycles, direct Emit
 * calls, child systems, simulation space, gravity, emitter shapes and random start values. Quiet
 * makes a system whose particles live for 10 s, so that counts are not lowered by particles dying.
 * Tests that need full control pass playOnActivation as false and call Emit themselves, then read
 * Particles directly.
 */
using System.Numerics;
using Platform.Effects;
using Platform.Mathematics;
using Platform.Objects;

namespace Platform.Tests.Effects;

public class ParticleEmissionTests : RuntimeTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RateAndBurstsEmitOverEachCycleAndOnlyALoopingSystemRepeats(bool looping)
    {
        var system = Quiet("Fountain");
        system.Looping = looping;
        system.Duration = 1f;
        system.RateOverTime = 30f;
        // The bursts are added with the later one first, so their firing must depend on their
        // times and not on the order of the calls.
        system.AddBurst(0.5f, 10);
        system.AddBurst(0f, 5);

        Host.Step();
        // One frame is too short for the rate of 30 a second to yield a particle, so the count is
        // the burst at time 0 alone.
        Assert.Equal(5, system.ParticleCount);
        Host.StepSeconds(2.5f);

        // Per cycle: 30 from the rate plus the two bursts; a third cycle is half over.
        var expected = looping ? 30 * 3 + 15 * 3 - 15 : 30 + 15;
        // For the looping system, 2.5 s of rate give 75 and the six bursts due by then give 45,
        // together 120. The margin allows for a rate particle falling just inside or outside the
        // last frame.
        Assert.InRange(system.ParticleCount, expected - 2, expected + 1);
        Assert.Equal(looping, system.IsEmitting);
        // A system that has finished its one cycle still counts as playing while particles live,
        // though it no longer emits.
        Assert.Equal(looping || system.ParticleCount > 0, system.IsPlaying);
    }

    [Fact]
    public void EmitAddsParticlesAtOnceEvenWhenStoppedAndNeverPastTheMaximum()
    {
        var system = Quiet("Puff", playOnActivation: false);
        system.MaxParticles = 12;

        system.Emit(7);
        Assert.Equal(7, system.ParticleCount);
        // Emit does not start the system: it is alive because of its particles, yet not playing.
        Assert.False(system.IsPlaying);
        Assert.True(system.IsEffectAlive());

        // Only 5 of these 7 fit under the maximum of 12; the rest are dropped. A negative count
        // below changes nothing.
        system.Emit(7);
        Assert.Equal(12, system.ParticleCount);
        system.Emit(-3);
        Assert.Equal(12, system.ParticleCount);
    }

    public static TheoryData<bool> WithAndWithoutChildren => new() { true, false };

    [Theory]
    [MemberData(nameof(WithAndWithoutChildren))]
    public void PlayAndStopReachTheChildSystemsOnlyWhenAskedTo(bool withChildren)
    {
        var parent = Quiet("Parent", playOnActivation: false);
        var child = Quiet("Child", parent.Object, playOnActivation: false);
        var grandchild = Quiet("Grandchild", child.Object, playOnActivation: false);

        parent.Play(withChildren);
        Assert.True(parent.IsEmitting);
        Assert.Equal(withChildren, child.IsEmitting);
        Assert.Equal(withChildren, grandchild.IsEmitting);

        // Play without an argument includes the children, so the whole tree is running before Stop
        // is tried, whichever way the first call went.
        parent.Play();
        Host.StepSeconds(0.2f);
        parent.Stop(withChildren, clear: true);

        Assert.False(parent.IsEffectAlive(withChildren: false));
        Assert.Equal(!withChildren, child.IsEmitting);
        Assert.Equal(!withChildren, grandchild.IsEffectAlive(withChildren: false));
        // Asked with its children, the cleared parent still counts as alive as long as a system
        // below it does.
        Assert.Equal(!withChildren, parent.IsEffectAlive(withChildren: true));
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 10f)]
    [InlineData(SimulationSpace.World, 5f)]
    public void LocalParticlesFollowTheirObjectAndWorldParticlesStayWhereTheyWereEmitted(SimulationSpace space, float drawnX)
    {
        var system = Quiet("Trail", playOnActivation: false);
        system.SimulationSpace = space;
        system.StartSpeed = 0f;
        // With a radius of 0 and no speed the particle starts exactly at the emitter and has no
        // motion along X of its own, so a change in X can come only from the moved object.
        system.Shape = EmitterShape.Sphere(0f);
        system.Transform.Position = new Vector3(5f, 0f, 0f);
        system.Emit(1);

        system.Transform.Position = new Vector3(10f, 0f, 0f);
        Host.Step();

        var p = system.Particles[0].Position;
        // A particle's position is stored in its simulation space, so a local one has to go
        // through the transform before the two cases can be compared.
        var world = space == SimulationSpace.Local ? system.Transform.TransformPoint(p) : p;
        Assert.Equal(drawnX, world.X, 4);
    }

    [Fact]
    public void GravityPullsAlongWorldDownWhateverWayTheSystemFaces()
    {
        var system = Quiet("Drop", playOnActivation: false);
        // Turned by 90 degrees, the system's own down axis lies along world X. Gravity applied in
        // local space would therefore show up in X, which the checks require to be 0.
        system.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        system.StartSpeed = 0f;
        system.GravityModifier = 0.5f;
        system.Shape = EmitterShape.Sphere(0f);
        system.Emit(1);

        Host.StepSeconds(1f);

        var velocity = system.Transform.TransformDirection(system.Particles[0].Velocity);
        Assert.Equal(-ParticleSystem.Gravity * 0.5f, velocity.Y, 0.01f);
        Assert.Equal(0f, velocity.X, 3);

        // Fallen about half the pull times the time squared, straight down.
        var fallen = system.Transform.TransformPoint(system.Particles[0].Position);
        // The exact drop after 1 s is a quarter of Gravity. Stepping by frames only comes near it,
        // hence the 5 percent either way.
        Assert.InRange(fallen.Y, -ParticleSystem.Gravity * 0.5f / 2f * 1.05f, -ParticleSystem.Gravity * 0.5f / 2f * 0.95f);
        Assert.Equal(0f, fallen.X, 3);
    }

    public static TheoryData<string> Shapes => new() { "cone", "sphere", "box" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachShapeStartsParticlesInsideItAndHeadsThemItsWay(string shape)
    {
        var system = Quiet("Shape", playOnActivation: false);
        system.StartSpeed = 2f;
        system.Shape = shape switch
        {
            "cone" => EmitterShape.Cone(30f, 0.5f),
            "sphere" => EmitterShape.Sphere(2f),
            _ => EmitterShape.Box(new Vector3(2f, 4f, 6f)),
        };

        // No frame runs after this, so positions and velocities are those given at emission.
        system.Emit(300);

        foreach (var p in system.Particles)
        {
            Assert.Equal(2f, p.Velocity.Length(), 3);
            var heading = Vector3.Normalize(p.Velocity);
            switch (shape)
            {
                case "cone":
                    Assert.InRange(p.Position.Length(), 0f, 0.5001f);
                    // The cone starts its particles on a flat disc in the XZ plane; its axis is
                    // the Y direction.
                    Assert.Equal(0f, p.Position.Y);
                    Assert.InRange(MathF.Acos(heading.Y) * 180f / MathF.PI, 0f, 30.01f);
                    break;
                case "sphere":
                    Assert.InRange(p.Position.Length(), 0f, 2.0001f);
                    // Sphere particles head straight out from the centre. One that starts almost
                    // at the centre has no usable direction to compare, so it is let through.
                    Assert.True(p.Position.Length() < 1e-4f || Vector3.Dot(Vector3.Normalize(p.Position), heading) > 0.999f);
                    break;
                default:
                    // The box is given by its full sizes, 2 by 4 by 6, so positions reach half of
                    // each to either side.
                    Assert.InRange(MathF.Abs(p.Position.X), 0f, 1f);
                    Assert.InRange(MathF.Abs(p.Position.Y), 0f, 2f);
                    Assert.InRange(MathF.Abs(p.Position.Z), 0f, 3f);
                    Assert.Equal(Vector3.UnitY, heading);
                    break;
            }
        }

        // The cone spreads: some particles lean out by more than half its angle.
        if (shape == "cone")
        {
            Assert.Contains(system.Particles.ToArray(), p => Vector3.Normalize(p.Velocity).Y < MathF.Cos(15f * MathF.PI / 180f));
        }
    }

    [Fact]
    public void StartValuesAreConstantOrDrawnBetweenTheirTwoBounds()
    {
        var system = Quiet("Confetti", playOnActivation: false);
        system.StartSize = new ParticleRange(0.2f, 0.6f);
        system.StartLifetime = 2f;
        system.StartColor = new ColorRange(Rgba.Red, Rgba.Blue);

        system.Emit(200);

        var particles = system.Particles.ToArray();
        Assert.All(particles, p => Assert.InRange(p.Size, 0.2f, 0.6f));
        Assert.All(particles, p => Assert.Equal(2f, p.Lifetime));
        // Red and blue add up to 1 only if a single blend factor is drawn for the whole colour;
        // separate draws for each channel would break the sum.
        Assert.All(particles, p => Assert.Equal(1f, p.Color.R + p.Color.B, 4));
        // Guards against a constant value passing the range checks: the sizes must cover more than
        // 0.3 of the possible 0.4.
        Assert.True(particles.Max(p => p.Size) - particles.Min(p => p.Size) > 0.3f);
        Assert.True(particles.Max(p => p.Color.B) - particles.Min(p => p.Color.B) > 0.8f);
    }

    /// <summary>A system whose particles live long enough to be counted.</summary>
    private static ParticleSystem Quiet(string name, SceneObject? parent = null, bool playOnActivation = true)
    {
        // The settings are made while the build scope is open, because PlayOnActivation has to be
        // in place before activation acts on it. Tests that pass false rely on getting a system
        // that isn't playing.
        using (BuildScope.Begin())
        {
            var system = new SceneObject(name, parent).AddComponent<ParticleSystem>();
            system.StartLifetime = 10f;
            system.PlayOnActivation = playOnActivation;
            return system;
        }
    }
}
