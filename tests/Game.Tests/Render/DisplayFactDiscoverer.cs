// Makes the test cases of [DisplayFact]: ordinary facts, except that a check failing with
// RenderUnavailableException (the shared window could not open) is reported as skipped.
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests.Render;

/// <summary>
/// Picks the kind of test case at discovery and corrects its results at run time. A fact whose Skip
/// is already set becomes a plain XunitTestCase; any other becomes a DisplayTestCase, whose
/// RunAsync puts a SkippingBus in front of the runner's message bus. That bus replaces matching
/// failure messages as they pass and counts them. RunAsync then moves the count from Failed to
/// Skipped, so the messages and the summary agree.
/// </summary>
public sealed class DisplayFactDiscoverer(IMessageSink diagnosticMessageSink) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        // Null and an empty string both fail this pattern, so only a real reason takes the branch.
        if (factAttribute.GetNamedArgument<string>("Skip") is { Length: > 0 })
            return [new XunitTestCase(diagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod)];
        return [new DisplayTestCase(diagnosticMessageSink, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(), testMethod)];
    }
}

public sealed class DisplayTestCase : XunitTestCase
{
    /// <summary>
    /// Must stay public and without parameters: xunit creates the case through it, then fills in
    /// the saved values.
    /// </summary>
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public DisplayTestCase() { }

    public DisplayTestCase(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod method)
        : base(sink, display, options, method) { }

    public override async Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus,
        object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    {
        var bus = new SkippingBus(messageBus);
        var summary = await base.RunAsync(diagnosticMessageSink, bus, constructorArguments, aggregator, cancellationTokenSource);
        // Read only after the base run is awaited, when the count is final: Failed 1, Skipped 0
        // becomes Failed 0, Skipped 1, and Total stays 1.
        summary.Failed -= bus.Skipped;
        summary.Skipped += bus.Skipped;
        return summary;
    }

    // Turns a failure by RenderUnavailableException into a skip with its message as the reason.
    private sealed class SkippingBus(IMessageBus inner) : IMessageBus
    {
        /// <summary>
        /// ITestFailed carries exception types as names, so the match is on the full name.
        /// </summary>
        private static readonly string UnavailableType = typeof(RenderUnavailableException).FullName!;

        public int Skipped { get; private set; }

        public bool QueueMessage(IMessageSinkMessage message)
        {
            // Entry 0 is the outermost exception; a RenderUnavailableException found only as an
            // inner one stays a failure.
            if (message is ITestFailed failed && failed.ExceptionTypes.Length > 0 && failed.ExceptionTypes[0] == UnavailableType)
            {
                Skipped++;
                return inner.QueueMessage(new TestSkipped(failed.Test, "Render check skipped: " + failed.Messages[0]));
            }
            return inner.QueueMessage(message);
        }

        public void Dispose() => inner.Dispose();
    }
}
