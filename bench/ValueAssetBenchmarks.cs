using BenchmarkDotNet.Attributes;
using Game.Kit.Values;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;

namespace Bench;

/// <summary>
/// The value assets' steady-state target: 1,000 assets with 4 listeners each, all set once a
/// frame, in under 0.2 ms, allocating nothing.
/// </summary>
[MemoryDiagnoser]
public class ValueAssetBenchmarks
{
    private const int Assets = 1_000;
    private const int ListenersEach = 4;

    private FloatValueSO[] floats = [];
    private IntValueSO[] numbers = [];
    private float heard;
    private int frame;

    [GlobalSetup]
    public void SetUp()
    {
        Runtime.Reset();
        Log.ConsoleMuted = true;
        floats = new FloatValueSO[Assets];
        numbers = new IntValueSO[Assets];
        for (var i = 0; i < Assets; i++)
        {
            floats[i] = DataAsset.Create<FloatValueSO>();
            numbers[i] = DataAsset.Create<IntValueSO>();
            for (var l = 0; l < ListenersEach; l++)
            {
                floats[i].OnValueChanged += Hear;
                numbers[i].OnValueIncreased += Hear;
                numbers[i].OnValueDecreased += Hear;
            }
        }
    }

    /// <summary>One frame's sets: every float asset set, 4 listeners hearing each.</summary>
    [Benchmark]
    public void SetFloatAssets()
    {
        var value = frame++ & 0xFF;
        for (var i = 0; i < floats.Length; i++)
        {
            floats[i].Value = value;
        }
    }

    /// <summary>One frame's sets of whole numbers, each one up from the last, 4 listeners hearing each.</summary>
    [Benchmark]
    public void SetNumberAssets()
    {
        var value = frame++;
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i].Value = value;
        }
    }

    private void Hear(float value) => heard += value;

    private void Hear(int value) => heard += value;
}
