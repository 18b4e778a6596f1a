namespace Pimbel;

/// <summary>The shop's boosters on the ready screen: their badges, and the event that allows more hints in a stage, which the stage's details bring.</summary>
internal sealed class BoostersFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        // Read as each reply is applied, so that the event's countdown runs from the reply's arrival.
        on.Reply<HintBoostReply>(ReplyKind.Every, _ => { });
        on.Answers<IReadyHintBoost>(new HintBoostOfStage());
        on.Adds<IStageReadyPart>(new BoostersOnReady());
    }

    private sealed class HintBoostOfStage : IReadyHintBoost
    {
        public object? Of(Result detail) => detail.Section<HintBoostReply>().hintCapacityUpEvent;
    }
}
