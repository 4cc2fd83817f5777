/*
 * Runs an in-turn frame measurement when the first argument names one, otherwise passes the
 * arguments to BenchmarkDotNet's switcher.
 */
using Bench;
using BenchmarkDotNet.Running;

if (args is ["particle-frames", ..])
{
    ParticleFramesInTurn.Run(540, 960);
    ParticleFramesInTurn.Run(54, 96);
    return;
}

if (args is ["mesh-frames", ..])
{
    MeshFramesInTurn.Run(540, 960);
    MeshFramesInTurn.Run(54, 96);
    return;
}

if (args is ["race-frames", ..])
{
    RaceFramesInTurn.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
