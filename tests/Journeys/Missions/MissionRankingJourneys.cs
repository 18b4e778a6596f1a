using System.Text.RegularExpressions;
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Missions;

namespace Pimbel.Headless.Journeys;

public sealed class MissionRankingJourneys
{
    private const int Stage = Preset.ShowcaseStage;
    private const string Lobby = "Left/MissionRanking";

    [Fact]
    public async Task ASeasonCountsTheStagesRecordsOnceClaimsShufflesAndPaysItsResultOnce()
    {
        var game = await Game.Start(Preset.Named("mission-ranking").With(GoodsKind.HINT_ITEM, 5).With(GoodsKind.DIAMOND, 50));
        PimbelUtils.SetTutorialShown(TutorialType.MISSION_RANKING);

        // Two hints, as many as a stage allows, and the game is left before the stage is saved.
        game.PlayStage(Stage);
        for (var hint = 1; hint <= 2; hint++)
        {
            // A hint that is tapped while the last one still shows falls into its cooldown.
            game.WaitUntil(() => Prefs.GetString(PendingProgress.UsedItemsKey).Split(',', StringSplitOptions.RemoveEmptyEntries).Length == hint - 1);
            game.Wait(3).TapItem(GoodsType.HINT_ITEM).Wait(1).MatchPair();
        }
        Assert.Equal("HINT,HINT", Prefs.GetString(PendingProgress.UsedItemsKey));
        game.Restart();

        // The first opening is answered but its reply is lost: the records stay for the next, and count once.
        game.Server.Faults.Add(ServerFault.LoseReply, "/api/mission-ranking", times: 1);
        game.Tap(Lobby).WaitForLayer<PopupLayer>();
        game.Tap("PopupLayer/Ok").WaitForNoLayer();
        Assert.True(Prefs.HasKey(PendingProgress.UsedItemsKey));
        var screen = Open(game);
        ShowsOwnFace(screen.Object, "MyRank/Profile/ProfileTexture");

        // Short of the least trophies, the player's own reward is dimmed with its lock on the corner, clear of the goods.
        var dimmed = game.Get<Sprite>("MyRank/RankingReward/LockSprite");
        Assert.True(dimmed.Object.ActiveInTree);
        Assert.Equal((dimmed.Size.X / 2) - 6, dimmed.Object.Get("Lock").LocalX, 1f);
        Assert.False(Prefs.HasKey(PendingProgress.UsedItemsKey) || Prefs.HasKey(PendingProgress.UsedItemStageKey));
        var hints = Mission(game, MissionDeed.HINT_ITEM_USE);
        Assert.Equal((2, true), (hints.Current, hints.Achieved));
        Assert.Equal(3, game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM));

