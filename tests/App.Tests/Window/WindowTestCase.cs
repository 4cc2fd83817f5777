/*
 * Moves the run of a window test off the runner's own threads. The whole of xunit's run of the
 * case is queued on the window thread as one piece of work, and the runner awaits the task that
 * comes back.
 */
using System.ComponentModel;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace App.Tests;

/// <summary>A test case of a <see cref="WindowFactAttribute"/> test: run whole on the <see cref="WindowThread"/>.</summary>
public sealed class WindowTestCase : XunitTestCase
{
    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public WindowTestCase()
    {
    }

    public WindowTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay defaultMethodDisplay, TestMethodDisplayOptions defaultMethodDisplayOptions, ITestMethod testMethod)
        : base(diagnosticMessageSink, defaultMethodDisplay, defaultMethodDisplayOptions, testMethod)
    {
    }

    /// <summary>
    /// The base call sits inside the delegate so that it starts on the window thread; called
    /// outside it, the test would begin on the runner's thread.
    /// </summary>
    public override Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
        WindowThread.Instance.Run(() => base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource));
}
