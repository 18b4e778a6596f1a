namespace Pimbel;

/// <summary>What the world reply says of the cast's events, the machines' offers and the Tolmos, copied into the session, the badges of those events, and the Mopple that the give-away holds at a stage of the map.</summary>
internal sealed class MoppleEventReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));
        on.Notice<StageBadgesShown>(shown => ShowRateUps(shown.Badges));
        on.MapGift(GiftMoppleAt);
    }

    /// <summary>The Mopple that the running give-away still holds ready at a stage.</summary>
    private static string? GiftMoppleAt(int stage) =>
        MoppleState.Session.moppleSetGiveEvent is { IsOK: true } running
        && running.moppleSetGiveRewards?.Find(reward => reward.stageNum == stage) is { recieved: false } waiting
            ? waiting.moppleId
            : null;

    /// <summary>The stage's information screen marks the treasures and the balls that drop more often while their event runs.</summary>
    private static void ShowRateUps(SceneObject badges)
    {
        badges.Get("TreasureRateUpSprite").SetActive(MoppleState.Session.treasureRateUp);
        badges.Get("MoppleBallRateUpSprite").SetActive(MoppleState.Session.moppleBallRateUp);
    }

    public static void Take(Result result, SharedData shared)
    {
        var mopples = shared.StateOf<MoppleState>();
        mopples.premiumMoppleSummonEvent = result.Mopples().premiumMoppleSummonEvent;
        mopples.levelUpSystemMaintenance = result.Mopples().levelUpSystemMaintenance;
        mopples.moppleSetGiveEvent = result.Events().moppleSetGiveEvent;
        mopples.mopplesLevelUpExpX2Event = result.Mopples().mopplesLevelUpExpX2Event;
        mopples.treasureRateUp = result.Mopples().treasureEvent != null;
        mopples.moppleBallRateUp = result.Mopples().moppleBallEvent != null;
        TolmoInspector.instance.userTolmos = result.Mopples().userPets;

        mopples.moppleGachaMileageUpEvent = result.Mopples().premiumSpinMileagePlusOneEvent ?? mopples.moppleGachaMileageUpEvent;
        mopples.moppleGachaEvent = result.Mopples().premiumSpinIncludeLimitedMopplesEvent;
        if (result.Mopples() is { premiumSpinMopplesProbabilityUpEvent: { } rateUp, premiumSpinMopplesProbabilityUpList: { } favoured })
        {
            rateUp.mopplesIds = favoured;
            mopples.moppleGachaEvent = rateUp;
        }
    }
}
