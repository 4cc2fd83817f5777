using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Two kinds of frame drawn in one window, measured turn about (a block of the runtime's frames,
/// then a block of bare ones, for several rounds), so that a busy machine slows both alike;
/// prints the median time per frame of each, their ratio, and what the runtime's frames allocated.
/// </summary>
internal static class FramesInTurn
{
    private const int Rounds = 15;
    private const int FramesPerBlock = 60;

    public static void Run(string what, Action ourFrame, Action bareFrame) => Run(what, ("ours", ourFrame), ("bare", bareFrame));

    /// <summary>Two named kinds of frame; what the first allocated is said too.</summary>
    public static void Run(string what, (string Name, Action Frame) first, (string Name, Action Frame) second)
    {
        var (ourName, ourFrame) = first;
        var (bareName, bareFrame) = second;
        var ours = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < 30; i++)
        {
            ourFrame();
            bareFrame();
        }

        for (var round = 0; round < Rounds; round++)
        {
            ours.Add(Block(ourFrame));
            bare.Add(Block(bareFrame));
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerBlock * 10; i++)
        {
            ourFrame();
        }

        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)(FramesPerBlock * 10);
        var o = Median(ours);
        var b = Median(bare);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what}: {ourName} {o:0.000} ms, {bareName} {b:0.000} ms a frame (medians of {Rounds} blocks of {FramesPerBlock}); ratio {o / b:0.00}; {ourName} allocated {allocated:0.#} bytes a frame"));
    }

    private static double Block(Action frame)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < FramesPerBlock; i++)
        {
            frame();
        }

        return clock.Elapsed.TotalMilliseconds / FramesPerBlock;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
