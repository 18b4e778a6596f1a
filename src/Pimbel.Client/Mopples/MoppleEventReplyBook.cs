namespace Pimbel;

/// <summary>What the world reply says of the cast's events, the machines' offers and the Tolmos, copied into the session.</summary>
internal sealed class MoppleEventReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));

    public static void Take(Result result, SharedData shared)
    {
        var mopples = shared.StateOf<MoppleState>();
        mopples.premiumMoppleSummonEvent = result.premiumMoppleSummonEvent;
        mopples.levelUpSystemMaintenance = result.levelUpSystemMaintenance;
        mopples.moppleSetGiveEvent = result.moppleSetGiveEvent;
        mopples.mopplesLevelUpExpX2Event = result.mopplesLevelUpExpX2Event;
        mopples.treasureRateUp = result.treasureEvent != null;
        mopples.moppleBallRateUp = result.moppleBallEvent != null;
        TolmoInspector.instance.userTolmos = result.userPets;

        mopples.moppleGachaMileageUpEvent = result.premiumSpinMileagePlusOneEvent ?? mopples.moppleGachaMileageUpEvent;
        mopples.moppleGachaEvent = result.premiumSpinIncludeLimitedMopplesEvent;
        if (result is { premiumSpinMopplesProbabilityUpEvent: { } rateUp, premiumSpinMopplesProbabilityUpList: { } favoured })
        {
            rateUp.mopplesIds = favoured;
            mopples.moppleGachaEvent = rateUp;
        }
    }
}
