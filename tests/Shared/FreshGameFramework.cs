using System.Reflection;
using Pimbel.Engine;
using Xunit.Abstractions;
using Xunit.Sdk;

/// <summary>
/// Runs tests one at a time, because a process holds one game, and resets every static before each.
/// A base class could not do that: a test's field initialisers run before its base constructor.
/// </summary>
public sealed class FreshGameFramework : XunitTestFramework
{
    public FreshGameFramework(IMessageSink diagnostics) : base(diagnostics) => StaticState.Capture(typeof(FreshGameFramework).Assembly);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sources, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> cases, IMessageSink sink, ITestFrameworkExecutionOptions options)
        {
            options.SetValue("xunit.execution.DisableParallelization", true);
            options.SetValue("xunit.execution.SynchronousMessageReporting", true);
            base.RunTestCases(cases, new ResettingSink(sink), options);
        }
    }

    private sealed class ResettingSink(IMessageSink inner) : Xunit.LongLivedMarshalByRefObject, IMessageSink
    {
        public bool OnMessage(IMessageSinkMessage message)
        {
            if (message is ITestStarting or ITestCollectionFinished)
                StaticState.Reset();
            return inner.OnMessage(message);
        }
    }
}
