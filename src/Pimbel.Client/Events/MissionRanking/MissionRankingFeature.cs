/*
 * Hooks the trophy season into the client in one Register call: its layers and their bundles, its
 * menu entry, deep link, lobby greetings and the replies it reads. Take copies the season's part
 * of a world reply into MissionRankingState.Session. The greeting conditions run later and read
 * that session, so they see what the last world reply left there.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The trophy season's screens: the season itself, its popups, and the closed season's result in the lobby.</summary>
internal sealed class MissionRankingFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        // A null gameStartResult skips the whole assignment. Otherwise the progress's missions
        // replace the ones held there, even when they are null.
        on.Reply(ReplyKind.Every, result => result.gameStartResult?.Missions().missionRankingMissions = result.MissionProgress().missionRankingMissions);
        on.Adds(new MenuBalloonPlace("RANKING_SEASON", MenuSlot.Left, "MissionRanking"));
        on.Layers(ASSET_BUNDLES.WORLD_RANK, "MissionRankingBonusGuideLayer");
        on.Layers(ASSET_BUNDLES.WORLD_REWARD, "MissionRankingBonusTrophyLayer");
        on.Answers<ILoginTrophies>(new SeasonLoginTrophies());
        on.CoverMenu(
            "MissionRankingBonusTrophyLayer", "MissionRankingLayer", "MissionRankingMinPointLayer", "MissionRankingResultLayer",
            "MissionRankingRewardLayer");
        on.Layers(
            ASSET_BUNDLES.WORLD_RANK,
            "MissionRankingLayer", "MissionRankingRewardLayer", "MissionChangeConfirmLayer", "MissionRankingResultLayer", "MissionRankingMinPointLayer");
        on.Greeting(1000, "MissionRankingResultLayer", _ => !SarvoGameManager.instance.isGuest && MissionRankingState.Session.missionRankingResult != null);
        // Either source is enough: the login trophy that Take kept, or the star reward in the
        // world passed in. A null world compares as false.
        on.Greeting(
            2400,
            "MissionRankingBonusTrophyLayer2",
            world => MissionRankingState.Session.missionRankingLoginTrophy > 0 || world?.Modes().cooperationMissionTodayStarReward > 0,
            opens: _ => MissionRankingBonusTrophyLayer2.ShowInChain());
        on.Notice<StageWalkEnded>(heard => MissionRankingBonusTrophyLayer2.TellOfBag(heard.Stage));
        on.Notice<GiftAnnounced>(heard => MissionRankingBonusTrophyLayer2.GetInstance()?.Announce(heard.Gift, heard.Text));
        on.DeepLink("missionrank", "MissionRankingLayer");
        on.MenuEntry(MenuSlot.Left, "MissionRanking", order: -5);
        on.Reply(ReplyKind.World, Take);
        on.Answers<ITrophiesShortcut>(new TrophiesShortcut());
    }

    /// <summary>
    /// Overwrites its five fields on each world reply, with null, zero or false too, so an old
    /// result does not outlive the next reply. reservedExistMissionRankingReward is left alone.
    /// </summary>
    private static void Take(Result result)
    {
        var season = MissionRankingState.Session;
        season.missionRankingResult = result.Missions().missionRankingRankings;
        season.missionRankingTotalTrophy = result.Missions().missionRankingTotalTrophy;
        season.missionRankingMinTrophyLimit = result.Missions().lastMissionRankingMinTrophyLimit;
        season.missionRankingLoginTrophy = result.Missions().missionRankingDailyRewardTrophy;
        season.existMissionRankingReward = result.Missions().missionRankingNewReward;
    }
}
