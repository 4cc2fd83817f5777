namespace Platform.Testing;

/// <summary>What the runtime counts only so that tests can see it; every count starts from zero at the runtime's reset.</summary>
public static class RuntimeCounters
{
    /// <summary>Calls of the publisher services' set-up.</summary>
    public static int PublisherSetUps => Publisher.PublisherServices.SetUpCount;
}
