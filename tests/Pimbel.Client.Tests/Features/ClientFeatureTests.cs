/*
 * Pins down how ClientFeatures gathers what features register and how the base asks for it back.
 * Many tests build a registry of their own from Declares, whose delegate makes the registrations,
 * and then query it. The others go through ClientFeatures.Game or through Notices and StageMode,
 * and look at what reaches the session records, SharedData and the chosen mode. Those set the
 * stage, load the map or send the reply first, because the answers are worked out from that state.
 * Conflicting registrations are expected to throw while the registry is being constructed, not
 * when it is queried.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel.Client.Tests.Features;

public class ClientFeatureTests : FreshGame
{
    /// <summary>
    /// The step's answer does not matter: the test that registers it counts the rows and does not
    /// run them.
    /// </summary>
    private static readonly ResultStep Never = (_, _) => false;

    [Fact]
    public void TheCatalogueAnswersFromTheBaseAndTheFeaturesAndRefusesALayerNamedTwice()
    {
        var features = new ClientFeatures([new Declares(on => on.Layers(ASSET_BUNDLES._3_2, "GemPotSpareLayer", "GemPotOtherLayer"))]);
        Assert.Equal(ASSET_BUNDLES._3_2, features.Catalogue["GemPotSpareLayer"]);
        Assert.Equal(ASSET_BUNDLES.COMMON_PANELS, features.Catalogue["PopupLayer"]);
        // An empty registry still holds the base's layers, so a count of exactly two more shows
        // that the feature's layers are added and replace none.
        Assert.Equal(new ClientFeatures([]).Catalogue.Count + 2, features.Catalogue.Count);

        // The first name clashes with a layer of the base and the second with one of the other
        // feature. Both must throw, although the second declaration names a different bundle, and
        // the message must carry the name so that the clash can be found.
        foreach (var twice in (string[])["PopupLayer", "GemPotSpareLayer"])
        {
            var clash = Assert.Throws<InvalidOperationException>(() => new ClientFeatures(
            [
                new Declares(on => on.Layers(ASSET_BUNDLES._3_2, "GemPotSpareLayer")),
                new Declares(on => on.Layers(ASSET_BUNDLES._3_3, twice)),
            ]));
            Assert.Contains(twice, clash.Message);
        }
    }

    [Fact]
    public void LinkWordsComeFromTheBaseAndTheFeaturesAndAWordTakenTwiceIsRefused()
    {
        var shop = TessikDeepLink.deepLinkInfo["shop_gem"];
        Assert.Equal(("OneStoreLayer", (object?)OneStoreLayer.OneStoreIconType.Diamond), (shop.n, shop.param![0]));
        Assert.Equal("MonsterTowerLayer", TessikDeepLink.deepLinkInfo["tower"].n);
        // One layer can be reached with an argument fixed by the word: "starshop2" opens
        // StarShopLayer with 2 as its first parameter. A word without arguments has a null param,
        // not an empty array, as "coop" shows.
        Assert.Equal(("StarShopLayer", (object?)2), (TessikDeepLink.deepLinkInfo["starshop2"].n, TessikDeepLink.deepLinkInfo["starshop2"].param![0]));
        Assert.Null(TessikDeepLink.deepLinkInfo["coop"].param);

        // No feature here declares "friendspower" beforehand, so its refusal shows that the base's
        // own words are reserved too. "gempot" is refused because the first feature has taken it.
        foreach (var twice in (string[])["friendspower", "gempot"])
        {
            var clash = Assert.Throws<InvalidOperationException>(() => new ClientFeatures(
            [
                new Declares(on => on.DeepLink("gempot", "GemPotSpareLayer")),
                new Declares(on => on.DeepLink(twice, "GemPotOtherLayer")),
            ]));
            Assert.Contains(twice, clash.Message);
        }
    }

    [Fact]
    public void AQuestionOfTheBaseIsAnsweredByOneFeatureAndByNobodyWhereNoneAnswersIt()
    {
        Assert.Null(new ClientFeatures([]).Answer<IFreeItemTimes>());

        // Two answers to one question are refused at construction, before anybody asks. The
        // question's type name must be in the message.
        var clash = Assert.Throws<InvalidOperationException>(() => new ClientFeatures(
        [
            new Declares(on => on.Answers<IFreeItemTimes>(new NoFreeTimes())),
            new Declares(on => on.Answers<IFreeItemTimes>(new NoFreeTimes())),
        ]));
        Assert.Contains(nameof(IFreeItemTimes), clash.Message);
    }

    [Fact]
    public void APartOfAKindTheBaseGathersComesFromEveryFeatureThatGivesOneInTheOrderOfRegistration()
    {
        Assert.Empty(new ClientFeatures([]).All<IFreeItemTimes>());

        var (first, second) = (new NoFreeTimes(), new NoFreeTimes());
        var features = new ClientFeatures([new Declares(on => on.Adds<IFreeItemTimes>(first)), new Declares(on => on.Adds<IFreeItemTimes>(second))]);
        // NoFreeTimes does not define equality, so the two objects are compared by reference and
        // the assertion proves their order.
        Assert.Equal([first, second], features.All<IFreeItemTimes>());
        // Parts given by Adds are kept apart from those given by Answers: a gathered part does not
        // become the single answer to the question.
        Assert.Null(features.Answer<IFreeItemTimes>());
    }

    [Fact]
    public void ThePlayAsksTheEventsOwnRecordsWhatGoesOnTheBoardAndWhatIsFree()
    {
        // The three answers are fetched before any event exists and are reused below after the
        // session is filled. They must therefore read the session at each question instead of
        // keeping what they saw at first. Without an event the letter is '\0' and the kind and
        // theme are null.
        var (collecting, specialDay, freeItems) = (ICollectingOnBoard.Running!, ISpecialDayTheme.Running!, IFreeItemTimes.Running!);
        Assert.Equal((false, null, '\0', false, null), (collecting.IsHolding, collecting.Kind, collecting.LetterAt(0), specialDay.IsActive, specialDay.Theme));

        // The space does not count as a position and letters come back in capitals: in "pim bel"
        // index 0 is 'P' and index 5 is 'L', where counting the space would give 'E'. Index 6 is
        // past the last letter and gives '\0'.
        CollectingState.Session.puzzleEvent = new PuzzleEvent { puzzleType = PuzzleType.ALPHABET, displayWords = "pim bel", remainSeconds = 60 };
        SpecialDayState.Session.specialDay2Event = new SpecialDay2Event { active = true, sd2_assetTheme = "xmas" };
        var (autoHint, easy) = (new Event(), new Event());
        (FreeItemsState.Session.autoHintFreeTimeEvent, FreeItemsState.Session.easyItemFreeTimeEvent) = (autoHint, easy);

        Assert.Equal(
            (true, PuzzleType.ALPHABET, 'P', 'L', '\0', true, "xmas"),
            (collecting.IsHolding, collecting.Kind, collecting.LetterAt(0), collecting.LetterAt(5), collecting.LetterAt(6), specialDay.IsActive, specialDay.Theme));
        Assert.Equal(CollectingState.Session.puzzleEvent.frameOffset[3], collecting.FrameColourAt(3));
        // Each item is matched to its own record by reference. The easy item's record is also
        // reached through SharedData, and HINT_ITEM, which has no record here, gives null.
        Assert.Same(autoHint, freeItems.FreeTimeOf(GoodsType.AUTO_HINT_ITEM));
        Assert.Same(easy, SharedData.instance.easyItemFreeTimeEvent);
        Assert.Null(freeItems.FreeTimeOf(GoodsType.HINT_ITEM));

        // Time running out ends the collecting by itself: the event object is still in the
        // session, but with 0 seconds left it no longer holds.
        CollectingState.Session.puzzleEvent.remainSeconds = 0;
        Assert.False(collecting.IsHolding);
    }

    [Fact]
    public void TheLobbysGreetingsComeFromTheBaseAndTheFeaturesInOneOrder()
    {
        // The list serves as both filter and expected order. A greeting not named here is ignored,
        // whereas a named one that is missing, doubled or moved fails the test.
        string[] known =
        [
            "TESSIK_PROMOTION", "TESSIK_EVENTWALL", "NewbieAttendanceRewards_Layer", "CumulativeAttendanceRewards_Layer", "AttendanceBookLayer",
            "ComebackRewardLayer", "ChainAttendanceBookLayer", "WelcomeLayer", "MissionRankingResultLayer", "GameFriendLayer",
            "MonsterTowerRewardLayer", "CheeringGiftLayer", "SettingLayer", "RacingCompetitionResultLayer", "RacingCompetitionLayer",
            "QuestWorldLuckyEventLayer", "DuruVoreTicketLayer", "OneStoreLayer", "GemPotFailLayer", "ExploreBurningResultLayer",
            "FortuneCookieLayer", "MissionRankingBonusTrophyLayer2", "Galaxy",
        ];

        // The game's own greetings keep their order; a feature added later stands among them by its own order.
        var greetings = WorldInitializer.Greetings().Where(greeting => known.Contains(greeting.Layer)).ToList();
        Assert.Equal(known, greetings.Select(greeting => greeting.Layer));
        Assert.Equal(
            ["WelcomeLayer", "MonsterTowerRewardLayer", "CheeringGiftLayer", "GemPotFailLayer", "FortuneCookieLayer", "Galaxy"],
            greetings.Where(greeting => greeting.GreetsNewcomers).Select(greeting => greeting.Layer));
        // This check uses the unfiltered greetings, so a newly added greeting that also ends the
        // run would fail it even though it is not in the list above.
        Assert.Equal(["WelcomeLayer"], WorldInitializer.Greetings().Where(greeting => greeting.EndsGreetings).Select(greeting => greeting.Layer));
    }

    [Fact]
    public void GreetingsOfOneOrderKeepTheOrderOfRegistration()
    {
        Func<Result?, bool> due = _ => true;
        var features = new ClientFeatures(
        [
            new Declares(on => on.Greeting(500, "Late", due)),
            new Declares(on =>
            {
                // The orders are 500, 200, 100, 200. Sorting must be stable for the two at 200 to
                // stay as registered, and it must span features, since "Late" is registered first
                // and yet comes last.
                on.Greeting(200, "Tied", due);
                on.Greeting(100, "Early", due);
                on.Greeting(200, "TiedToo", due);
            }),
        ]);
        Assert.Equal(["Early", "Tied", "TiedToo", "Late"], features.Greetings.Select(greeting => greeting.Layer));
    }

    [Fact]
    public void ResultStepsGoAmongTheBaseStepsByOrderAndAfterTheBaseStepOfTheSameOrder()
    {
        // Each step has its own lambda so that the merged order can be checked by comparing
        // delegates; none of them is run.
        ResultStep first = (_, _) => true, second = (_, _) => true, third = (_, _) => true;
        ResultStep late = (_, _) => true, early = (_, _) => true, tied = (_, _) => true;
        var features = new ClientFeatures([new Declares(on =>
        {
            on.ResultStep(350, late);
            on.ResultStep(-5, early);
            on.ResultStep(200, tied);
        })]);

        // The base's steps are passed in and the features' are merged into them. Order -5 goes
        // before the first base step, 350 after the last, and the feature's 200 after the base's
        // 200.
        var steps = features.ResultStepsAmong([(100, first), (200, second), (300, third)]).ToList();
        Assert.Equal([early, first, second, tied, third, late], steps.Select(row => row.Step));
        Assert.Equal([-5, 100, 200, 200, 300, 350], steps.Select(row => row.Order));
    }

    [Fact]
    public void AReplyReachesTheSectionsOfEveryReplyThenThoseOfItsKind()
    {
        var heard = new List<string>();
        var features = new ClientFeatures(
        [
            new Declares(on =>
            {
                on.Reply(ReplyKind.World, reply => heard.Add($"world {reply.currentMillis}"));
                on.Reply(ReplyKind.Login, reply => heard.Add($"login {reply.currentMillis}"));
            }),
            new Declares(on => on.Reply(ReplyKind.Every, reply => heard.Add($"every {reply.currentMillis}"))),
        ]);

        // The section for every reply is heard before the World one, although its feature is
        // registered later. A reply of kind Every runs that section once, and GameSave, which has
        // no section of its own, still reaches it. The Login section stays silent throughout.
        features.TakeReply(ReplyKind.World, new Result { currentMillis = 1 });
        features.TakeReply(ReplyKind.Every, new Result { currentMillis = 2 });
        features.TakeReply(ReplyKind.GameSave, new Result { currentMillis = 3 });
        Assert.Equal(["every 1", "world 1", "every 2", "every 3"], heard);
    }

    [Fact]
    public void FeaturesRegisterByOrderAndTheirMenuEntriesKeepThatOrderWithinAnOrder()
    {
        // Two orders are at work. The -100 belongs to the feature and makes it register first, so
        // "Core" leads; the 5 belongs to the entry "A" and puts it behind "A0", which is
        // registered later. Entries of both slots share one list.
        var features = new ClientFeatures(
        [
            new Declares(on => on.MenuEntry(MenuSlot.Left, "B")),
            new Declares(on => on.MenuEntry(MenuSlot.Left, "A", order: 5)),
            new Declares(on => on.MenuEntry(MenuSlot.Right, "Core"), order: -100),
            new Declares(on => on.MenuEntry(MenuSlot.Left, "A0")),
        ]);

        Assert.Equal(["Core", "B", "A0", "A"], features.MenuEntries.Select(entry => entry.Template));
        // The entry's owner is the name of the registering feature's class.
        Assert.Equal(nameof(Declares), features.MenuEntries[0].Owner);
    }

    [Fact]
    public void TheFirstActiveModeHoldsAndTheNormalStageElse()
    {
        var features = new ClientFeatures(
        [
            new Declares(on => on.Mode(new Always(false, "off"))),
            new Declares(on => on.Mode(new Always(true, "first"))),
            new Declares(on => on.Mode(new Always(true, "second"))),
        ]);
        // Music serves as a label for telling the modes apart. The inactive mode is passed over
        // and the second active one loses to the first, so registration order decides between
        // modes active together.
        Assert.Equal("first", features.ModeFor(MapData.instance)!.Music);
        // With no mode registered the registry answers null; falling back to the normal stage is
        // left to StageMode.
        Assert.Null(new ClientFeatures([]).ModeFor(MapData.instance));
    }

    [Theory]
    [InlineData(StageDetailType.TOWER, "mt_ingame_bgm", "MonsterTowerResultLayer", "TowerTimeOverLayer", false, true, null)]
    [InlineData(StageDetailType.COIN, "bgm_quibworld", null, null, true, false, "QuibworldClearInfo")]
    [InlineData(StageDetailType.ALBA, "bgm_ingame_alba", null, null, true, true, "AlbaLandClearInfo")]
    [InlineData(StageDetailType.BOSS, "bgm_ingame_nomal", null, null, true, true, null)]
    [InlineData(StageDetailType.NORMAL, "bgm_ingame_nomal", null, null, true, true, null)]
    public void TheGameKnowsItsModesByTheStageOnTheMap(
        StageDetailType kind, string music, string? ownResultLayer, string? ownTimeOver, bool onTheMap, bool clock, string? clearInfo)
    {
        // Loading must come first and succeed, because StageMode.Active is judged by the map that
        // is loaded. One phase with one pair is enough for the load to return true.
        Assert.True(MapData.instance.LoadMapData(new PlayMap { phaseCount = 1, phases = [new() { pairs = 1 }], stageDetailType = kind }));
        var mode = StageMode.Active;
        // A null result or time-over layer means that the mode brings none of its own. The clock
        // shows unless the mode implements IHidesClock, as the COIN stage's does.
        Assert.Equal(
            (music, ownResultLayer, ownTimeOver, onTheMap, clock, clearInfo),
            (mode.Music, (mode as IOwnResult)?.ResultLayer(new GameResult { cleared = true }), (mode as IOwnTimeOver)?.TimeOverLayer,
                mode.IsOnTheMap, mode is not IHidesClock, mode.ClearInfoTemplate));
    }

    [Theory]
    [InlineData(StageDetailType.TOWER, "tower")]
    [InlineData(StageDetailType.COIN, "quib")]
    [InlineData(StageDetailType.ALBA, null)]
    [InlineData(StageDetailType.NORMAL, null)]
    public void TheTowerAndTheCoinWorldTellTheirGoalOnAnIntroPageOfTheirOwn(StageDetailType kind, string? page)
    {
        Assert.True(MapData.instance.LoadMapData(new PlayMap { phaseCount = 1, phases = [new() { pairs = 1 }], stageDetailType = kind }));
        var intro = StageMode.Active.IntroPageFor(MapData.instance);
        Assert.Equal(page, intro?.Child);
        // A mode may have no intro page, but one that it does give must state a goal.
        Assert.True(intro is null || intro.Goal.Length > 0);
    }

    // The ready screen opens before the stage's map is loaded, so it and the result screens know a mode by the stage's number and the scene it was
    // chosen in.
    [Theory]
    [InlineData(60_001, Constant.SCENE_NAME_WORLD, "TowerMode", false, true, true, GoodsType.TOWER_EXP_UP, true, true)]
    [InlineData(50_001, Constant.SCENE_NAME_WORLD, "HiddenLandMode", true, true, false, null, false, true)]
    [InlineData(50_001, Constant.SCENE_NAME_LITTLE_WORLD, "HiddenLandMode", true, true, false, null, false, true)]
    [InlineData(12, Constant.SCENE_NAME_LITTLE_WORLD, "LittleWorldMode", true, false, false, null, false, false)]
    [InlineData(10_005, Constant.SCENE_NAME_WORLD, "QuestWorldMode", true, true, true, null, true, true)]
    [InlineData(12, Constant.SCENE_NAME_WORLD, "NormalStageMode", true, true, true, null, true, true)]
    public void TheReadyAndResultScreensKnowTheModeByTheStagesNumberAndTheSceneItWasChosenIn(
        int stage, string scene, string mode, bool card, bool changesMopple, bool bonus, GoodsType? firstItem, bool ranking, bool closable)
    {
        SharedData.instance.stage = stage;
        SharedData.instance.beforeWorldSceneName = scene;
        var chosen = StageMode.Chosen;
        // A test of the form "is not X { P: false }" is true when the mode lacks the interface as
        // well as when the property is true, so a mode has to opt out explicitly. The first ready
        // item is read by index, which means that a mode offering its own items must list at least
        // one.
        Assert.Equal(
            (mode, card, changesMopple, bonus, firstItem, ranking, closable),
            (chosen.GetType().Name, chosen is not IMoppleCardRule { ShowsMoppleCard: false }, chosen is not IMoppleCardRule { ChangesMopple: false },
                chosen.OffersBonusGame, (chosen as IOwnReadyItems)?.ReadyItems[0], chosen.ShowsRanking,
                chosen is not IOwnClearScreen { ClearClosable: false }));
    }

    // A one-phase board: whether the stage goes on after it, and how the mode's end of play differs from a normal stage's.
    [Theory]
    [InlineData(StageDetailType.NORMAL, 0, true, false, true)]
    [InlineData(StageDetailType.BOSS, 1, true, false, true)]
    [InlineData(StageDetailType.COIN, 1, false, false, true)]
    [InlineData(StageDetailType.ALBA, 0, true, true, false)]
    [InlineData(StageDetailType.TOWER, 0, true, false, true)]
    public void TheModesDecideWhetherTheirPhasesGoRoundAndHowTheirPlayEnds(
        StageDetailType kind, int remainPhases, bool dims, bool waitsForEffects, bool savesHearts)
    {
        Assert.True(MapData.instance.LoadMapData(new PlayMap { phaseCount = 1, phases = [new() { pairs = 1 }], stageDetailType = kind }));
        var mode = StageMode.Active;
        // After a one-phase board, 0 remaining phases ends the stage, while the 1 for BOSS and
        // COIN means that the phases go round. Dimming and saving hearts hold unless a mode
        // declines them; waiting for effects holds only when a mode asks for it.
        Assert.Equal(
            (remainPhases, dims, waitsForEffects, savesHearts),
            (MapData.instance.RemainPhases, mode is not IPhasesGoRound { DimsNextPhase: false }, mode is IPacesPlay { ClearWaitsForEffects: true },
                mode is not IOwnFailure { SavesHearts: false }));
    }

    [Theory]
    [InlineData(10_005, Constant.SCENE_NAME_WORLD, 5, true)]
    [InlineData(10_015, Constant.SCENE_NAME_WORLD, 15, false)]
    [InlineData(12, Constant.SCENE_NAME_WORLD, 12, true)]
    [InlineData(12, Constant.SCENE_NAME_LITTLE_WORLD, 12, true)]
    public void TheQuestWorldCountsItsStagesFromOneAndEndsItsRunOfNextStages(int stage, string scene, int shown, bool hasNext)
    {
        SharedData.instance.stage = stage;
        SharedData.instance.beforeWorldSceneName = scene;
        SharedData.instance.questWorldMapNum = 10_000;
        var chosen = StageMode.Chosen;
        // HasNextStage takes the shown number, not the raw stage. Stage 10_005 is shown as 5 and
        // has a next one, and 10_015 is shown as 15 and ends the run. Stage 12 keeps its number,
        // so its offset is 0.
        Assert.Equal((shown, hasNext), (stage - chosen.ShownNumberOffset, chosen.HasNextStage(stage - chosen.ShownNumberOffset)));
    }

    [Fact]
    public void TheStageDetailsAndAClosedResultForgetTheHiddenLandAndTheLittleWorldsGimmick()
    {
        HiddenLandState.Session.currentAlbaLand = new AlbaLand { id = "land" };
        LittleWorldState.Session.littleWorldGimmick = LittleWorldGimmick.SPIDER;
        Notices.Raise(new StageResultClosed());
        // Closing the result clears the hidden land but leaves the gimmick in place.
        Assert.Equal((null, LittleWorldGimmick.SPIDER), (HiddenLandState.Session.currentAlbaLand?.id, LittleWorldState.Session.littleWorldGimmick));

        // The land is set again because the first notice has cleared it; otherwise the check below
        // would pass without the second notice doing anything. Taking the stage's details clears
        // both values.
        HiddenLandState.Session.currentAlbaLand = new AlbaLand { id = "land" };
        Notices.Raise(new StageDetailTaken());
        Assert.Equal((null, LittleWorldGimmick.NONE), (HiddenLandState.Session.currentAlbaLand?.id, LittleWorldState.Session.littleWorldGimmick));
    }

    [Fact]
    public void ABonusStageWithItsMolesIsTheBonusGamesAndOffTheMap()
    {
        var moles = new PlayMap { phaseCount = 1, phases = [new() { pairs = 1 }], stageDetailType = StageDetailType.BONUS }.With(new ModesPlayMap { bonusStageInfo = new() });
        Assert.True(MapData.instance.LoadMapData(moles));
        Assert.Equal(("BonusGameMode", false), (StageMode.Active.GetType().Name, StageMode.Active.IsOnTheMap));

        // The BONUS kind alone does not make a bonus game: without the attached bonusStageInfo the
        // same map is played as the normal stage.
        Assert.True(MapData.instance.LoadMapData(new PlayMap { phaseCount = 1, phases = [new() { pairs = 1 }], stageDetailType = StageDetailType.BONUS }));
        Assert.Same(StageMode.Normal, StageMode.Active);
        Assert.Equal(ASSET_BUNDLES.INGAME_MOLE, ClientFeatures.Game.Catalogue[ModesLayerName.BONUS_STAGE]);
    }

    [Fact]
    public void TheWorldReplysShopModeContestAndCastPartsReachTheSessionThroughTheirFeatures()
    {
        var shared = SharedData.instance;
        var world = new Result().With(
            new MissionsReply { isRacingCompetitionFirst = true, isNewQuestMission = true },
            new ShopReply { magicJuiceSystemMaintenance = true },
            new MopplesReply { levelUpSystemMaintenance = true },
            new ModesReply { isAlbaLandOn = true, userQuestDifficulty = "EASY", questWorld = new QuestWorld { remainSeconds = 60 } });

        // One reply carries several parts, and the values land in different session records, with
        // the quest difficulty going to SharedData. The test fails if a feature stops listening to
        // World replies or reads another part.
        ClientFeatures.Game.TakeReply(ReplyKind.World, world);
        Assert.Equal(
            (true, "EASY", (int?)60, true, true, true, true),
            (HiddenLandState.Session.albaLandAvailable, shared.userQuestDifficulty, QuestWorldState.Session.questWorld?.remainSeconds, RaceState.Session.racingCompetitionFirstEntry,
                MissionsState.Session.isNewQuestMission, ShopState.Session.magicJuiceSystemMaintenance, MoppleState.Session.levelUpSystemMaintenance));
    }

    [Fact]
    public void TheEventsRecordsKeepTheLoginRewardsThatALaterLobbyReplyLeavesOutAndReplaceTheRunningEvents()
    {
        var login = new CumulativeAttendRewards();
        var comeback = new List<DayReward>();
        var book = new AttendanceEvent();
        // The running events and the trophy are filled in first, so that their absence after the
        // next reply proves that they were cleared.
        ClientFeatures.Game.TakeReply(ReplyKind.World, new Result().With(
            new EventsReply
            {
                cumulativeLoginRewardInfo = login,
                userComeback = comeback,
                attendanceNormalEvent = book,
                specialDay2Event = new SpecialDay2Event(),
                crownEvent = new CrownEvent(),
            },
            new MissionsReply { missionRankingDailyRewardTrophy = 3 }));

        // An empty World reply leaves the login rewards, the comeback rewards and the attendance
        // book as the very same objects. It sets the special day and the crown event to null and
        // the login trophy to 0, so leaving a part out means "unchanged" for some records and
        // "over" for others.
        ClientFeatures.Game.TakeReply(ReplyKind.World, new Result());

        Assert.Equal(
            (true, true, true, false, false, 0),
            (ReferenceEquals(CumulativeLoginState.Session.cumulativeLoginEvent, login), ReferenceEquals(ComebackState.Session.comeBackRewards, comeback),
                ReferenceEquals(AttendanceBookState.Session.attendanceNormalEvent, book), SpecialDayState.Session.specialDay2Event != null,
                CollectingState.Session.crownEvent != null, MissionRankingState.Session.missionRankingLoginTrophy));
    }

    [Fact]
    public void TheWelcomeThatEndsTheGreetingsOwesTheRaceItsGreetingOnlyWhileARaceHasStandings()
    {
        RaceState.Session.racingCompetitionInfo = null;
        Notices.Raise(new GreetingsEnded());
        // The mark is copied now because the second notice writes the same field. The race owes
        // its greeting as soon as racingCompetitionInfo is present, even when that object is
        // empty.
        var withoutStandings = RaceState.Session.skippedWorldPopupRacingCompetition;

        RaceState.Session.racingCompetitionInfo = new RacingCompetitionInfo();
        Notices.Raise(new GreetingsEnded());

        Assert.Equal((false, true), (withoutStandings, RaceState.Session.skippedWorldPopupRacingCompetition));
    }

    [Fact]
    public void ARewardsInfoPopupComesFromTheFeatureOfItsKindAndAKindGivenTwoIsRefused()
    {
        Assert.Equal("PetInfoLayer", ClientFeatures.Game.RewardInfoOf(CommonRewardType.MOPPLE, "B-2")?.Layer);
        // A kind with a registered feature may still give no popup: a MOPPLE reward without a
        // subject yields null. GOODS with COIN yields null as well, so callers have to handle that
        // answer.
        Assert.Null(ClientFeatures.Game.RewardInfoOf(CommonRewardType.MOPPLE, subject: null));
        Assert.Equal("MopplePackageInfoLayer", ClientFeatures.Game.RewardInfoOf(CommonRewardType.MOPPLE_PACK, "MK001")?.Layer);
        Assert.Null(ClientFeatures.Game.RewardInfoOf(CommonRewardType.GOODS, GoodsType.COIN));

        // The clash is over the kind and not over the answers: it is refused although the first
        // registration would give null, and the message names the kind.
        var clash = Assert.Throws<InvalidOperationException>(() => new ClientFeatures(
        [
            new Declares(on => on.RewardInfo(CommonRewardType.TOLMO, _ => null)),
            new Declares(on => on.RewardInfo(CommonRewardType.TOLMO, _ => new("GemPotSpareLayer", []))),
        ]));
        Assert.Contains("TOLMO", clash.Message);
    }

    [Fact]
    public void ANoticeReachesThoseWhoHearItsType()
    {
        var heard = new List<string>();
        var features = new ClientFeatures(
        [
            new Declares(on =>
            {
                on.Notice<string>(text => heard.Add("a " + text));
                on.Notice<int>(number => heard.Add($"n {number}"));
            }),
            new Declares(on => on.Notice<string>(text => heard.Add("b " + text))),
        ]);

        features.Raise("x");
        features.Raise(7);
        // Nobody hears a double, and raising it is silently ignored. Listeners to a string are
        // called in registration order, so "a x" comes before "b x".
        features.Raise(2.5);
        Assert.Equal(["a x", "b x", "n 7"], heard);
    }

    [Fact]
    public void TheGamesOwnFeaturesAreFoundAndATestCanAddToThemForOneGameAndHearItsNotices()
    {
        Assert.Contains(ClientFeatures.Game.Modes, mode => mode.GetType().Name == "TowerMode");

        // The features' steps after a stage keep the places that they had among the base's.
        Assert.Equal([100, 300, 400, 700, 800, 900, 1000, 1100, 1200, 1400, 1500], ClientFeatures.Game.ResultStepsAmong([]).Select(row => row.Order));
        var heard = new List<string>();
        // PlayWith makes a registry of the game's own features plus the given ones and puts it in
        // place as ClientFeatures.Game. The eleven steps above become twelve, Notices reaches the
        // added listener, and the tower's mode is still found.
        ClientFeatures.PlayWith([new Declares(on =>
        {
            on.ResultStep(1, Never);
            on.Notice<string>(heard.Add);
        })]);
        Assert.Equal(12, ClientFeatures.Game.ResultStepsAmong([]).Count());
        Notices.Raise("raised by the base");
        Assert.Equal(["raised by the base"], heard);
        Assert.Contains(ClientFeatures.Game.Modes, mode => mode.GetType().Name == "TowerMode");
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(120, 0, 120)]
    [InlineData(30, 90, 90)]
    [InlineData(-5, 0, 0)]
    public void TheHeartsShowTheLongestFreePassOfThePlayersOwnAndTheFeatures(int players, int features, int shown)
    {
        // The feature passes a function, so its time is asked for when the longest is wanted. The
        // largest value wins: 30 against 90 and 0 gives 90.
        var registered = new ClientFeatures([new Declares(on => on.HeartFreePass(() => features)), new Declares(on => on.HeartFreePass(() => 0))]);
        Assert.Equal(shown, registered.LongestHeartFreePass(players));
        // With no feature registered the player's value is returned untouched, even -5. The 0
        // shown for -5 above therefore comes from the features' zeros and not from a lower limit.
        Assert.Equal(players, new ClientFeatures([]).LongestHeartFreePass(players));
    }

    [Fact]
    public void OnlyTheFirstGuideThatOpensAfterTheWalkIsShown()
    {
        var asked = new List<string>();
        var features = new ClientFeatures(
        [
            new Declares(on => on.ArrivalGuide(_ => { asked.Add("not due"); return false; })),
            new Declares(on => on.ArrivalGuide(_ => { asked.Add("due"); return true; }), order: 1),
            new Declares(on => on.ArrivalGuide(_ => { asked.Add("also due"); return true; }), order: 2),
        ]);

        // Guides are asked by ascending order until one returns true. The third is never asked,
        // which matters because asking a guide is also what opens it. The result tells whether any
        // opened, and is false with no guides.
        Assert.True(features.OpenArrivalGuide(() => { }));
        Assert.Equal(["not due", "due"], asked);
        Assert.False(new ClientFeatures([]).OpenArrivalGuide(() => { }));
    }

    [Fact]
    public void TheWelcomeSetsTheMarksThatItPutsOffAndTheNextPlayerFindsAllCleared()
    {
        var (atStart, once) = (false, false);
        var features = new ClientFeatures(
            [new Declares(on => on.GreetingMark(shown => atStart = shown)), new Declares(on => on.GreetingMark(shown => once = shown, welcomeSets: false))]);

        // A mark is a setter that the feature hands over. The welcome sets the first, which keeps
        // the default, and skips the one registered with welcomeSets false.
        features.MarkGreetings(shown: true, welcomeSetsOnly: true);
        Assert.Equal((true, false), (atStart, once));

        // The mark is raised by hand because the welcome left it false; without this the clearing
        // below could not be seen to reach it.
        once = true;
        features.MarkGreetings(shown: false, welcomeSetsOnly: false);
        Assert.Equal((false, false), (atStart, once));
    }

    [Fact]
    public void OneFeatureKeepsTheMainMapsTutorials()
    {
        var table = new Dictionary<int, TutorialType> { [1] = TutorialType.NORMAL };
        // The feature's own table is handed back, not a copy. With no feature the table is empty
        // instead of null, and two features are refused even though both give the same table.
        Assert.Same(table, new ClientFeatures([new Declares(on => on.MainMapTutorials(() => table))]).MainMapTutorials);
        Assert.Empty(new ClientFeatures([]).MainMapTutorials);
        Assert.Throws<InvalidOperationException>(() => new ClientFeatures(
            [new Declares(on => on.MainMapTutorials(() => table)), new Declares(on => on.MainMapTutorials(() => table))]));
    }

    private sealed class NoFreeTimes : IFreeItemTimes
    {
        public Event? FreeTimeOf(GoodsType item) => null;
    }

    /// <summary>
    /// Turns a delegate into a feature, so that a test can write its registrations inline. The
    /// delegate runs while ClientFeatures is being constructed, which is why the clash tests wrap
    /// the constructor. The order here is the feature's place among features, separate from the
    /// order given to a single entry.
    /// </summary>
    private sealed class Declares(Action<ClientFeatureSetup> declare, int order = 0) : ClientFeature
    {
        public override int Order => order;

        public override void Register(ClientFeatureSetup on) => declare(on);
    }

    /// <summary>
    /// Ignores the map, so that a test decides by itself which modes are active.
    /// </summary>
    private sealed class Always(bool active, string music) : StageMode
    {
        public override bool IsActive(MapData map) => active;

        public override string Music => music;
    }
}
