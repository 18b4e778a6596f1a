using static Pimbel.MoppleListUI;
using static Pimbel.MoppleListUI.MoppleSortType;

namespace Pimbel.Client.Tests.Mopples;

public class RosterOrderTests
{
    private static readonly SortKeys FiveStarsLevel3 = new(5, 3, 1);
    private static readonly SortKeys FiveStarsLevel7 = new(5, 7, 1);
    private static readonly SortKeys FourStarsLevel9 = new(4, 9, 1);
    private static readonly SortKeys FourStarsLevel9Later = new(4, 9, 2);

    public static TheoryData<MoppleSortType, SortKeys, SortKeys> FirstComesFirst => new()
    {
        // Stars lead a grade sort either way round; the level then goes highest first in both.
        { GRADE_DESC, FiveStarsLevel3, FourStarsLevel9 },
        { GRADE_ASC, FourStarsLevel9, FiveStarsLevel3 },
        { GRADE_DESC, FiveStarsLevel7, FiveStarsLevel3 },
        { GRADE_ASC, FiveStarsLevel7, FiveStarsLevel3 },

        // The level leads a level sort; more stars then come first in both.
        { LEVEL_DESC, FourStarsLevel9, FiveStarsLevel7 },
        { LEVEL_ASC, FiveStarsLevel3, FiveStarsLevel7 },
        { LEVEL_ASC, new(5, 1, 1), new(4, 1, 1) },

        // The catalogue's order breaks any tie, the later first.
        { GRADE_DESC, FourStarsLevel9Later, FourStarsLevel9 },
        { LEVEL_ASC, FourStarsLevel9Later, FourStarsLevel9 },
    };

    [Theory]
    [MemberData(nameof(FirstComesFirst))]
    public void TheKeysTakeTurns(MoppleSortType sort, SortKeys first, SortKeys second)
    {
        Assert.True(Compare(sort, first, second) < 0);
        Assert.True(Compare(sort, second, first) > 0);
    }

    [Fact]
    public void AFilterJustChosenLeavesTheOrderAlone() => Assert.Equal(0, Compare(FILTER, FiveStarsLevel3, FourStarsLevel9));

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(25 * 3600 + 61, "25:01:01")]
    [InlineData(109 * 3600, "109:00:00")]
    public void RestsAreTimedInWholeHours(int seconds, string shown) =>
        Assert.Equal(shown, Readout.HoursMinutesSeconds(TimeSpan.FromSeconds(seconds)));
}
