/*
 * Checks a stage's countdown and the mission counts kept during play: which time is spent first,
 * what changes or halts the clock, and what a stage adds to its missions. Each journey starts a
 * game of its own, moves it on with waits and taps, and then reads the seconds from the shared
 * time manager or the mission counts from the preferences. Waiting is game time, so the expected
 * seconds follow directly from the waits.
 */
using Pimbel.Server;
using static Pimbel.Headless.Journeys.StageJourneys;

namespace Pimbel.Headless.Journeys;

public class StageClockTests
{
    /// <summary>
    /// Looked up at every use and not kept, so that each journey reads the instance that is current
    /// once its own game has started.
    /// </summary>
    private static IngameTimeManager StageClock => IngameTimeManager.instance;

    [Fact]
    public async Task TheFreezeAndTheThreeSecondsRunOutBeforeTheStagesOwnTime()
    {
        var game = await Game.PlayShowcase(Preset.Showcase("tiny").With(GoodsKind.GAME_FREEZER, 1), GoodsType.PLUS_3_SEC_ITEM);
        var ticks = new List<string>();
        // Each tick becomes the first character of its timer's name, or a dash where the name is
        // empty, then the seconds: "32" is the three-second item with 2 left, and "-61" is the
        // stage's own clock at 61, not a negative time.
        StageClock.OnTickTimeEvent += (name, seconds) => ticks.Add($"{name.FirstOrDefault('-')}{seconds}");

        game.Wait(10.5f);
        Assert.Equal("t4 t3 t2 t1 t0 32 31 30 -61 -60", string.Join(' ', ticks));
        Assert.Null(game.Find("TimeFreezeItem") ?? game.Find("Time3SecItem"));
    }

    /// <summary>
    /// From 60 seconds, -10 leaves 50, but -100 stops at 1 and does not reach zero.
    /// </summary>
    [Theory]
    [InlineData(5, 65)]
    [InlineData(-10, 50)]
    [InlineData(-100, 1)]
    public async Task AChangeOfTimeShowsAtOnceAndNeverEndsTheStage(float change, int shown)
    {
        var game = (await Game.PlayShowcase("tiny")).Wait(0.6f);
        StageClock.AddRemainTime(change);

        Assert.Equal(shown, StageClock.RemainTime);
        // No row expects 0, so a stage that has ended by now fails here.
        Assert.Equal(shown, game.Wait(0.5f).Stage.IsPlaying ? StageClock.RemainTime : 0);
    }

    // A slow reader loses nothing: the page that a new player meets before the second stage keeps the clock still, however long it
    // stays, and the whole time is there after READY.
    [Fact]
    public async Task TheClockStandsWhileAStagesTutorialIsOpen()
    {
        var game = await Game.Start(Preset.AtStage(2));
        game.OpenStageInfo(2);
        game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        game.Tap("StageReady_Layer/Start");
        var tutorial = game.WaitForLayer<SimpleTutorialLayer>(30);
        var full = MapData.instance.GetTime();
        game.Wait(90);
        Assert.Same(tutorial, game.TopLayer);
        game.TapThroughTutorial().WaitForPlay().Wait(3);

        Assert.True(game.Stage.IsPlaying);
        Assert.InRange(StageClock.RemainTime, full - 4, full);
    }

    [Fact]
    public async Task AFortuneCookieGivesItsSecondsBeforeAnyAreSold()
    {
        var game = await Game.PlayShowcase("short-clock");
        // The cookie is written in after play has begun and still counts, because the start result
        // is consulted when the time runs out.
        var start = SharedData.instance.gameStartResult!;
        (start.Modes().fortuneCookieBuffType, start.buffAmount) = (FortuneCookieBuffType.NORMAL_STAGE_PLUS_TIME, 7);

        game.WaitForStatus(BoardController.BoardStatus.TimeOver).WaitForPlay();
        Assert.Equal(7, StageClock.RemainTime);
        game.WaitForLayer("TimeOverLayer");
    }

    [Fact]
    public async Task MissionsCountEachPairOnceAndOnlyWhatThisStageAdded()
    {
        var game = await Game.PlayShowcase("roomy");
        var face = game.OpenPairs()[0].First.Shape!;
        // Relies on the mission types for colours standing in the same order as the block colours,
        // brown first.
        var colour = RankingMissionType.BROWN_BLOCK_CLEAR + (face.type - BlockColorType.Brown);
        var start = SharedData.instance.gameStartResult!;
        // Only missions 1 and 2 may move: 3 asks for another face, 4 is already achieved, and 5
        // asks for a block that is not matched. The stored value of 4 must stay out of the record.
        start.Missions().missionRankingMissions =
        [
            Mission(1, RankingMissionType.COMBO, "3"), Mission(2, colour, $"{face.index + 1}"), Mission(3, colour, $"{face.index + 2}"),
            Mission(4, RankingMissionType.COMBO, "3", achieved: true), Mission(5, RankingMissionType.QUESTION_BLOCK_CLEAR, null),
        ];
        start.Missions().specialMissions = [new() { missionType = SpecialMissionType.COMBO_CLEAR, archivedInPlaying = 9 }];
        var counter = new IngameCounter();
        var removed = new List<IBlock?>();
        game.Board.OnBlockRemovedEvent += (_, blocks, _) => removed.AddRange(blocks);

        game.MatchPair(block => block.Shape == face);
        counter.RemovedBlocks(removed);
        foreach (var combo in Enumerable.Range(1, 8))
            counter.BlockCombo(combo);

        Assert.Equal("2:1,1:1", Prefs.GetString(PendingProgress.RankingMissionsKey));
        Assert.Equal("4:1", Prefs.GetString(PendingProgress.SpecialMissionsKey));

        static RankingMissionProgress Mission(int id, RankingMissionType type, string? extraInfo, bool achieved = false) => new()
        {
            id = id,
            currentValue = 4,
            achieved = achieved,
            mission = new() { type = type, extraInfo = extraInfo, achieveValue = 9 },
        };
    }
}
