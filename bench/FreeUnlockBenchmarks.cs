using BenchmarkDotNet.Attributes;
using Platform.Objects;
using TalloTemplateNamespace;

namespace Bench;

/// <summary>
/// Splitting a stored free-unlock count into the current interval's steps: a huge count (the
/// largest a save file can hold, with the shortest interval) costs no more than a small one, so a
/// damaged or long-played save never holds up the frame that reads it.
/// </summary>
[MemoryDiagnoser]
public class FreeUnlockBenchmarks
{
    private readonly ShopConfiguration defaults = DataAsset.Create<ShopConfiguration>();
    private readonly ShopConfiguration ones = DataAsset.Create<ShopConfiguration>(c => c.freeUnlockIntervals = [1]);

    [Benchmark(Baseline = true)]
    public int SmallCount()
    {
        defaults.GetFreeUnlockProgress(40, out var current, out var total);
        return current + total;
    }

    [Benchmark]
    public int HugeCountOfUnitSteps()
    {
        ones.GetFreeUnlockProgress(int.MaxValue, out var current, out var total);
        return current + total;
    }
}
