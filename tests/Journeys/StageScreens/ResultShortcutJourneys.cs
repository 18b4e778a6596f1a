using Pimbel.Server;
using Pimbel.Server.Missions;
using Pimbel.Server.Missions.Quests;

namespace Pimbel.Headless.Journeys;

/// <summary>The clear and the fail lead on to the trophy season and the quest missions while they run, and show no way to them otherwise.</summary>
public sealed class ResultShortcutJourneys
{
    // A stage played again by a player past the one that opens the trophies to them.
    private const int Stage = Preset.ShowcaseStage;
    private const int Reached = 24;
    private const string Trophies = "ContentsButtonGrid/MissionRanking";
    private const string Missions = "ContentsButtonGrid/QuestMission";

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public async Task EachResultScreenLeadsToTheSeasonsThatRun(bool cleared, bool trophies, bool missions)
    {
        var game = await Game.Start(Preset.AtStage(Reached).WithStage(Stage, cleared ? "roomy" : "short-clock")
            .WithEvent(RankingRules.SeasonEvent, trophies)
            .WithEvent(QuestMissionsFeature.SeasonEvent, missions));
        PimbelUtils.SetTutorialShown(TutorialType.MISSION_RANKING);
        game.CloseLobbyPopups();
        EndStage(game, cleared);

        Assert.Equal((trophies, missions), (game.CanTap(Trophies), game.CanTap(Missions)));
        if (trophies)
            game.Tap(Trophies).WaitForLayer<MissionRankingLayer>();
        if (missions)
            game.Tap(Missions).WaitForLayer<QuestMissionLayer>();
    }

    private static void EndStage(Game game, bool cleared)
    {
        if (cleared)
        {
            game.StartStage(Stage).SolveBoard();
            var clear = game.WaitForLayer<ResultClearLayer>();
            game.WaitUntil(() => clear.IsRevealed, what: "the clear's reveal").Wait(1);
            return;
        }

        game.StartStage(Stage).MatchPair();
        game.Tap("TimeOverLayer/Close", seconds: 60).WaitForLayer<ResultFailLayer>();
        game.Wait(2);
    }
}
