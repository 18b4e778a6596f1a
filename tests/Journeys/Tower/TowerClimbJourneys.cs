using Pimbel.Server;
using Pimbel.Server.Tower;

namespace Pimbel.Headless.Journeys;

/// <summary>The tower from the lobby's icon: the intro, the party seated by itself, a free climb, its result, and the rewards taken once.</summary>
public class TowerClimbJourneys
{
    [Fact]
    public async Task TheIconLeadsThroughTheIntroToAClimbWhoseResultAndRewardsTheServerKeeps()
    {
        var game = await Game.Start(Preset.Named("tower"));
        PimbelUtils.SetTutorialShown(TutorialType.MonsterTower);
        PimbelUtils.SetTutorialShown(TutorialType.TowerMonster);
        PimbelUtils.SetTutorialShown(TutorialType.WhaleBomb);

        // Fifty experience already gathered: this climb reaches the second level.
        game.Server.Edit(call =>
        {
            var standing = call.Section<TowerStanding>();
            standing.SeasonNum = Server.Tower.TowerSeason.Current(call).Number;
            standing.Gain(50);
        });

        // The first tap plays the intro, which closes by itself and leaves the tower's home.
        game.Tap("Left/MonsterTowerWorldIcon");
        var intro = game.WaitForLayer<MonsterTowerIntroLayer>();
        Assert.False(intro.Find("skip")!.ActiveSelf);
        game.Wait(MonsterTowerIntroLayer.FirstPartSeconds + MonsterTowerIntroLayer.SecondPartSeconds + 1);
        var home = game.WaitForLayer<MonsterTowerLayer>(20);
        game.WaitUntilIdle();
        Assert.Equal(1, Prefs.GetInt(MonsterTowerWorldIcon.IntroKey));

        // The floor to climb is open, marked by the climber's flag; the floor above it is locked.
        Assert.Equal("tower_flag_climb", home.Floors[0].Get<Sprite>("uncleared/2").SpriteName);
        Assert.Equal("tower_floor_lock", home.Floors[1].Get<Sprite>("uncleared/2").SpriteName);

        // Before any Mopple is seated, each seat is an open place marked with its group, and shows no figure.
        var open = home.Get("_t/exp/grid").Children.Select(seat => seat.GetComponent<MonsterTower_ExpSlot>()).ToList();
        Assert.All(open, seat =>
        {
            Assert.Null(seat.picture.Picture);
            Assert.True(seat.Get("empty").ActiveSelf);
            Assert.Equal(MonsterTower_ExpSlot.OpenSeatSprite(seat.Slot), seat.Get<Sprite>("empty").SpriteName);
        });

        // Auto-equip fills every seat whose group has a Mopple that is not resting.
        game.Tap("MonsterTowerLayer/_t/exp/grid/Seat0/btn").WaitForLayer<MonsterTowerPartyLayer>();
        game.WaitUntilIdle().Tap("MonsterTowerPartyLayer/top/1").Tap("PopupLayer/Ok").WaitUntilIdle();
        var seats = game.Server.Ask(call => call.Section<TowerParty>().Seats.Keys.ToList());
        Assert.NotEmpty(seats);
        Assert.All(seats, letter => Assert.Contains(letter, "RGFZTPB"));
        game.Tap("MonsterTowerPartyLayer/Close").WaitForLayer<MonsterTowerLayer>();
        game.WaitUntilIdle();

        // A free entry: the detail, the ready screen, the start. The ready screen's party grade is the tower's own, as its screen said.
        var grade = Markup.Strip(game.Text("MonsterTowerLayer/_t/grade/l"));
        Assert.Matches(@"Party grade [1-9]\d*/35", grade);
        var towerClose = game.Get("MonsterTowerLayer/Close");
        game.Tap("MonsterTowerLayer/play").WaitForLayer<MonsterTowerStageInfoLayer>();
        game.WaitUntilIdle().Tap("MonsterTowerStageInfoLayer/Ready").WaitForLayer("MonsterTowerReadyLayer");

        // The wallet comes over the ready screen where the tower's close stands: that close is out of sight until the tower is back.
        Assert.False(towerClose.ActiveSelf, "The tower's close shows under the wallet.");
        game.WaitUntilIdle().Tap("MonsterTowerReadyLayer/Child/Close").WaitUntil(() => game.TopLayer is MonsterTowerLayer, what: "the tower");
        Assert.True(towerClose.ActiveSelf, "The tower lost its close.");
        game.WaitUntilIdle().Tap("MonsterTowerLayer/play").WaitForLayer<MonsterTowerStageInfoLayer>();
        game.WaitUntilIdle().Tap("MonsterTowerStageInfoLayer/Ready").WaitForLayer("MonsterTowerReadyLayer");
        Assert.False(towerClose.ActiveSelf, "The tower's close shows under the wallet.");
        Assert.Equal("3/3", game.Get<Label>("Start/FreeStar/CostLabel").Text);
        Assert.Equal(grade, Markup.Strip(game.Text("MonsterTowerReadyLayer/exp/grade/l")));
        game.WaitUntilIdle().Tap("Start");
        game.WaitForScene(Constant.SCENE_NAME_INGAME, 10);
        game.WaitUntil(() => game.TopLayer is SimpleTutorialLayer || game.Stage.IsPlaying, 30, "the whale's tutorial or play");
        while (game.TopLayer is SimpleTutorialLayer)
            game.Tap("SimpleTutorialLayer/buttons/bottom/ok").Wait(0.5f);
        game.WaitForPlay();
        var tower = MonsterTowerIngameController.instance;

        // Monsters are tapped; the whale brings its bombs; the boss leaves at a tap.
        game.WaitUntil(() => game.Monsters.Count > 0, 6, "the first monster");
        var monster = game.Monsters[0];
        game.Wait(0.5f).Tap(monster.Object).Wait(0.5f).Tap(monster.Object).Wait(0.5f);
        Assert.Equal(1, tower.GetScore("Monster"));
        game.SolveBoard(until: () => game.Board.WhaleBubble is { playing: true });
        game.ClimbPastTheBoss();

        // The third floor's time runs out; the result counts up to what the server recorded.
        game.WaitForLayer<TimeOverLayer>(200);
        var counted = tower.CurrentScore;
        game.Tap("TowerTimeOverLayer/Close");
        var result = game.WaitForStageResult();
        Assert.Equal(counted, result.score - result.remainSecondsScore - result.buffScore);
        var shown = game.WaitForLayer<MonsterTowerResultLayer>(30);
        game.WaitUntil(() => !shown.isBusy, 20, "the count-up");
        Assert.Equal(Readout.Amount(result.score), shown.Get<Label>("l/score").Text);
        Assert.Equal(Readout.Amount(result.towerExp), shown.Get<Label>("l/exp").Text);
        Assert.True(shown.Get("l/levelup").ActiveSelf);
        var standing = game.Server.Ask(call => call.Section<TowerStanding>());
        Assert.Equal((2, result.score, 1, 2), (standing.BestFloor, standing.BestScore, standing.TodayJoins, standing.Level));
        Assert.Equal(TowerRanks.RankOf(standing.SeasonNum, standing.League, standing.BestScore), result.towerRank);
        Assert.All(seats, letter => Assert.Equal(
            TowerRules.Current.MaxEnergy - 1, game.Server.Ask(call => call.Section<TowerParty>().EnergyOf(call.Section<TowerParty>().Seats[letter]))));

        // Back on the tower: the first floor's reward is taken once, however often it is tapped.
        game.Tap("MonsterTowerResultLayer/close");
        home = game.WaitForLayer<MonsterTowerLayer>(10);
        game.WaitUntilIdle();
        var coins = game.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN));
        game.Wait(3).Drag("MonsterTowerLayer/tower/p", new(0, 420)).Wait(1.5f);
        game.Tap(home.Floors[0].Get("Tap")).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.Tap(home.Floors[0].Get("Tap")).WaitUntilIdle();
        var (taken, coinsAfter) = game.Server.Ask(call => (call.Section<TowerStanding>().FloorRewardsTaken.ToArray(), call.Wallet.Count(GoodsKind.COIN)));
        Assert.Equal([1], taken);
        Assert.Equal(coins + 300, coinsAfter);

        // The second level's reward: its row's button takes it, and then it is marked as taken.
        game.Tap("MonsterTowerLayer/_t/levelGauge/btn").WaitForLayer<MonsterTowerLevelRewardLayer>();
        game.WaitUntilIdle();
        var row = game.Find("MonsterTowerLevelRewardLayer/list/p/grid")!.Children
            .Select(child => child.GetComponent<MonsterTowerLevelReward_Item>()).First(item => item.Info?.seq == 2);
        game.Tap(row.Get("btn")).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        Assert.True(row.Get("4").ActiveSelf);
        Assert.Equal([2], game.Server.Ask(call => call.Section<TowerStanding>().LevelRewardsTaken.ToArray()));
    }
}
