/*
 * Checks the calculations behind the event screens: letter rows, gauges, puzzle pictures,
 * attendance books, crowns and costume sets. Nearly all tests call one static rule with plain
 * values and compare the result, so no screen has to be opened. The expected numbers also fix the
 * rounding, and a change to a formula's order of division can shift them by a pixel.
 */
using Pimbel.Model;

namespace Pimbel.Client.Tests.Events;

public class CollectionRuleTests : FreshGame
{
    /// <summary>
    /// Letters stand 67 apart and a blank adds 30, so B at -51 is followed by C at -51 + 97 = 46.
    /// The row is centred on -2.5, where a single letter stands.
    /// </summary>
    [Theory]
    [InlineData("AB CD", new[] { -118f, -51f, 46f, 113f })]
    [InlineData("A", new[] { -2.5f })]
    [InlineData("", new float[0])]
    public void LettersStandInARowAndBlanksOnlySpaceThem(string text, float[] places) =>
        Assert.Equal(places, CollectionRules.LetterPlaces(text));

    /// <summary>
    /// Nine letters of 67 take 603 and fit into 605; ten take 670 and have to shrink.
    /// </summary>
    [Theory]
    [InlineData(9, 1f)]
    [InlineData(10, 605f / 670)]
    public void ALongWordShrinksToTheRow(int characters, float scale) =>
        Assert.Equal(scale, CollectionRules.LetterRowScale(characters), 4);

    /// <summary>
    /// A step is 500 / 3 = 166 in whole numbers. One word received and 2 of 5 letters held give 166
    /// + 66 = 232, and the preview adds one letter, 33, and 32 more, which makes 297. With all
    /// words received the held letters no longer count and only the 32 is added.
    /// </summary>
    [Theory]
    [InlineData(500, 3, 1, 5, 2, 232, 297, true)]
    [InlineData(500, 3, 3, 5, 2, 498, 530, false)]
    [InlineData(460, 3, 0, 9, 0, 0, 49, true)]
    public void TheLettersGaugeFillsWordsAndTheLettersOfTheNext(
        int width, int steps, int received, int letters, int held, int bar, int preview, bool open) =>
        Assert.Equal((bar, preview, open), CollectionRules.AlphabetBar(width, steps, received, letters, held));

    /// <summary>
    /// One count is 400 / 20 = 20 wide, so 12 counts reach 240 and the preview reaches 240 + 20 +
    /// 32 = 292. At the full count there is no next one and only the 32 remains.
    /// </summary>
    [Theory]
    [InlineData(400, 20, 12, 240, 292)]
    [InlineData(400, 20, 20, 400, 432)]
    [InlineData(400, 20, 0, 0, 52)]
    public void TheCounterGaugeStandsItsStepsAtTheirCounts(int width, int total, int counted, int bar, int preview)
    {
        var (shown, next, unit) = CollectionRules.CounterBar(width, total, counted);
        Assert.Equal((bar, preview, width / (float)total), (shown, next, unit));
    }

    /// <summary>
    /// The goods are counted as entries and not by their amounts: 5 coins and 1 hint make 2. An
    /// empty character id falls through to the goods.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("B-1", 1)]
    [InlineData("", 2)]
    public void ARewardCountsItsCharacterOrItsGoods(string? mopple, int amount)
    {
        var reward = mopple == null ? null : new EventReward { moppleId = mopple, goodsList = [Goods.Of(GoodsType.COIN, 5), Goods.Of(GoodsType.HINT_ITEM, 1)] };
        Assert.Equal(amount, CollectionRules.RewardAmount(reward));
    }

    /// <summary>
    /// The numbers fit the distance from the middle over half the length: (0 - 1.5) / 2 = -0.75.
    /// Negative values lie before the middle.
    /// </summary>
    [Theory]
    [InlineData(0, 4, -0.75f)]
    [InlineData(3, 4, 0.75f)]
    public void APieceFallsAwayFromTheMiddleOfTheWord(int piece, int letters, float direction) =>
        Assert.Equal(direction, CollectionRules.PieceDirection(piece, letters), 4);

