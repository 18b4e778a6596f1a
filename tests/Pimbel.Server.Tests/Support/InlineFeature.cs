namespace Pimbel.Server.Tests;

/// <summary>A feature written inside a test. It hears of everything after the server's own.</summary>
public sealed class InlineFeature(Action<FeatureSetup> register) : Feature
{
    public override int Order => int.MaxValue;

    public override void Register(FeatureSetup on) => register(on);
}
