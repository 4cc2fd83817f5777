using Platform.Frame;

namespace TalloTemplateNamespace;

/// <summary>Stopping a routine a screen or a feature keeps a handle to, so the handle never outlives the routine.</summary>
internal static class RoutineHandles
{
    public static void StopAndForget(this IRoutineRunner runner, ref Routine? routine)
    {
        if (routine is null)
        {
            return;
        }

        runner.StopRoutine(routine);
        routine = null;
    }
}
