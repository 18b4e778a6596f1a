namespace Pimbel;

/// <summary>What the world reply says of the cast's events, the machines' offers and the Tolmos, copied into the session.</summary>
internal sealed class MoppleEventReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));

    public static void Take(Result result, SharedData shared)
    {
        shared.premiumMoppleSummonEvent = result.premiumMoppleSummonEvent;
        shared.levelUpSystemMaintenance = result.levelUpSystemMaintenance;
        shared.moppleSetGiveEvent = result.moppleSetGiveEvent;
        shared.mopplesLevelUpExpX2Event = result.mopplesLevelUpExpX2Event;
        shared.treasureRateUp = result.treasureEvent != null;
        shared.moppleBallRateUp = result.moppleBallEvent != null;
        TolmoInspector.instance.userTolmos = result.userPets;

        shared.moppleGachaMileageUpEvent = result.premiumSpinMileagePlusOneEvent ?? shared.moppleGachaMileageUpEvent;
        shared.moppleGachaEvent = result.premiumSpinIncludeLimitedMopplesEvent;
        if (result is { premiumSpinMopplesProbabilityUpEvent: { } rateUp, premiumSpinMopplesProbabilityUpList: { } favoured })
        {
            rateUp.mopplesIds = favoured;
            shared.moppleGachaEvent = rateUp;
        }
    }
}
