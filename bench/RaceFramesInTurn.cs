using System.Globalization;
using Platform.Hosting;
using Platform.Storage;

namespace Bench;

/// <summary>
/// The race in the game's window, a whole lap in, measured turn about with and without leaving
/// out what the cameras cannot see ("race-frames" on the command line). The cars drive on through
/// speed zones and checkpoints; the frame is stepped at the game's rate, as the headless tests do.
/// </summary>
internal static class RaceFramesInTurn
{
    public static void Run()
    {
        var dataFolder = Directory.CreateTempSubdirectory("workshop-bench-").FullName;
        DataFolder.Override(dataFolder);
        using var host = BenchWindow.Open(540, 960);
        try
        {
            RaceStart.Run();
            host.CullsOutOfView = true;
            Runtime.Step(RaceStart.Frame);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"race view: {host.DrawnMeshes} meshes drawn, {host.CulledMeshes} left out"));
            FramesInTurn.Run("race, 540x960", ("culled", Culled), ("unculled", Unculled));
        }
        finally
        {
            Runtime.Reset();
            DataFolder.Override(null);
            Directory.Delete(dataFolder, recursive: true);
        }
    
        void Culled()
        {
            host.CullsOutOfView = true;
            Runtime.Step(RaceStart.Frame);
        }

        void Unculled()
        {
            host.CullsOutOfView = false;
            Runtime.Step(RaceStart.Frame);
        }
    }
}
