using Platform.Frame;
using Platform.Objects;

namespace TalloTemplateNamespace;

/// <summary>Stopping a routine a screen keeps a handle to, so the handle never outlives the routine.</summary>
internal static class RoutineHandles
{
    public static void StopAndForget(this Component owner, ref Routine? routine)
    {
        if (routine is null)
        {
            return;
        }

        owner.StopRoutine(routine);
        routine = null;
    }
}
