using System.Collections;
using Platform.Frame;

namespace TalloTemplateNamespace;

/// <summary>
/// What a screen or a feature of a module needs to run its routines: the module's own routine
/// calls and nothing else of it, so a routine ends with the module that ran it.
/// </summary>
internal interface IRoutineRunner
{
    Routine StartRoutine(IEnumerator body);

    void StopRoutine(Routine? routine);
}
