using System.Reflection;
using Pimbel.Engine;
using Xunit.Sdk;

/// <summary>The base of a strict test: a fault that it has not taken with <see cref="Faults.Take"/> fails it.</summary>
[FailOnFaults]
public abstract class FreshGame
{
    protected FreshGame() => Faults.Strict = true;

    private sealed class FailOnFaultsAttribute : BeforeAfterTestAttribute
    {
        public override void After(MethodInfo methodUnderTest) => Faults.ThrowIfAny();
    }
}
