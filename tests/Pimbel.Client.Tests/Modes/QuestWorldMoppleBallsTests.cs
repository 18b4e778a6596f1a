/*
 * Checks how star requirements become a row of steps, and how a star total chooses one of them.
 * Steps builds the row through Normalise, and the tests then read it directly or through the
 * session's current reward. That property and Holds must agree on the same step.
 */
namespace Pimbel.Client.Tests.Modes;

public class QuestWorldMoppleBallsTests : FreshGame
{
    private static List<QuestWorldMoppleBallReward> Steps(params int[] stars) =>
        QuestWorldMoppleBalls.Normalise([.. stars.Select(required => new QuestWorldMoppleBallReward { requireStarAmount = required })]);

    [Fact]
    public void TheFirstStepStartsAtNoStarsAndEachEndsWhereTheNextBegins()
    {
        // The first requirement, 5, is replaced by 0. The last step has no successor to end at, so
        // it ends 15 past its start, at 45.
        var steps = Steps(5, 15, 30);
        Assert.Equal([0, 15, 30], steps.Select(step => step.requireStarAmount));
        Assert.Equal([15, 30, 45], steps.Select(step => step.nextLevelStarAmount));
        Assert.Equal([0, 1, 2], steps.Select(step => step.index));
    }

    // Past the last step the stars keep the last one: before, 45 stars fell back to the first shell.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(14, 0)]
    [InlineData(15, 1)]
    [InlineData(44, 2)]
    [InlineData(45, 2)]
    [InlineData(60, 2)]
    public void TheStarsChooseTheirStep(int stars, int index)
    {
        var shared = SharedData.instance;
        (QuestWorldState.Session.questWorldRewardMoppleBalls, QuestWorldState.Session.questWorldTotalClearGrade) = (Steps(5, 15, 30), stars);
        Assert.Equal(index, QuestWorldState.Session.questWorldCurrentMoppleBallReward!.index);

        var steps = QuestWorldState.Session.questWorldRewardMoppleBalls;
        // A step includes its start and excludes its end: 14 stays in step 0 and 15 opens step 1.
        // For the last step isLast lifts the upper end, so 60 still finds index 2.
        Assert.Equal(index, steps.FindIndex(step => QuestWorldMoppleBalls.Holds(step, stars, isLast: step.index == steps.Count - 1)));
    }

    [Fact]
    public void NoStepsChooseNone() => Assert.Null(QuestWorldState.Session.questWorldCurrentMoppleBallReward);
}
