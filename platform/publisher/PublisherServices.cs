using Platform.Logging;

namespace Platform.Publisher;

/// <summary>
/// Stand-in for the publisher's ads, analytics and consent services. The desktop build has no such
/// services, so set-up only logs that it ran (and counts it, for tests).
/// </summary>
public static class PublisherServices
{
    public const string SetUpLogLine = "Publisher services set up.";

    internal static int SetUpCount { get; private set; }

    public static void SetUp()
    {
        SetUpCount++;
        Log.Info(SetUpLogLine);
    }

    /// <summary>Part of the runtime's reset, so each test counts from zero.</summary>
    internal static void Reset() => SetUpCount = 0;
}
