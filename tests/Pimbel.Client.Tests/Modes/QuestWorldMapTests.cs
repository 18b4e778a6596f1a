/*
 * Checks the quest world map's static lookups, its two table parsers and the choice between the
 * NORMAL and the EASY world. The lookups are given plain values and their results compared
 * directly. The parser tests read Faults.Take after good input and again after broken text, so the
 * one fault found must come from the broken text. The overlay test works on two hand-made worlds.
 * The difficulty test goes through SharedData and QuestWorldState.Session, which must be filled
 * before PlaysEasy is read.
 */
namespace Pimbel.Client.Tests.Modes;

public class QuestWorldMapTests : FreshGame
{
    // An id from the server only ever chooses among the shipped maps; anything else keeps the scene as it stands.
    [Theory]
    [InlineData("1", "QuestBg_01-1_Img", "QuestObject1", 0)]
    [InlineData(" 2 ", "QuestBg_02-1_Img", "QuestObject2", 1)]
    [InlineData("3", null, null, null)]
    [InlineData("0", null, null, null)]
    [InlineData("-1", null, null, null)]
    [InlineData("../Data/QuestWorldMap", null, null, null)]
    [InlineData("1/../../x", null, null, null)]
    [InlineData(null, null, null, null)]
    public void AMapIdNamesOnlyKnownAssets(string? id, string? background, string? scenery, int? layout)
    {
        // The entry with num 2 sits at index 1, so " 2 " has to be trimmed before it can choose
        // that index.
        List<WorldInfo?> layouts = [new WorldInfo { num = 1 }, new WorldInfo { num = 2 }];
        Assert.Equal(background, QuestWorldMaps.Background(id, 0));
        Assert.Equal(scenery, QuestWorldMaps.Scenery(id));
        Assert.Equal(layout, QuestWorldMaps.Layout(layouts, id) is { } found ? layouts.IndexOf(found) : null);
    }

    [Fact]
    public void ALayoutShorterThanTheMapsGivesNoElementAndBrokenTextGivesNone()
    {
        // "2" is a known map, but the list has one entry, so the result is null and not an index
        // error.
        Assert.Null(QuestWorldMaps.Layout([new WorldInfo()], "2"));
        Assert.Empty(QuestWorldMaps.Read(null));
        Assert.Single(QuestWorldMaps.Read("""[{ "stages": [] }]"""));
        // Missing text and an entry with no stages are both accepted without a fault.
        Assert.Empty(Faults.Take());

        Assert.Empty(QuestWorldMaps.Read("[{"));
        Assert.Contains("quest maps' layout", Assert.Single(Faults.Take()));
    }

    // A reveal without its table shows the box's own art; the shipped table being broken is a mistake of ours.
    [Fact]
    public void ABrokenItemTableOfTheRevealsIsAFault()
    {
        Assert.Equal("big_coin", RevealItemTable.Parse("""{ "COIN": { "largeIcon": "big_coin" } }""")!["COIN"].Icon);
        Assert.Null(RevealItemTable.Parse(null));
        Assert.Empty(Faults.Take());

        // The text stops inside an object: the result is null, as for missing text, but here a
        // fault is recorded too.
        Assert.Null(RevealItemTable.Parse("""{ "COIN": """));
        Assert.Contains("item table", Assert.Single(Faults.Take()));
    }

    /// <summary>
    /// What stands before FS is dropped and the number keeps three digits: PKG_FS025 gives 25 - 10
    /// = 15, so FS015. An id without such a number comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("FS013", "FS003")]
    [InlineData("PKG_FS025", "FS015")]
    [InlineData("party", "party")]
    public void APackageShowsTheArtTenBelowItsNumber(string id, string art) => Assert.Equal(art, QuestWorldMaps.PackageSpriteName(id));

    /// <summary>
    /// 86400 seconds are exactly one day and take the day text; 86399 are 23 hours and 59 minutes,
    /// with the last 59 seconds dropped. Negative time counts as zero.
    /// </summary>
    [Theory]
    [InlineData(86400, "Text.QuestWorld.LeftTime1", 1, 0)]
    [InlineData(86399, "Text.QuestWorld.LeftTime2", 23, 59)]
    [InlineData(172800, "Text.QuestWorld.LeftTime1", 2, 0)]
    [InlineData(0, "Text.QuestWorld.LeftTime2", 0, 0)]
    [InlineData(-5, "Text.QuestWorld.LeftTime2", 0, 0)]
    public void TheTimeLeftIsInDaysFromADayOn(long seconds, string key, long first, long second) =>
        Assert.Equal((key, first, second), QuestWorldMaps.LeftTimeOf(seconds));

    [Fact]
    public void TheEasyOverlayTakesItsMapAndRewardButKeepsTheSeasonsGradesAndTimes()
    {
        var normal = new QuestWorld { id = 1, questMapId = "1", minStageNum = 10001, rewardType = 3, clearGrades = [3, 2], remainSeconds = 99, totalStar = 5 };
        var easy = new QuestWorld { id = 2, questMapId = "2", minStageNum = 20001, rewardType = 5, clearRewardGoodsType = GoodsType.QWORLD_HEART_FREE_PASS_15 };
        // Overlay writes into its first argument, so it gets a clone; the last assertion shows
        // that the NORMAL world kept its own id and stage.
        var shown = normal.Clone();
        QuestWorldManager.Overlay(shown, easy);
        Assert.Equal((2, "2", 20001, 5, GoodsType.QWORLD_HEART_FREE_PASS_15), (shown.id, shown.questMapId, shown.minStageNum, shown.rewardType, shown.clearRewardGoodsType));
        Assert.Equal((99, 5), (shown.remainSeconds, shown.totalStar));
        Assert.Same(normal.clearGrades, shown.clearGrades);
        Assert.Equal((1, 10001), (normal.id, normal.minStageNum));
    }

    // EASY asked for in a season without an EASY world plays, and is cleared, as NORMAL.
    [Theory]
    [InlineData("EASY", true, true)]
    [InlineData("EASY", false, false)]
    [InlineData("NORMAL", true, false)]
    [InlineData(null, true, false)]
    public void EasyIsPlayedOnlyWhenTheSeasonHasAnEasyWorld(string? difficulty, bool hasEasy, bool playsEasy)
    {
        // PlaysEasy needs both the difficulty asked for and a subQuestWorld in the session's
        // world.
        var shared = SharedData.instance;
        shared.userQuestDifficulty = difficulty;
        QuestWorldState.Session.questWorld = new QuestWorld { subQuestWorld = hasEasy ? new QuestWorld() : null };
        Assert.Equal(playsEasy, QuestWorldResults.PlaysEasy);

        // A first clear raises the flag of the world that was played and leaves the other one
        // down.
        QuestWorldResults.NoteForMap(new StageNotedForMap(new GameResult { cleared = true, questWorldFirstCleared = true }));
        Assert.Equal((playsEasy, !playsEasy), (QuestWorldState.Session.clearEasyQuestWorld, QuestWorldState.Session.clearNormalQuestWorld));
    }
}
