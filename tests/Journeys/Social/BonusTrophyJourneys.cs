/*
 * Checks how the player is told of login trophies, co-op stars and arrival bags, both by the
 * lobby's banner and by the older-style popup and guide layers. The banner reads what is due from
 * the client's session and last world result, plays one panel for each, "p" for trophies, "p2" for
 * stars and "p3" for a bag, and then destroys itself. Some tests write those figures by hand and
 * time the panels; the lobby test sets them on the server and goes through real relaunches.
 * Figures must be in place before a banner is switched on, since one with nothing due goes at
 * once.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Missions;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class BonusTrophyJourneys
{
    [Fact]
    public async Task LoginTrophiesAndCoopStarsPlayInARowAndAreShownOnce()
    {
        var game = await Game.Start(Preset.Stage14);
        var shared = SharedData.instance;
        (MissionRankingState.Session.missionRankingLoginTrophy, shared.LastWorldResult!.Modes().cooperationMissionTodayStarReward) = (5, 2);
        var banner = MissionRankingBonusTrophyLayer2.GetInstance()!;
        banner.SetActive(true);
        // The waits add up: at 1 second the trophies play, at 4.5 the stars, and at 9 the banner
        // must be gone.
        game.Wait(1);
        Assert.Equal(("p", "+5"), (banner.Playing, game.Text("p/p/c/0")));
        game.Wait(3.5f);
        Assert.Equal(("p2", "+2"), (banner.Playing, game.Text("p2/p/c/0")));
        // The trophies are already cleared while the stars play, so each figure is used up by its
        // own panel and not at the end.
        Assert.Equal(0, MissionRankingState.Session.missionRankingLoginTrophy);
        game.Wait(4.5f);
        Assert.True(banner.IsDestroyed);
        Assert.Equal(0, shared.LastWorldResult!.Modes().cooperationMissionTodayStarReward);

        // Nothing is due any more, so a second banner goes at once.
        var idle = MissionRankingBonusTrophyLayer2.GetInstance()!;
        idle.SetActive(true);
        game.Wait(0.1f);
        Assert.Null(idle.Playing);
        Assert.True(idle.IsDestroyed);
    }

    /// <summary>
    /// There are five bags, used in turn: the picture is the remainder of seq - 1 by 5, plus 1. So
    /// 7 gives 6, remainder 1, bag 02; 5 gives 4, bag 05; and 1 gives 0, bag 01.
    /// </summary>
    [Theory]
    [InlineData(7, "exercise_bag_02")]
    [InlineData(5, "exercise_bag_05")]
    [InlineData(1, "exercise_bag_01")]
    public async Task AnArrivalShowsItsBagInTurnsOfFive(int seq, string bag)
    {
        var game = await Game.Start(Preset.Stage14);
        var shared = SharedData.instance;
        // The reward's stage is set to the player's present stage, so it counts as an arrival here
        // and now.
        shared.LastWorldResult!.Events().arrivedStage2RewardInfos = [new() { seq = seq, stageNum = shared.stage }];
        var banner = MissionRankingBonusTrophyLayer2.GetInstance()!;
        banner.SetActive(true);
        game.Wait(1);
        Assert.Equal(bag, banner.Get<Sprite>("p3/p/c").SpriteName);
        game.Wait(3.5f);
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public async Task TheLoginTrophyPopupPaysThroughTheRewardWindowAndThenCloses()
    {
        var game = await Game.StartBare(Preset.Stage14);
        (MissionRankingState.Session.missionRankingLoginTrophy, MissionRankingState.Session.missionRankingTotalTrophy) = (4, 40);
        game.ShowLayer("MissionRankingBonusTrophyLayer");
        game.Tap("Receive");
        game.TapThroughRewards();
        // Receiving clears the session's total along with the login trophies, so neither 4 nor 40
        // is left.
        Assert.Equal((0, 0), (MissionRankingState.Session.missionRankingLoginTrophy, MissionRankingState.Session.missionRankingTotalTrophy));
        game.WaitUntil(() => game.Find("MissionRankingBonusTrophyLayer") == null);
    }

    [Fact]
    public async Task TheGuideTurnsItsPagesAndStopsAtItsEnds()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var guide = (MissionRankingBonusGuideLayer)game.ShowLayer("MissionRankingBonusGuideLayer");
        game.Wait(1);
        // Pages count from 0, so the three pages are 0 to 2. The left arrow is dead on page 0 and
        // the right one on page 2.
        Assert.Equal((3, 0), (guide.pages, guide.closest));
        Assert.False(game.CanTap("indicator/l"));
        foreach (var page in new[] { 1, 2 })
            Assert.Equal(page, game.Tap("indicator/r").Wait(1).Get<MissionRankingBonusGuideLayer>("MissionRankingBonusGuideLayer").closest);
        Assert.False(game.CanTap("indicator/r"));
        game.Tap("indicator/l").Wait(1);
        Assert.Equal(1, guide.closest);

        // A page's button may name the layer to open by its first child; the guide goes, and so does all beneath it.
        var go = new SceneObject("Go", game.UiRoot);
        _ = new SceneObject(nameof(PetHowToUpgradeLayer), go);
        guide.OnClickUnknown(go);
        // The list must hold this one name and nothing else, which shows that the guide was closed
        // as well as the layer opened.
        game.WaitUntil(() => game.LayerNames.SequenceEqual([nameof(PetHowToUpgradeLayer)]));
    }

    [Fact]
    public async Task TheLobbyTellsOfTheDaysTrophiesAndStarsOnceAndShowsTheBagOfTheStageReached()
    {
        var game = await Game.Start(Preset.AtStage(14).WithStage(14, "tiny").WithEvent("arrival-bags"));
        // The banner is no layer: it sits beside them.
        static MissionRankingBonusTrophyLayer2? Banner() => SceneObject.FindOfType<MissionRankingBonusTrophyLayer2>(includeInactive: true);
        // Asks the server anew on each call, so the checks below see the standing as it is at that
        // moment.
        MissionStanding Standing() => game.Server.Ask(call => call.Section<MissionStanding>());
        // Set on the server before the relaunch: a total of 40 and two stars not told of yet. No
        // login trophies are set, as the login itself should pay them.
        game.Server.Edit(call =>
        {
            var standing = call.Section<MissionStanding>();
            (standing.Entered, standing.TotalTrophy, standing.UntoldStarReward) = (true, 40, 2);
        });

        game.Relaunch().PlayUntil(() => Scenes.Current == Constant.SCENE_NAME_WORLD).WaitUntil(() => Banner() is { Playing: "p" });
        var banner = Banner()!;
        Assert.Equal("+5", game.Text("p/p/c/0"));
        game.WaitUntil(() => banner.Playing == "p2");
        Assert.Equal("+2", game.Text("p2/p/c/0"));
        game.WaitUntil(() => banner.IsDestroyed);
        // The login paid 5 on top of 40. Both untold figures are back to 0 on the server too,
        // which is what keeps the next start silent.
        Assert.Equal((45, 0, 0), (Standing().TotalTrophy, Standing().UntoldLoginTrophy, Standing().UntoldStarReward));

        // The same day pays no more and tells of nothing.
        game.Restart().Wait(2);
        Assert.Null(Banner());
        Assert.Equal((0, 45), (MissionRankingState.Session.missionRankingLoginTrophy, MissionRankingState.Session.missionRankingTotalTrophy));
        Assert.Equal(45, Standing().TotalTrophy);

        // Reaching the stage of the arrival event's first bag shows it as the player arrives.
        StageResultBook.NoteForMap(game.PlayStage(14).SolveBoard().WaitForStageResult());
        // The result is noted for the map before the scene changes, because the banner on the map
        // is shown from what was noted.
        game.Stage.MoveToWorld();
        game.WaitForScene("World");
        var bag = game.WaitFor(Banner);
        game.WaitUntil(() => bag.Playing == "p3");
        // Clearing stage 14 brings the player to 15, and the event's first bag has the first
        // picture.
        Assert.Equal(("exercise_bag_01", 15), (bag.Get<Sprite>("p3/p/c").SpriteName, SharedData.instance.stage));

        // A new day pays again, and its lobby tells of it.
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart();
        // The new day adds another 5 to the total of 45.
        Assert.Equal(5, SharedData.instance.LastWorldResult!.Missions().missionRankingDailyRewardTrophy);
        Assert.Equal(50, Standing().TotalTrophy);
    }

    [Fact]
    public async Task TheLobbysStarsAndTheBagOfAStageReachedAtTheSameMomentAreToldOneAfterTheOther()
    {
        var game = await Game.Start(Preset.Stage14);
        var shared = SharedData.instance;
        // Stars and a bag are made due together, so that each of the two banners has something to
        // tell.
        shared.LastWorldResult!.Modes().cooperationMissionTodayStarReward = 4;
        shared.LastWorldResult!.Events().arrivedStage2RewardInfos = [new() { seq = 3, stageNum = shared.stage }];

        // The lobby's chain and the advance to the next stage each make their banner in the same frame.
        var lobby = MissionRankingBonusTrophyLayer2.GetInstance()!;
        var advance = MissionRankingBonusTrophyLayer2.GetInstance()!;
        // The lobby's banner starts by being switched on, the other through ShowArrival. The
        // second has to wait for the first, though both are asked for in the same frame.
        lobby.SetActive(true);
        advance.ShowArrival();
        var told = new List<string>();
        // The condition doubles as a check at each poll: it fails as soon as two living banners
        // both play a panel. It also notes each panel's name the first time it is seen, so the
        // list ends up in playing order.
        game.WaitUntil(() =>
        {
            var playing = new[] { lobby, advance }.Where(banner => !banner.IsDestroyed && banner.Playing != null).ToList();
            Assert.True(playing.Count <= 1, "two banners at once");
            told.AddRange(playing.Select(banner => banner.Playing!).Where(panel => !told.Contains(panel)));
            return lobby.IsDestroyed && advance.IsDestroyed;
        }, 20, "both banners to go");
        Assert.Equal(["p2", "p3"], told);
        Assert.Equal(0, shared.LastWorldResult!.Modes().cooperationMissionTodayStarReward);
    }
}
