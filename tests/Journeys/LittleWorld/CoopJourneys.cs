using Pimbel.Server;
using Pimbel.Server.Coop;
using Pimbel.Server.Social;
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public sealed class CoopJourneys
{
    private const string Icon = "Left/CoopMissionWorldIcon";

    private static CoopMembership Mine(Game game) => game.Server.Ask(call => call.Section<CoopMembership>());

    private static int Requests(Game game, string path) => game.Server.Requests.Count(request => request.Contains(path, StringComparison.Ordinal));

    /// <summary>One row wears the player's card, the one that the server answered as the player's own; the others' stripes stay faint.</summary>
    private static void AssertOnlyThePlayersRowStandsOut(Game game, CoopMissionLayer coop)
    {
        var shown = coop.items.Where(row => row.Object.ActiveInTree).ToList();
        var standingOut = shown.Where(row => row.Get<Sprite>("bg1") is { SpriteName: "fendroschool_note_list_01" }).ToList();
        var own = Assert.Single(standingOut);
        Assert.Same(coop.result!.userCooperationMissionInfo, own.info);
        Assert.Equal(game.Server.Player.Mid, own.MID);
        Assert.All(shown.Except(standingOut), row => Assert.NotEqual(game.Server.Player.Mid, row.MID));
    }

    private static void Close(Game game)
    {
        game.Tap("CoopMissionLayer/Close");
        game.WaitUntil(() => game.TopLayer is not CoopMissionLayer, 10, "the screen to close");
    }

    // A new season's note beside the icon steps aside by itself, since it would stand over the player's stage on the map.
    [Fact]
    public async Task TheNoteOfANewSeasonShowsOnceAndThenClearsTheMap()
    {
        var game = await Game.Start(Preset.Named(CoopFeature.Code));
        var note = game.WaitForLobby().Get($"{Icon}/desc");
        Assert.True(note.ActiveInTree);
        game.Wait(CoopMissionWorldIcon.NoteSeconds + 1);
        Assert.False(note.ActiveSelf);

        game.Restart();
        Assert.False(game.WaitForLobby().Get<CoopMissionWorldIcon>(Icon).Get("desc").ActiveSelf);
    }

    [Fact]
    public async Task TheGroupClimbsByTheClearAndTheClockAHeartWaitsItsHourAndTheRewardIsTakenOnceAndTheIconGoes()
    {
        var game = await Game.Start(Preset.Named(CoopFeature.Code));
        game.Server.Edit(call => call.Section<ProfileLooks>().Frames.Worn = "gold");
        game.StartStage(20).SolveBoard().TapThroughResults();
        var stars = Mine(game).Stars;
        Assert.InRange(stars, 1, 3);

        var coop = game.OpenCoop();
        Assert.Equal(stars, coop.result!.OwnStars);
        var (step, gathered) = (coop.result.cooperationMissionGroupStep, coop.result.cooperationMissionGroupCurrStarAmount);
        Assert.Equal(CoopFeature.StepOf(coop.result.cooperationMissionGroupTotalStarAmount), (step, gathered));
        Assert.Equal($"{gathered}/{coop.result.cooperationMissionGroupCurrLimitStarAmount}", game.Text("reward/incomplete/gauge/ac"));
        var total = coop.result.cooperationMissionGroupTotalStarAmount;

        // The list opens at its head, with the arrow that tells of the rows below.
        Assert.Equal((false, true), (coop.Get("_top/lt").ActiveSelf, coop.Get("_top/lb").ActiveSelf));
        Assert.Equal(0, coop.Get<ScrollView>("p/list").Progress.Y);

        // Each member wears their frame and title; the player's own picture is never empty.
        Assert.NotNull(game.Get<TextureWidget>("p/1/f/ProfileTexture").Picture);
        foreach (var member in coop.items)
        {
            var profile = member.info!.profile!;
            Assert.Equal(profile.frameId is { Length: > 0 } and not "NONE", member.FrameObject != null);
            Assert.Equal(profile.contestTitle != GoodsType.NONE, member.TitleObject != null);

            // The Mopple and its Tolmo step 20 each from the template's 72 apart, the Tolmo level with a Pelisa and lower beside any other.
            var (mopple, tolmo) = (member.Get("moppleTexture"), member.Get("tolmoTexture"));
            Assert.Equal(72 - 40, tolmo.LocalX - mopple.LocalX, 0.01f);
            var pelisa = PetInspector.instance.GetMoppleGroup(member.IsOwn ? PimbelUtils.User?.GetEquipPet()?.moppleId : profile.moppleId) == MoppleGroup.PELISA;
            Assert.Equal(pelisa ? 0 : -10, tolmo.LocalY, 0.01f);
        }

        Assert.NotNull(coop.items.Single(member => member.IsOwn).FrameObject);

        // A member's mood opens beside their Mopple and leaves their name and pictures in sight.
        var other = coop.items.First(item => !item.IsOwn);
        game.Tap(other.Get("mood")).Wait(0.3f);
        var name = other.Get<Label>("name2");
        Assert.True(other.MoodBalloon);
        Assert.False(other.Get("mood").WidgetBounds(other.Object).Overlaps(Rect.Around(name.Object.LocalXY, name.TextSize)), "the open mood covers the name");
        foreach (var picture in new[] { "f/DefaultFrameSprite", "moppleTexture" })
            Assert.False(other.Get("mood").WidgetBounds(other.Object).Overlaps(other.Get(picture).WidgetBounds(other.Object)), $"the open mood covers {picture}");

        // The gear on the player's own row, inside the window, opens what others may see of them.
        game.Tap("p/Setup").WaitForLayer("ShowProfileSettingLayer");
        game.Back().WaitUntil(() => game.TopLayer is CoopMissionLayer, 10, "the settings to close");
        Close(game);

        // A day later the others have played on: the climb replays from where the player last looked.
        game.AdvanceClock(TimeSpan.FromDays(1));
        coop = game.OpenCoop();
        Assert.True(coop.result!.cooperationMissionGroupTotalStarAmount > total, "the simulated members earn stars on the clock");
        Assert.Equal(coop.result.cooperationMissionGroupStep, Prefs.GetInt(CoopMissionLayer.prevStepKey));
        Assert.Equal(coop.result.cooperationMissionGroupCurrStarAmount, Prefs.GetInt(CoopMissionLayer.prevStarsKey));

        // A heart goes once; the second within the wait is turned down by the row, and the server would refuse it too.
        game.Tap("p/list/grid/1/sendHeart1").WaitForLayer<CoopMissionHeartConfirmLayer>();
        game.Tap("CoopMissionHeartConfirmLayer/Ok");
        game.WaitUntil(() => Mine(game).HeartsToday == 1, 10, "the heart to be sent").WaitUntilIdle();
        var row = coop.items.First(item => item.info?.remainHeartSendSeconds > 0);
        Assert.False(row.info!.enableHeartSend);
        game.Tap(row.Get("sendHeart2")).WaitForLayer("PopupLayer");
        Assert.Equal(1, Requests(game, "/api/post/cooperation/send/heart"));
        game.Tap("PopupLayer/Ok");
        var refused = Assert.ThrowsAny<Exception>(() => game.Call(SideWorldsRequests.CooperationSendHeart<CooperationSaveEmoticonApiResult>(row.info.profile!)));
        Assert.Contains(nameof(ApiErrorType.EXCEED_HEART_LIMIT), refused.Message);
        Close(game);

        // Once the play is over the bag is due; it is taken once, and the season leaves the lobby with its icon.
        game.Server.Edit(call => call.Section<CoopMembership>().Stars = 40);
        game.AdvanceClock(TimeSpan.FromDays(6 - ((int)Clock.Now.DayOfWeek + 6) % 7) - Clock.Now.TimeOfDay + TimeSpan.FromHours(1));
        coop = game.OpenCoop();
        Assert.True(game.Get("reward/complete/button2").ActiveInTree);
        AssertOnlyThePlayersRowStandsOut(game, coop);
        game.Tap("reward/complete/button2").WaitForLayer<CoopMissionRewardLayer>();
        // A reward window for each thing granted, the bag's first and then the share's.
        var windows = 0;
        for (game.Wait(1); game.TopLayer is not CoopMissionRewardLayer && windows < 10; game.Wait(1), windows++)
        {
            if (game.TopLayer is RewardWindow)
            {
                // Under a reward window the breakdown offers no second OK.
                Assert.False(game.Layers.OfType<CoopMissionRewardLayer>().Single().Get("frame/bottom").ActiveInTree);
                game.TapThroughRewards();
            }
        }

        Assert.True(windows >= 2, "the bag's and the share's rewards are shown");
        game.Tap("CoopMissionRewardLayer/frame/bottom/complete");
        game.WaitForNoLayer();
        Assert.True(Mine(game).Claimed);
        Assert.Equal(1, Requests(game, "/api/cooperation/giveReward"));
        Assert.Null(game.Find(Icon));
    }

    [Fact]
    public async Task PlayLeadsToTheStageThatStillLacksAStarOrElseToTheStageUnderWay()
    {
        var game = await Game.Start(Preset.Named(CoopFeature.Code));
        game.Server.Edit(call =>
        {
            var grades = call.Player.Progress.Grades;
            for (var index = 0; index < grades.Count; index++)
                grades[index] = StageOutcome.ThreeStars;
            grades[4] = 2;
        });
        var coop = game.OpenCoop();
        Assert.Equal(5, coop.result!.cooperationMissionRecommendStageNum);
        var proposal = game.Tap("buttons/1").WaitForLayer<CoopMissionStageLayer>();
        Assert.Equal("5", proposal.Get<Label>("p/propose/button/stage").Text);
        game.Tap(proposal.Get("p/propose/button/Play")).WaitForLayer(Constant.LayerName.STAGE_INFO_LAYER);
        Assert.Equal(5, SharedData.instance.stage);
        Assert.Null(game.Find("CoopMissionStageLayer"));

        // With every cleared stage at three stars there is no proposal: play goes on at the stage under way.
        game.Server.Edit(call => call.Player.Progress.Grades[4] = 3);
        game.Restart();
        coop = game.OpenCoop();
        Assert.Equal(0, coop.result!.cooperationMissionRecommendStageNum);
        game.Tap("buttons/1").WaitForLayer(Constant.LayerName.STAGE_INFO_LAYER);
        Assert.Equal(PimbelUtils.User!.activeStage, SharedData.instance.stage);
    }

    // The first visit's help page comes over the window while its climb plays, and the back key closes it as it closes any page.
    [Fact]
    public async Task TheFirstVisitsHelpPageClosesOnTheBackKey()
    {
        var game = await Game.Start(Preset.Named(CoopFeature.Code));
        game.Tap("Left/CoopMissionWorldIcon").WaitForLayer<CoopMissionLayer>();
        game.WaitUntil(() => VendorScreen.Front is VendorPage, 10, "the help page");
        game.Back().WaitUntil(() => VendorScreen.Front is null, 5, "the back key to close the help page");
        Assert.IsType<CoopMissionLayer>(game.TopLayer);
        game.WaitUntil(() => game.Find("reward/incomplete/box/help") is { ActiveSelf: true } || game.Find("reward/complete") is { ActiveSelf: true },
            20, "the climb to end");
        game.Back().WaitUntil(() => game.TopLayer is not CoopMissionLayer, 10, "the back key to close the window");
        Assert.False(PimbelUtils.CheckTutorial(TutorialType.COOP_MISSION));
    }

    // A reply may lack the player's own record: the guide and the reward screen then count the player's stars and share as none.
    [Fact]
    public async Task WithoutTheirOwnRecordThePlayersStarsAndShareCountAsNone()
    {
        var game = await Game.StartBare(Preset.Named(CoopFeature.Code));
        var season = game.Call(SideWorldsRequests.Cooperation<CooperationApiResult>());
        season.userCooperationMissionInfo = null;

        game.ShowLayer("CoopMissionRewardGuideLayer", season);
        Assert.True(game.Get("wtf2").ActiveInTree);
        Assert.True(game.Get("2/lock").ActiveInTree);
        game.Tap("CoopMissionRewardGuideLayer/Close").WaitForNoLayer();

        var reward = game.ShowLayer("CoopMissionRewardLayer", season, new CooperationRewardApiResult(), null);
        Assert.StartsWith("[FFB400]0[-]/", reward.Get<Label>("frame/top/incomplete/p/star").Text);
        Assert.Equal("0%", reward.Get<Label>("2/p").Text);
    }
}
