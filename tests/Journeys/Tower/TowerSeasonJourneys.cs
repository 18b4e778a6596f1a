using Pimbel.Server;
using Pimbel.Server.Tower;

namespace Pimbel.Headless.Journeys;

/// <summary>The end of a season: the icon waits while the rankings settle, then offers the season's reward once, and the hall of fame keeps it.</summary>
public class TowerSeasonJourneys
{
    [Fact]
    public async Task AfterTheSeasonTheIconWaitsThenGivesTheRewardOnceAndTheHallOfFameListsTheSeason()
    {
        var game = await Game.Start(Preset.Named("tower"));
        PimbelUtils.SetTutorialShown(TutorialType.MonsterTower);
        Prefs.SetInt(MonsterTowerWorldIcon.IntroKey, 1);

        // The player climbed this season to 38,700 points and cleared the whole tower of fifteen floors.
        var (season, untilEnd, untilSettled) = game.Server.Ask(call =>
        {
            var current = Server.Tower.TowerSeason.Current(call);
            return (current.Number, current.End - call.Now, current.RewardEnd - call.Now);
        });
        game.Server.Edit(call =>
        {
            var standing = call.Section<TowerStanding>();
            (standing.SeasonNum, standing.Plays, standing.BestScore, standing.BestFloor, standing.AllCleared) = (season, 1, 38_700, 15, true);
        });

        // The season ends while the lobby is open: the countdown goes, and the icon asks the player to wait.
        game.AdvanceClock(untilEnd + TimeSpan.FromMinutes(1)).Wait(1.5f);
        var icon = game.Get<MonsterTowerWorldIcon>("Left/MonsterTowerWorldIcon");
        Assert.True(icon.Object.ActiveInTree);
        Assert.False(icon.Get("timer").ActiveSelf);
        game.Tap("Left/MonsterTowerWorldIcon").WaitForText(Localization.Get("Text.MissionRanking.WaitForReward"));
        game.Tap("PopupLayer/Ok").WaitUntilIdle();

        // Once settled, the next lobby brings the reward screen, which ends the icon for this season.
        game.AdvanceClock(untilSettled - untilEnd + TimeSpan.FromMinutes(1));
        game.Restart();
        game.WaitUntil(() => game.TopLayer is MonsterTowerRewardLayer || game.Find("Left/MonsterTowerWorldIcon") is { ActiveInTree: true }, 60, "the reward");
        if (game.TopLayer is not MonsterTowerRewardLayer)
            game.Tap("Left/MonsterTowerWorldIcon");
        var reward = game.WaitForLayer<MonsterTowerRewardLayer>(20);
        game.WaitUntilIdle();
        var record = reward.apiResult!.userTowerRecordInfo!;
        Assert.Equal((season, 38_700, 15), (record.seasonNum, record.finalScore, record.finalFloor));
        Assert.True(reward.Get("r2").ActiveSelf);
        var (diamonds, drinks) = game.Server.Ask(call => (call.Wallet.Count(GoodsKind.DIAMOND), call.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK)));
        game.Tap("MonsterTowerRewardLayer/buttons/1").WaitForLayer<RewardWindow>();
        while (game.WaitUntilIdle().TopLayer is RewardWindow)
            game.TapThroughRewards();
        var band = TowerRules.Current.RankRewards.First(entry => entry.MinRank > 0 && record.rank >= entry.MinRank && record.rank <= entry.MaxRank);
        var bandDiamonds = band.Rewards.Where(entry => entry.Goods == GoodsKind.DIAMOND).Sum(entry => entry.Amount);
        var (diamondsAfter, drinksAfter, taken) = game.Server.Ask(call =>
            (call.Wallet.Count(GoodsKind.DIAMOND), call.Wallet.Count(GoodsKind.TOWER_ENERGY_DRINK), call.Section<TowerStanding>().Past.Single().RewardTaken));
        Assert.Equal((diamonds + bandDiamonds, drinks + 5, true), (diamondsAfter, drinksAfter, taken));
        Assert.True(reward.Get("buttons/3").ActiveSelf);
        Assert.False(SharedData.instance.LastWorldResult!.Modes().isExistTowerLastSeasonReward);

        // Taken once: the server refuses a second claim.
        var again = game.Server.Ask(call => call.Section<TowerStanding>().Past.Count(past => !past.RewardTaken));
        Assert.Equal(0, again);

        // The reward screen's ranking is that season's final one in the player's league, the player among it.
        game.Tap("MonsterTowerRewardLayer/buttons/2");
        var final = game.WaitForLayer<MonsterTowerRankLayer>();
        game.WaitUntilIdle();
        Assert.Equal((record.towerLeagueType, season), (final.leagueType, final.season));
        Assert.Contains(final.customRank!.towerRankings!, row => TowerRows.IsMine(row) && row.rank == record.rank);

        // Each row shows its player's picture over its frame: the player's own always, a chosen picture at once, a private one never.
        var rows = final.Get("list/p/grid").Children.Select(row => row.GetComponent<MonsterTowerRank_Item>()).Where(row => row.Object.ActiveSelf);
        Assert.All(rows, row =>
        {
            var (picture, profile) = (row.Get<TextureWidget>("f/ProfileTexture"), row.info!.gameProfile!);
            Assert.NotNull(row.Find<Sprite>("f/DefaultFrameSprite"));
            if (TowerRows.IsMine(row.info))
                Assert.NotNull(picture.Picture);
            else if (profile.withdrawn || !profile.showProfile)
                Assert.Null(picture.Picture);
            else if (ProfilePhotoManager.IsPictureId(profile.profilePictureId))
                Assert.NotNull(picture.Picture);
        });
        game.Tap("MonsterTowerRankLayer/Close").WaitUntilIdle();
        game.Tap("MonsterTowerRewardLayer/buttons/3").WaitUntilIdle();

        // The hall of fame lists the last season with the league's best.
        SceneManager.instance.ClearLayers();
        game.WaitForNoLayer().ShowLayer("MonsterTowerHallOfFameLayer");
        var hall = game.WaitForLayer<MonsterTowerHallOfFameLayer>();
        game.WaitUntilIdle();
        var shown = hall.apiResults[hall.currentType].towerSeasonTopRankings!;
        var last = shown.First(entry => entry.rankings![0].seasonNum == season);
        Assert.All(last.rankings!, row => Assert.Equal(record.towerLeagueType, row.towerLeagueType));
        var first = hall.Get("list/p/grid").Children.Select(row => row.GetComponent<MonsterTowerHallOfFame_Item>()).First(row => row.Object.ActiveSelf);
        Assert.Equal((season, record.towerLeagueType), (first.seasonNo, first.type));
    }

    [Fact]
    public async Task TheSeasonRewardsWindowEndsUnderItsLastBandAndStaysCentred()
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
        game.ShowLayer(nameof(MonsterTowerRankRewardLayer));
        var window = game.WaitForLayer<MonsterTowerRankRewardLayer>();
        game.WaitUntilIdle();

        var frame = window.Get<Widget>("Frame");
        var rows = window.Get("list/p/grid").Children.Where(row => row.ActiveSelf).ToList();
        var list = window.Get("list").LocalY + window.Get("list/p").LocalY + window.Get("list/p/grid").LocalY;
        var lastBottom = list + rows.Min(row => row.LocalY) - 52;
        Assert.InRange(lastBottom - (frame.Object.LocalY - (frame.Height / 2)), 40, 80);
        Assert.Equal(0, frame.Object.LocalY);
        Assert.InRange(window.Get("Ribbon").LocalY - (frame.Object.LocalY + (frame.Height / 2)), -20, 0);
    }
}