        // The achieved letter is the one shown; its claim pays its goods and trophies, and the player climbs.
        Assert.Equal("Use hints (2/2)", game.Text("Missions/MissionInfo/Desc/DescLabel"));
        var (trophies, rank) = (Trophies(game), screen.myMissionRankingData!.rank);
        var hintItems = game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM);
        game.Tap("MissionLetter1").Tap("MissionLetter0").Tap("Missions/MissionInfo/RewardButton");
        game.TapThroughRewards();
        Assert.Equal(trophies + hints.Worth, Trophies(game));
        Assert.True(screen.myMissionRankingData!.rank < rank, $"rank {rank} -> {screen.myMissionRankingData.rank}");
        Assert.Equal(hintItems + 2, game.Server.Player.Wallet.Count(GoodsKind.HINT_ITEM));
        Assert.True(Mission(game, MissionDeed.HINT_ITEM_USE).Confirmed);
        Assert.False(screen.Get("Missions/MissionInfo/RewardButton").ActiveSelf);

        // A gold shuffle is paid in diamonds and deals five new letters.
        var before = game.Server.Ask(call => call.Section<RankingState>().Missions.Select(mission => mission.Id).ToList());
        var confirm = game.Tap("ShuffleButton_Right").WaitForLayer<MissionChangeConfirmLayer>();
        game.Tap("ConfirmButton").WaitUntil(() => confirm.IsClosed).WaitUntilIdle().Wait(2);
        Assert.Equal(40, game.Server.Player.Wallet.Count(GoodsKind.DIAMOND));
        Assert.Empty(game.Server.Ask(call => call.Section<RankingState>().Missions.Select(mission => mission.Id)).Intersect(before));
        Assert.Equal(5, screen.MissionInfo.Letters.Count(letter => letter.Object.ActiveSelf));
        game.Back().WaitForNoLayer();

        // The week ends: the lobby shows the result once, and closing it pays the rank's reward once.
        game.Server.Edit(call => call.Section<MissionStanding>().TotalTrophy = 400);
        // A week away: the comeback days and the cheering heart greet the player before the result.
        game.AdvanceClock(TimeSpan.FromDays(7)).Restart();
        var result = game.CloseLobbyPopupsBefore<MissionRankingResultLayer>();
        Assert.False(result.RewardLocked);
        ShowsOwnFace(result.Object, "MyRank/Profile/ProfileTexture");
        var coins = game.Server.Player.Coins;
        game.Tap("MissionRankingResultLayer/Ok");
        game.TapThroughRewards();
        while (game.TopLayer is RewardWindow)
            game.TapThroughRewards();
        game.WaitUntil(() => result.IsClosed);
        Assert.True(game.Server.Player.Coins > coins);
        Assert.True(game.Server.Ask(call => call.Section<RankingState>().LastResult!.Paid));

        game.Restart().Wait(3);
        Assert.Null(game.Find("MissionRankingResultLayer"));
    }

    [Fact]
    public async Task AKoreanLetterNamesItsDifficultyInKorean()
    {
        var game = await Game.Start(Preset.Named("mission-ranking"), new GameOptions { Language = SystemLanguage.Korean });
        PimbelUtils.SetTutorialShown(TutorialType.MISSION_RANKING);
        Open(game);
        var shown = Regex.Replace(game.Get<Label>("Missions/MissionInfo/Desc/DifficultyLabel").Text, "\\[[0-9A-Fa-f]+\\]", "");
        Assert.Matches("^(쉬움|보통|어려움|비밀)( \\(황금\\))?$", shown);
    }

    // The rows in view fetch their own photos and the rest of the group's follow once the screen shows, each once, so that a row
    // that scrolls into view has its member's photo in its first frame.
    [Fact]
    public async Task AGroupsPhotosAreFetchedOnceAndAreThereForEachRowThatScrollsIntoView()
    {
        var game = await Game.Start(Preset.Named("mission-ranking-50"));
        PimbelUtils.SetTutorialShown(TutorialType.MISSION_RANKING);
        var screen = Open(game);
        game.Wait(1);

        var photos = game.Server.Requests.Where(request => request.Contains("/cdn/photos/", StringComparison.Ordinal)).ToList();
        var members = screen.missionRankings.Select(row => MissionRankingPanelItem.PhotoOf(row.profile)).OfType<string>().Distinct().Count();
        Assert.Equal((members, members), (photos.Count, photos.Distinct().Count()));

        // Flicked by a finger, frame by frame, to the group's last member and past.
        var list = screen.RankingListView;
        void EveryRowShowsItsPhoto()
        {
            foreach (var row in list.GetList().Where(row => row.m_ItemObject.ActiveSelf && row.m_Index < screen.missionRankings.Count))
            {
                var photo = row.m_ItemObject.Get<TextureWidget>("Profile/ProfileTexture").Picture;
                Assert.True(MissionRankingPanelItem.PhotoOf(screen.missionRankings[row.m_Index].profile) is null || photo is not null, $"row {row.m_Index}");
            }
        }

        var from = Game.PointOf(list.m_ItemList!);
        for (var flick = 0; flick < 12 && list.GetList().All(row => row.m_Index < screen.missionRankings.Count - 1); flick++)
        {
            game.Press(from);
            for (var frame = 1; frame <= 6; frame++)
            {
                game.MoveTo(from + new Vector2(0, 30 * frame));
                EveryRowShowsItsPhoto();
            }

            game.Release(from + new Vector2(0, 180));
            for (var frame = 0; frame < 20; frame++)
            {
                game.Step();
                EveryRowShowsItsPhoto();
            }
        }

        Assert.Contains(list.GetList(), row => row.m_Index == screen.missionRankings.Count - 1);
    }

    private static MissionRankingLayer Open(Game game)
    {
        game.Tap(Lobby);
        var screen = game.WaitForLayer<MissionRankingLayer>();
        game.WaitUntil(() => !screen.waitForApiResult && !screen.MissionInfo.isPlayingProduceAnimation, what: "the letters");
        return screen;
    }

    // Without a photo the player is their own Mopple's face, never the grey stranger.
    internal static void ShowsOwnFace(SceneObject holder, string path)
    {
        var picture = holder.Get<TextureWidget>(path);
        Assert.True(picture.Object.ActiveInTree, path);
        Assert.Same(ProfilePhotoManager.OwnMoppleFace(), picture.Picture);
    }

    private static RankingMissionSlot Mission(Game game, MissionDeed deed) =>
        game.Server.Ask(call => call.Section<RankingState>().Missions.First(mission => mission.Deed == deed));

    private static int Trophies(Game game) => game.Server.Ask(call => call.Section<MissionStanding>().TotalTrophy);
}
