namespace Pimbel;

/// <summary>The shop's boosters on the ready screen: their badges, and the event that allows more hints in a stage, which the stage's details bring.</summary>
internal sealed class BoostersFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Answers<IReadyHintBoost>(new HintBoostOfStage());
        on.Adds<IStageReadyPart>(new BoostersOnReady());
    }

    private sealed class HintBoostOfStage : IReadyHintBoost
    {
        public object? Of(Result detail) => detail.hintCapacityUpEvent;
    }
}
