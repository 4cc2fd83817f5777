namespace Platform.Frame;

/// <summary>What runs routines: a component, seen from the scheduler without knowing about scene objects.</summary>
internal interface IRoutineOwner
{
    /// <summary>False once the owner's object is inactive, destroyed or about to be.</summary>
    bool CanRunRoutines { get; }

    /// <summary>The name of the owner's object, for log lines.</summary>
    string ObjectName { get; }

    /// <summary>The owner's running routines; kept by the owner so stopping them all is cheap.</summary>
    List<Routine>? Routines { get; set; }
}
