namespace App.Tests;

/// <summary>
/// Tests that only start the game (or another program) as a child process and touch none of this
/// process's runtime: they run beside the in-process tests, which share the one static runtime and
/// run one at a time in the assembly's own collection.
/// </summary>
public static class ChildProcesses
{
    public const string Name = "child processes";
}
