using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: Xunit.TestFramework("App.Tests.WindowTestFramework", "App.Tests")]

namespace App.Tests;

/// <summary>
/// The usual test framework, which also says once, at the start of a run without a display, why
/// the window tests are skipped and how to run them (xunit.runner.json lets the line through).
/// </summary>
public sealed class WindowTestFramework : XunitTestFramework
{
    public WindowTestFramework(IMessageSink messageSink)
        : base(messageSink)
    {
        if (!WindowFactAttribute.HasDisplay && !WindowFactAttribute.UnderCi)
        {
            messageSink.OnMessage(new DiagnosticMessage(WindowFactAttribute.NoDisplayReason));
        }
    }
}
