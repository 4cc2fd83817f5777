/*
 * Times the per-frame cost of many components and routines by stepping a scene that setup has
 * built and warmed up.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;

namespace Bench;

/// <summary>One steady-state frame of a scene of 1,000 objects, each with an every-frame
/// component and a running routine. Target: nothing allocated per frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int ObjectCount = 1000;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Log.ConsoleMuted = true;
        using (BuildScope.Begin())
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                new SceneObject($"object {i}").AddComponent<Spinner>();
            }
        }

        // The warm-up frames let each component start its routine, so that the allocations of
        // starting fall outside the measurement.
        for (var i = 0; i < 10; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }

    [Benchmark]
    public void OneFrame() => Runtime.Step(1f / 60f);

    private sealed class Spinner : Component
    {
        private int frames;
        private int steps;

        protected internal override void OnFirstFrame() => StartRoutine(Ticking());

        protected internal override void OnEveryFrame() => frames++;

        private IEnumerator Ticking()
        {
            // Never ends, so all 1,000 routines stay alive however many frames are run, and
            // yielding null makes each resume once a frame.
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }
}