    /// <summary>
    /// The letter chooses the sheet only for jigsaws: an alphabet puzzle with "b" stays on the
    /// first sheet, and so does an empty letter.
    /// </summary>
    [Theory]
    [InlineData(PuzzleType.JIGSAW, "a", "WorldEventUI2")]
    [InlineData(PuzzleType.JIGSAW_2, "B", "WorldEventUI3")]
    [InlineData(PuzzleType.JIGSAW, "c", "WorldEventUI4")]
    [InlineData(PuzzleType.ALPHABET, "b", "WorldEventUI2")]
    [InlineData(PuzzleType.JIGSAW, "", "WorldEventUI2")]
    public void ThePicturesSetChoosesItsSheet(PuzzleType type, string picture, string sheet) =>
        Assert.Equal(sheet, CollectionRules.PuzzleAtlasName(new PuzzleEvent { puzzleType = type, jigsawPuzzleType = picture }));

    [Fact]
    public void PiecesHeldTwiceCountOnceAndTheBarCountsWholePieces()
    {
        Assert.Equal(2, CollectionRules.DistinctCount([3, 3, 5]));
        // One piece is 480 / 12 = 40 wide, so seven make 280. The next line needs 0 for a picture
        // without pieces, where a division would fail.
        Assert.Equal(280, CollectionRules.PictureBar(480, 12, 7));
        Assert.Equal(0, CollectionRules.PictureBar(480, 0, 7));
        Assert.True(CollectionRules.FallsLeft(5) && !CollectionRules.FallsLeft(6));
    }

    /// <summary>
    /// An active stage beyond the cleared one comes first and opens either the stage or the boss
    /// popup. Once both are equal the proposed stage is used, and a proposal of 0 leads nowhere.
    /// </summary>
    [Theory]
    [InlineData(4, 47, 46, 9, "StageInfo_Layer", 47)]
    [InlineData(4, 45, 44, 9, "EventPuzzle2PopupLayer", 45)]
    [InlineData(4, 60, 60, 9, "EventPuzzle2PopupLayer", 9)]
    [InlineData(4, 60, 60, 0, null, 0)]
    public void TheSecondJigsawsButtonLeadsToTheNextStageTheBossOrTheProposal(
        int lastWorld, int active, int cleared, int proposed, string? layer, int stage) =>
        Assert.Equal(layer == null ? null : (stage, layer), ProposalRules.Target(lastWorld, active, cleared, proposed));

    /// <summary>
    /// A day's number stands in its first cell and zeros fill the others. Three rewards do not fit
    /// into the two cells left after days 1 and 2, so two zeros pad the row and day 3 starts the
    /// next. A day of five is wider than a row and still starts on a new one, and a day without
    /// rewards takes no cell.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 3 }, 4, new[] { 1, 2, 0, 0, 3, 0, 0 }, 2)]
    [InlineData(new[] { 5, 1 }, 4, new[] { 0, 0, 0, 0, 1, 0, 0, 0, 0, 2 }, 3)]
    [InlineData(new[] { 1, 0, 1 }, 2, new[] { 1, 3 }, 1)]
    public void TheBookLaysADayOverAsManyCellsAsItsRewards(int[] rewards, int rowWidth, int[] cells, int rows)
    {
        var days = rewards.Select((count, index) => (index + 1, count)).ToList();
        Assert.Equal(cells, AttendanceRules.Cells(days, rowWidth));
        Assert.Equal(rows, AttendanceRules.Rows(rewards, rowWidth));
    }

    [Fact]
    public void TheBooksFrameGrowsWithItsRows() =>
        Assert.Equal((124, 172, 722), (AttendanceRules.CellWidth(4), AttendanceRules.CellHeight(2), AttendanceRules.FrameHeight(172, 2)));

