using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>The particle step of <see cref="EffectsBenchmarks"/> with and without dynamic profile-guided
/// optimisation, in one run: the default must be at least as fast.</summary>
[Config(typeof(ProfileGuidedJobs))]
public class ParticleStepPgoBenchmarks : EffectsBenchmarks
{
}
