/*
 * Wires the race into the client: Register declares its screens, menu entry, greetings and reply
 * handler, and Take copies the race's part of a world reply into RaceState.Session, which the
 * greeting conditions read.
 */
using Pimbel.Loading;
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The racing competition's screens: the race, its rewards by rank, the reward for overtaking, and the finished race.</summary>
internal sealed class RacingCompetitionFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("RACING_COMPETITION", MenuSlot.Left, "RacingCompetition"));
        on.CoverMenu(
            "RacingCompetitionLayer", "RacingCompetitionResultLayer", "RacingCompetitionRewardListLayer",
            "RacingCompetitionTurnedRewardLayer");
        on.Layers(
            ASSET_BUNDLES.WORLD_RANK,
            "RacingCompetitionLayer", "RacingCompetitionRewardListLayer", "RacingCompetitionTurnedRewardLayer", "RacingCompetitionResultLayer");
        on.Greeting(1600, "RacingCompetitionResultLayer", _ => RaceState.Session.racingCompetitionResult != null);
        // Opens the race on a first entry, or when the skipped flag was set by the notice below;
        // the race screen clears that flag as it initializes.
        on.Greeting(
            1700,
            "RacingCompetitionLayer",
            _ => RaceState.Session.racingCompetitionFirstEntry || RaceState.Session.skippedWorldPopupRacingCompetition);
        on.Reply(ReplyKind.World, Take);
        on.Adds<ILeavingReminder>(new RacingReminder());
        on.Adds<ISceneReplyHold>(new RaceStandingsHold());
        on.MenuEntry(MenuSlot.Left, "RacingCompetition", order: -4);
        // The flag is set only if the session holds race details when the greetings end, and is
        // cleared otherwise.
        on.Notice<GreetingsEnded>(_ => RaceState.Session.skippedWorldPopupRacingCompetition = RaceState.Session.racingCompetitionInfo != null);
    }

    /// <summary>
    /// Each reply overwrites the four values, so one without a race or a result clears what was
    /// held. The race details in racingCompetitionInfo are left alone.
    /// </summary>
    private static void Take(Result result)
    {
        var race = RaceState.Session;
        race.racingCompetitionEvent = result.Missions().racingCompetitionEvent;
        race.racingCompetitionFirstEntry = result.Missions().isRacingCompetitionFirst;
        race.racingCompetitionRankChanged = result.Missions().isRacingCompetitionRankingChanged;
        race.racingCompetitionResult = result.Missions().racingCompetitionFinishResult;
    }
}
