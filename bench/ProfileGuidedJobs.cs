using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Bench;

/// <summary>
/// Two short jobs side by side, the runtime's default (dynamic profile-guided optimisation on) and
/// with it off, for code the profile-guided compilation has been seen to make slower.
/// </summary>
public sealed class ProfileGuidedJobs : ManualConfig
{
    public ProfileGuidedJobs()
    {
        AddJob(Job.ShortRun.WithId("default").AsBaseline());
        AddJob(Job.ShortRun.WithId("no PGO").WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredPGO", "0")));
    }
}
