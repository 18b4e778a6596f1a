namespace Pimbel;

/// <summary>What a stage hears from the shell.</summary>
internal sealed class StageFeature : ClientFeature
{
    public override int Order => Core;

    public override void Register(ClientFeatureSetup on) => on.Notice<BackKeyInStage>(_ => BoardController.instance.Pause());
}