    /// <summary>
    /// A new day of 2 after a last day of 1 carries on, while 2 after 2 is a break. A finished
    /// event is never broken in these cases, even with equal days.
    /// </summary>
    [Theory]
    [InlineData(5, 1, false, true)]
    [InlineData(2, 2, false, true)]
    [InlineData(1, 2, false, false)]
    [InlineData(7, 7, true, false)]
    public void TheChainBrokeWhenTheStreakBeforeIsNotBelowTheNewOne(int last, int day, bool finished, bool broken) =>
        Assert.Equal(broken, new UserContinuousAttendance { lastAttendanceDay = last, day = day, allFinished = finished }.IsBroken);

    /// <summary>
    /// Reaching the number is enough: 6 lights the middle crown and leaves the final one dark.
    /// </summary>
    [Theory]
    [InlineData(5, "crown_event_gage_3", "crown_event_gage_3")]
    [InlineData(6, "crown_event_gage_4", "crown_event_gage_3")]
    [InlineData(12, "crown_event_gage_4", "crown_event_gage_4")]
    public void TheCrownsLightAtSixAndTwelve(int cleared, string middle, string final) =>
        Assert.Equal((middle, final), (CrownRules.CrownSprite(cleared, CrownRules.MIDDLE_REWARD_NUM), CrownRules.CrownSprite(cleared, CrownRules.FINAL_REWARD_NUM)));

    /// <summary>
    /// A last syllable that ends in a consonant takes 을 and one that ends in a vowel takes 를. A
    /// name in Latin letters gets 을, and an empty one must not fail.
    /// </summary>
    [Theory]
    [InlineData("라쏘", "를")]
    [InlineData("펠리삭", "을")]
    [InlineData("Bruko", "을")]
    [InlineData("", "를")]
    public void TheObjectParticleFollowsTheLastSyllable(string name, string particle) =>
        Assert.Equal(particle, SeasonalCollectionMainLayer.ObjectParticle(name));

    /// <summary>
    /// The enum name is no guide: SHOES and SCARF both begin with COSTUME_TYPE but belong to
    /// different sets.
    /// </summary>
    [Theory]
    [InlineData(MaterialCollectionType.COSTUME_TYPE_SHOES, MaterialCollectionCategory.Seasonal)]
    [InlineData(MaterialCollectionType.COSTUME_CHRISTMAS_MUFFLER, MaterialCollectionCategory.Christmas)]
    [InlineData(MaterialCollectionType.COSTUME_TYPE_SCARF, MaterialCollectionCategory.Valentine)]
    [InlineData(MaterialCollectionType.COSTUME_NEWUSER_SHIRT, MaterialCollectionCategory.Newbie)]
    public void AGarmentsNumberTellsItsSet(MaterialCollectionType type, MaterialCollectionCategory set) =>
        Assert.Equal(set, SeasonalCollectionMainLayer.CategoryOf(type));

    [Theory]
    [InlineData(MaterialCollectionCategory.Seasonal, "1 2 3 4 6 7 fan")]
    [InlineData(MaterialCollectionCategory.Christmas, "1 2 3 4 5 6 7")]
    [InlineData(MaterialCollectionCategory.Valentine, "1 2 3 4 5 6 7")]
    [InlineData(MaterialCollectionCategory.Newbie, "1 2 3 4 5 6 7")]
    public void EachGarmentOfASetIsWornByOnePartOfItsFigure(MaterialCollectionCategory set, string wearers)
    {
        var parts = CostumeFigure.Of(set);
        Assert.All(parts, part => Assert.Equal(set, SeasonalCollectionMainLayer.CategoryOf(part.Garment)));

        // The parts that each garment puts on at the top level; the others hold or swap what is inside them.
        var worn = parts.Where(part => !part.Child.Contains('/', StringComparison.Ordinal) && !part.WhileMissing).ToList();
        Assert.Equal(wearers.Split(' '), worn.Select(part => part.Child));
        // Seven names with seven different garments mean that no garment is worn by two of these
        // parts.
        Assert.Equal(7, worn.Select(part => part.Garment).Distinct().Count());
    }
}
