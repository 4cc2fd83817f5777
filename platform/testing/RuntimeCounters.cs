namespace Platform.Testing;

/// <summary>What the runtime counts only so that tests can see it; every count starts from zero at the runtime's reset.</summary>
public static class RuntimeCounters
{
    /// <summary>Calls of the publisher services' set-up.</summary>
    public static int PublisherSetUps => Publisher.PublisherServices.SetUpCount;

    /// <summary>Tweens under way that will end by themselves (endless loops left out): zero once every animation has settled.</summary>
    public static int EndingTweens => Tweens.TweenEngine.Current.EndingCount;

    /// <summary>Routines running on a component that were started by the method's name.</summary>
    public static int RunningRoutines(Objects.Component owner, string methodName) => Frame.RoutineScheduler.CountRunning(owner, methodName);
}
