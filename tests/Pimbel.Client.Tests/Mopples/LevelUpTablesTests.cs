/*
 * Checks the rules behind levelling up a Mopple: when two materials are the same, which Korean
 * particle follows a name, how far experience climbs, and which grade a quib has. The functions
 * take the experience needed per level as a delegate, so small tables written here stand for the
 * real ones and null marks a level with no further need.
 */
namespace Pimbel.Client.Tests.Mopples;

public class LevelUpTablesTests
{
    /// <summary>
    /// Sets the id alone, as Quib below sets the goods type alone, so equality has to work from
    /// whichever one is filled.
    /// </summary>
    private static MoppleLevelUpMaterialInfo Character(string? id) => new() { moppleId = id };

    private static MoppleLevelUpMaterialInfo Quib(GoodsType goods) => new() { goodsType = goods };

    public static TheoryData<MoppleLevelUpMaterialInfo?, MoppleLevelUpMaterialInfo?, bool> Sameness => new()
    {
        { Character("B-3"), Character("B-3"), true },
        { Character("B-3"), Character("B-2"), false },
        { Quib(GoodsType.EXP_QUIB_ONE), Quib(GoodsType.EXP_QUIB_ONE), true },
        { Quib(GoodsType.EXP_QUIB_ONE), Quib(GoodsType.EXP_QUIB_TWO), false },
        { Character(""), Character(""), false },
        { Character("B-3"), null, false },
        { null, null, true },
    };

    [Theory]
    [MemberData(nameof(Sameness))]
    public void TwoOfOneQuibAreOneMaterialAndTwoEmptyOnesAreNot(MoppleLevelUpMaterialInfo? a, MoppleLevelUpMaterialInfo? b, bool same)
    {
        Assert.Equal(same, a == b);
        Assert.Equal(!same, a != b);
        // The operators accept null on either side, but the method needs an object to be called
        // on.
        if (a is not null)
            Assert.Equal(same, a.Equals(b));
    }

    [Fact]
    public void AnEmptyRecordIsItselfStill()
    {
        // Two separate empty records differ, yet one record must equal itself, so the reference is
        // compared before the contents.
        var empty = Character("");
        var same = empty;
        Assert.True(empty == same);
        Assert.True(empty.Equals((object)empty));
        Assert.False(empty.Equals("B-3"));
    }

    /// <summary>
    /// A syllable with a final consonant takes 을, one ending in a vowel takes 를. An empty name gets
    /// 를 and a Latin one 을.
    /// </summary>
    [Theory]
    [InlineData("브루코", "를")]
    [InlineData("토끼풀", "을")]
    [InlineData("빛", "을")]
    [InlineData("", "를")]
    [InlineData("Bruko", "을")]
    public void TheKoreanParticleFollowsTheLastSyllable(string name, string particle) =>
        Assert.Equal(particle, LevelUpTables.ObjectParticle(name));

    // Level 9 of a four-star needs 200, level 10 300; the cap is 10.
    private static float? Needs(int level) => level switch { 9 => 200, 10 => 300, _ => null };

    /// <summary>
    /// 550 at level 9 pays 200 and leaves 350 at level 10. That would cover the 300 needed there,
    /// but the cap stops the climb and the rest is kept.
    /// </summary>
    [Theory]
    [InlineData(9, 100 + 450, 10, 350)]
    [InlineData(9, 199, 9, 199)]
    [InlineData(9, 200, 10, 0)]
    [InlineData(10, 5000, 10, 5000)]
    public void AnEstimateClimbsToTheCapAndStops(int level, float exp, int toLevel, float left) =>
        Assert.Equal((toLevel, left), LevelUpTables.Climb(Needs, level, exp, cap: 10));

    /// <summary>
    /// From level 8 the cap costs 600 + 720 = 1320. Materials of 1319 fall one short, and the 1
    /// already held closes the gap.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 519, false)]
    [InlineData(9, 0, 720, true)]
    [InlineData(8, 0, 600 + 719, false)]
    [InlineData(8, 1, 600 + 719, true)]
    [InlineData(10, 0, 0, true)]
    public void MaterialsReachTheCapOnceTheyCoverEveryNeed(int level, int exp, int materials, bool reaches)
    {
        int? NeedOfFourStars(int at) => at switch { 8 => 600, 9 => 720, _ => null };
        var held = (long)exp + materials;
        Assert.Equal(reaches, LevelUpTables.ReachesCap(NeedOfFourStars, level, held, LevelUpTables.CapOf(MOPPLE_GRADE.FOUR)));
    }

    /// <summary>
    /// The two grades run in opposite directions, 5, 4, 3 against 1, 2, 3, and goods that are no
    /// quib give 0 for both.
    /// </summary>
    [Theory]
    [InlineData(GoodsType.EXP_QUIB_ONE, 5, 1)]
    [InlineData(GoodsType.EXP_QUIB_TWO, 4, 2)]
    [InlineData(GoodsType.EXP_QUIB_THREE, 3, 3)]
    [InlineData(GoodsType.COIN, 0, 0)]
    public void AQuibIsLookedUpByTheGradeOfItsKind(GoodsType goods, int moppleGrade, int tolmoGrade)
    {
        Assert.Equal(moppleGrade, LevelUpTables.MoppleQuibGrade(goods));
        Assert.Equal(tolmoGrade, LevelUpTables.TolmoQuibGrade(goods));
    }
}
