using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Pimbel.Desktop.Tests.SideBySideFramework", "Pimbel.Desktop.Tests")]

namespace Pimbel.Desktop.Tests;

/// <summary>
/// Runs every test case, each row of a theory included, beside the others: each game here has a process, a display and a data folder
/// of its own, and most of a tour's time is spent waiting for its window, so that a suite of tours takes as long as its longest.
/// </summary>
public sealed class SideBySideFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>Games at once: each draws on the processor, and a tour must still see its window answer in time.</summary>
    private static int MostAtOnce => Math.Max(2, Environment.ProcessorCount / 2);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sources, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> cases, IMessageSink sink, ITestFrameworkExecutionOptions options)
        {
            options.SetValue("xunit.execution.DisableParallelization", false);
            options.SetValue("xunit.execution.MaxParallelThreads", MostAtOnce);
            base.RunTestCases(cases.Select(Alone).ToList(), sink, options);
        }

        /// <summary>The same case in a collection of its own, since xunit runs the cases of one collection one after the other.</summary>
        private IXunitTestCase Alone(IXunitTestCase testCase)
        {
            if (testCase.GetType() != typeof(XunitTestCase))
                return testCase;

            var method = testCase.TestMethod;
            var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, testCase.UniqueID);
            var alone = new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
            return new AloneCase(DiagnosticMessageSink, alone, testCase);
        }
    }

    /// <summary>Keeps the id that the runner knows the case by, which its arguments, once converted, would change.</summary>
    private sealed class AloneCase : XunitTestCase
    {
        private string id = "";

        [Obsolete("For the deserialiser only.", error: true)]
        public AloneCase()
        {
        }

        public AloneCase(IMessageSink diagnostics, ITestMethod method, IXunitTestCase original)
            : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method, original.TestMethodArguments) =>
            id = original.UniqueID;

        public override void Serialize(IXunitSerializationInfo data)
        {
            base.Serialize(data);
            data.AddValue(nameof(id), id);
        }

        public override void Deserialize(IXunitSerializationInfo data)
        {
            id = data.GetValue<string>(nameof(id));
            base.Deserialize(data);
        }

        protected override string GetUniqueID() => id;
    }
}
